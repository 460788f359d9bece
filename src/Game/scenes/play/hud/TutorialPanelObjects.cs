/*
 * Builds the tutorial overlay: a dimmed full-screen shade holding a centred panel with a title, a
 * goal line and a grid of control cards, plus a skip button. Build lays out the grid and calls
 * Card for each table entry, then hands the shade to the controller and hides it. From then on the
 * controller's reference is the handle for showing it, and the skip button calls back into the
 * same controller.
 */
using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Hud;
using DroneGame.Game.Scenes.Flight;
using DroneGame.Game.Scenes.Services;

namespace DroneGame.Game.Scenes.Play.Hud;

/// <summary>
/// The first-run tutorial (the controller's `m_TutorialPanel`): the controls, each with its picture, what it does
/// and its key, and "SkipTutorialButton", which starts play. Hidden until the controller shows it on a first run.
/// </summary>
internal static class TutorialPanelObjects
{
    public const string CanvasName = "TutorialCanvas", PanelName = "TutorialPanel", SkipButtonName = "SkipTutorialButton";

    /// <summary>
    /// Three cards and two gaps of 20 take 1240 of the panel's 1340 width. PanelHeight also
    /// positions the skip button, which is not a child of the panel.
    /// </summary>
    private const float CardWidth = 400, CardHeight = 150, PanelHeight = 690;

    /// <summary>Picture, name, what it does, its key; in the order a new player meets them.</summary>
    private static readonly (Func<Sprite> Icon, string Name, string Does, string Key)[] Cards =
    [
        (() => ScreenSprites.Stick, "STICK", "Fly forward, back\nand sideways", "W A S D"),
        (() => FlightSprites.Steer, "DRAG TO STEER", "Drag on the right\nto turn and climb", "Arrow keys"),
        (() => FlightSprites.Altitude, "ALTITUDE", "Hold to lift,\nthe slider sets the force", "Space, Q / E"),
        (() => HudSprites.Rounds, "FIRE", "Hold to shoot;\nthe red marker locks on", "Button, bottom right"),
        (() => HudSprites.Missile, "MISSILE", "Launch a missile;\nred while it cools", "Button, bottom right"),
        (() => ScreenSprites.Scope, "SCOPE", "Zoom in to aim;\nsteering is gentler", "Z / right stick press"),
    ];

    public static void Build(Scene scene, UIcontroller controller)
    {
        SceneObject canvas = scene.Root(CanvasName).AsCanvas(sortOrder: 35);
        SceneObject shade = canvas.Child(PanelName).Stretch();
        shade.Image(UiKit.Dim);

        SceneObject panel = shade.Child("Panel").Place(anchor: Anchor.Centre, size: (1340, PanelHeight));
        panel.Image(UiKit.PanelColor, ServiceSprites.RoundedFace);
        panel.Child("Title").Place(anchor: Anchor.Top, size: (1200, 90), offset: (0, -28)).Label("HOW TO FLY", 64);
        panel.Child("Goal").Place(anchor: Anchor.Top, size: (1200, 50), offset: (0, -110))
            .Label("Shoot down the enemy drones. Watch the warnings under the clock and the radar at the top right.", 28).Color = UiKit.Accent;

        for (int i = 0; i < Cards.Length; i++)
        {
            // Cards fill the grid row by row: index 4 gives column 1, row 1, so x is 0 and y is
            // -190 - 174 = -364. A seventh card would open a third row at y -538 and run into the
            // skip button.
            int column = i % 3, row = i / 3;
            Card(panel, Cards[i], x: (column - 1) * (CardWidth + 20), y: -190 - row * (CardHeight + 24));
        }

        // The button is the shade's own child, so scripts find it as TutorialPanel/SkipTutorialButton.
        SceneObject skip = shade.Child(SkipButtonName).Place(anchor: Anchor.Centre, size: (420, 100), offset: (0, -PanelHeight / 2f + 40), pivot: Anchor.Bottom);
        // Since the button hangs from the shade, its offset is taken from the screen's centre:
        // -690 / 2 + 40 = -305 puts its lower edge 40 above the panel's.
        skip.IconButton("LET'S FLY", ScreenSprites.Resume, HudLook.ResumeFace, 42).OnClick.AddCall(controller, nameof(UIcontroller.SkipTutorial));

        // The controller gets the shade, not the canvas, because the shade is what is switched off
        // here; the canvas itself stays active.
        controller.m_TutorialPanel = shade;
        shade.SetActive(false);
    }

    private static void Card(SceneObject panel, (Func<Sprite> Icon, string Name, string Does, string Key) card, float x, float y)
    {
        SceneObject box = panel.Child(card.Name + " Card").Place(anchor: Anchor.Top, size: (CardWidth, CardHeight), offset: (x, y));
        // The card's face lets the pointer through, as it is only decoration.
        box.Image(UiKit.RowColor, ServiceSprites.RoundedFace).AcceptsPointer = false;
        SceneObject iconBack = box.Child("Icon").Place(anchor: Anchor.Left, size: (110, 110), offset: (16, 0));
        iconBack.Icon(HudSprites.WarningSlot);
        // The table stores delegates, so a picture is fetched, and painted if need be, only when
        // its card is built.
        iconBack.Child("Picture").Place(anchor: Anchor.Centre, size: (84, 84)).Icon(card.Icon());
        // Text starts at x 140, clear of the icon that ends at 126, and its width of 260 reaches
        // the card's edge exactly.
        box.Child("Name").Place(anchor: Anchor.TopLeft, size: (260, 40), offset: (140, -10)).Label(card.Name, 28, UiTextAlign.MiddleLeft).Color = UiKit.Accent;
        UiText does = box.Child("Does").Place(anchor: Anchor.TopLeft, size: (260, 62), offset: (140, -48)).Label(card.Does, 22, UiTextAlign.TopLeft);
        // Label turns wrapping off; turning it on again keeps a longer description within the
        // column, beside the line breaks already in the text.
        does.Wrap = true;
        box.Child("Key").Place(anchor: Anchor.BottomLeft, size: (260, 34), offset: (140, 8)).Label(card.Key, 22, UiTextAlign.MiddleLeft).Color = HudLook.Amber;
    }
}
