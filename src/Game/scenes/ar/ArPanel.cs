using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Scenes.Services;

namespace DroneGame.Game.Scenes.AR;

/// <summary>
/// The look the augmented-reality entry's screens share: a shade over the whole screen that keeps the pointer off
/// the play controls, and a centred card with a picture, a title and a short text; the buttons go along its bottom.
/// </summary>
internal static class ArPanel
{
    public const float CardWidth = 1040, CardHeight = 780, ButtonWidth = 400, ButtonHeight = 110;
    private static readonly UiColor Shade = new(0.01f, 0.02f, 0.05f, 0.78f);
    private static readonly UiColor HintColor = new(0.66f, 0.74f, 0.84f, 1f);

    /// <summary>The screen object (a canvas) and its card.</summary>
    public static (SceneObject Screen, SceneObject Card) Build(Scene scene, string name, int sortOrder, Sprite icon, string title, string text, string hint)
    {
        SceneObject screen = scene.Root(name).AsCanvas(sortOrder);
        screen.Child("Shade").Stretch().Image(Shade);

        SceneObject card = screen.Child("Card").Place(anchor: Anchor.Centre, size: (CardWidth, CardHeight));
        card.Image(UiKit.PanelColor, ServiceSprites.RoundedFace);
        card.Child("Icon").Place(anchor: Anchor.Top, size: (210, 210), offset: (0, -44)).Image(UiColor.White, icon).AcceptsPointer = false;
        card.Child("Title").Place(anchor: Anchor.Top, size: (960, 84), offset: (0, -276)).Label(title, 60);

        UiText body = card.Child("Text").Place(anchor: Anchor.Top, size: (900, 140), offset: (0, -372)).Label(text, 38, UiTextAlign.TopCenter);
        body.Wrap = true;
        UiText small = card.Child("Hint").Place(anchor: Anchor.Top, size: (900, 80), offset: (0, -512)).Label(hint, 30, UiTextAlign.TopCenter);
        small.Wrap = true;
        small.Color = HintColor;
        return (screen, card);
    }

    /// <summary>A button along the card's bottom edge, <paramref name="x"/> from its centre.</summary>
    public static UiButton Button(SceneObject screen, string name, string caption, UiColor face, float x)
    {
        float bottom = -CardHeight / 2f + 44f;
        return screen.Child(name).Place(anchor: Anchor.Centre, size: (ButtonWidth, ButtonHeight), offset: (x, bottom), pivot: Anchor.Bottom)
            .Button(caption, face);
    }
}
