using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Lobby;
using DroneGame.Game.Scenes.Services;
using static DroneGame.Game.Scenes.LobbyPages.LobbyLook;

namespace DroneGame.Game.Scenes.LobbyPages;

/// <summary>
/// The lobby's drone page: the 3D stage with the row, and over it the page's controls in the lobby's look —
/// back, title and a line on paying along the top (the coin display of the top bar stays above it), the
/// drone's name and four stat bars on the left, the drag area of the 360-degree view with the arrows either
/// side, proceed or price and unlock at the bottom right, and the two prompts. Closed until Play.
/// </summary>
internal static class DronePageBuilder
{
    /// <summary>What the lobby wires to the other pages.</summary>
    public sealed record Built(SceneObject Page, UIdroneSelection Controls, ObjectSelectionLine Row, drone360view View, UiButton Back, UiButton Proceed);

    public const string PageName = "DronePage";

    /// <summary>Stats the bars show in full.</summary>
    public const int StatMaximum = 100;

    /// <summary>Segments of each stat bar.</summary>
    public const int Segments = 10;

    /// <summary>Below the lobby's top bar (20), so its coin display shows on this page; the prompts go with the lobby's (40).</summary>
    private const int PageSortOrder = 15, PromptSortOrder = 40;

    private static readonly UiColor UnlockOrange = new(0.98f, 0.56f, 0.1f, 1f);
    private static readonly UiColor PriceFace = new(0.38f, 0.16f, 0.02f, 0.6f);
    private static readonly UiColor SegmentOff = new(0.15f, 0.17f, 0.36f, 1f);

    public static Built Build(Scene scene)
    {
        SceneObject page = scene.Root(PageName);
        page.Add<DronePageExit>();

        // The controls come first in the page, so they listen before the row opens.
        SceneObject canvas = page.Child("DronePageCanvas").AsCanvas(sortOrder: PageSortOrder);
        UIdroneSelection controls = canvas.Add<UIdroneSelection>();
        drone360view view = DragArea(canvas);
        UiButton back = Header(canvas);
        StatPanel(canvas, controls);
        Arrows(canvas, controls);
        UiButton proceed = Actions(canvas, controls);
        Prompts(page.Child("DronePromptCanvas").AsCanvas(sortOrder: PromptSortOrder), controls);

        ObjectSelectionLine row = DroneStageBuilder.Build(page);
        row.drone360Viewer = view.Owner;

        page.SetActive(false);
        return new Built(page, controls, row, view, back, proceed);
    }

    /// <summary>The screen area the 360-degree view takes its drags from: over the raised drone, right of the stat panel.</summary>
    private static drone360view DragArea(SceneObject canvas)
    {
        SceneObject area = canvas.Child(nameof(ObjectSelectionLine.drone360Viewer)).Place(anchor: Anchor.Centre, size: (960, 660), offset: (330, -20));
        area.Image(UiColor.Clear);
        drone360view view = area.Add<drone360view>();

        SceneObject hint = area.Child("TurnHint").Place(anchor: Anchor.Bottom, size: (460, 64), offset: (-110, 70));
        hint.Child("Icon").Place(anchor: Anchor.Left, size: (112, 56)).Picture(DronePageSprites.Turn);
        hint.Child("Words").Place(anchor: Anchor.Right, size: (330, 64)).Text("DRAG TO ROTATE", 30, Dim, UiTextAlign.MiddleLeft);
        return view;
    }

    private static UiButton Header(SceneObject canvas)
    {
        UiButton back = IconButton(canvas, "DroneBack", Anchor.TopLeft, 124, (30, -30), LobbyIcons.Back, BackViolet);
        ModePageBuilder.PageTitle(canvas, "CHOOSE A DRONE");
        canvas.Child("Subtitle").Place(anchor: Anchor.Top, size: (1200, 50), offset: (0, -140))
            .Text("Free drones fly for nothing. A locked drone is paid for each game it flies.", 32, Dim);
        return back;
    }

    /// <summary>The name and the four stat rows: label, dim segments, lit segments (the bar) and the value.</summary>
    private static void StatPanel(SceneObject canvas, UIdroneSelection controls)
    {
        SceneObject panel = canvas.Child("StatPanel").Place(anchor: Anchor.Left, size: (700, 580), offset: (50, -60));
        panel.Panel(PanelColor).AcceptsPointer = false;

        controls.droneNameTxt = panel.Child(nameof(UIdroneSelection.droneNameTxt)).Place(anchor: Anchor.Top, size: (620, 110), offset: (0, -22))
            .Text("", 80, UiKit.TextColor, UiTextAlign.MiddleLeft);
        panel.Child("NameLine").Place(anchor: Anchor.Top, size: (620, 6), offset: (0, -136)).Panel(BackViolet).AcceptsPointer = false;

        controls.speedSlider = StatRow(panel, "SPEED", nameof(UIdroneSelection.speedSlider), "SpeedValue", new UiColor(0.15f, 0.78f, 1f, 1f), 0);
        controls.fireRangeSlider = StatRow(panel, "FIRE RANGE", nameof(UIdroneSelection.fireRangeSlider), "FireRangeValue", new UiColor(0.3f, 0.9f, 0.45f, 1f), 1);
        controls.damageSlider = StatRow(panel, "DAMAGE", nameof(UIdroneSelection.damageSlider), "DamageValue", new UiColor(1f, 0.33f, 0.42f, 1f), 2);
        controls.healthSlider = StatRow(panel, "HEALTH", nameof(UIdroneSelection.healthSlider), "HealthValue", Gold, 3);
    }

    private static customSliderScript StatRow(SceneObject panel, string caption, string barName, string valueName, UiColor lit, int row)
    {
        float y = -190 - row * 95;
        panel.Child(barName + "Label").Place(anchor: Anchor.TopLeft, size: (230, 60), offset: (40, y)).Text(caption, 30, Dim, UiTextAlign.MiddleLeft);

        const float barWidth = 330, barHeight = 30, gap = 5;
        float segment = (barWidth - gap * (Segments - 1)) / Segments;
        SceneObject track = panel.Child(barName + "Track").Place(anchor: Anchor.TopLeft, size: (barWidth, barHeight), offset: (265, y - 15));
        SceneObject bar = panel.Child(barName).Place(anchor: Anchor.TopLeft, size: (barWidth, barHeight), offset: (265, y - 15));
        for (int i = 0; i < Segments; i++)
        {
            float x = i * (segment + gap);
            track.Child("Segment").Place(anchor: Anchor.Left, size: (segment, barHeight), offset: (x, 0)).Picture(DronePageSprites.Segment, SegmentOff);
            SceneObject on = bar.Child("Segment").Place(anchor: Anchor.Left, size: (segment, barHeight), offset: (x, 0));
            on.Picture(DronePageSprites.Segment, lit);
            on.SetActive(false);
        }

        UiText value = panel.Child(valueName).Place(anchor: Anchor.TopRight, size: (90, 60), offset: (-30, y)).Text("0", 36, UiKit.TextColor, UiTextAlign.MiddleRight);
        return bar.Add<customSliderScript>(slider =>
        {
            slider.m_SliderMaxValue = StatMaximum;
            slider.textMesh = value;
        });
    }

    private static void Arrows(SceneObject canvas, UIdroneSelection controls)
    {
        controls.nextBtnOn = DronePageSprites.NextOn;
        controls.nextBtnOff = DronePageSprites.NextOff;
        controls.previousDroneOn = DronePageSprites.PreviousOn;
        controls.previousDroneOff = DronePageSprites.PreviousOff;

        // Held to the sides, not to the centre: in a 4:3 window the previous arrow stays right of the stat panel
        // and the next one on the screen.
        SceneObject previous = canvas.Child("DronePrev").Place(anchor: Anchor.Left, size: (150, 150), offset: (790, -20));
        previous.Image(UiColor.White, DronePageSprites.PreviousOff);
        controls.previousDroneBtn = previous.Add<UiButton>();
        controls.previousDroneBtn.OnClick.AddCall(controls, nameof(UIdroneSelection.droneChange), false);

        SceneObject next = canvas.Child("DroneNext").Place(anchor: Anchor.Right, size: (150, 150), offset: (-95, -20));
        next.Image(UiColor.White, DronePageSprites.NextOn);
        controls.nextDroneBtn = next.Add<UiButton>();
        controls.nextDroneBtn.OnClick.AddCall(controls, nameof(UIdroneSelection.droneChange), true);
    }

    /// <summary>Proceed for a usable drone; for one to pay for, the unlock button with the lock, the word and the price.</summary>
    private static UiButton Actions(SceneObject canvas, UIdroneSelection controls)
    {
        SceneObject proceedFace = canvas.Child("DroneProceed").Place(anchor: Anchor.BottomRight, size: (480, 170), offset: (-50, 60));
        UiButton proceed = proceedFace.Button("", PlayGreen);
        proceedFace.Child("Icon").Place(anchor: Anchor.Left, size: (84, 84), offset: (50, 0)).Picture(LobbyIcons.Play);
        proceedFace.Child("Caption").Place(anchor: Anchor.Centre, size: (320, 170), offset: (45, 0)).Text("SELECT", 72, UiKit.TextColor);
        proceed.OnClick.AddCall(controls, nameof(UIdroneSelection.droneFix));
        controls.nxtBtn = proceedFace;

        SceneObject unlockFace = canvas.Child("DroneUnlock").Place(anchor: Anchor.BottomRight, size: (580, 170), offset: (-50, 60));
        UiButton unlock = unlockFace.Button("", UnlockOrange);
        unlock.OnClick.AddCall(controls, nameof(UIdroneSelection.unlockPromtEnable));
        unlockFace.Child("Lock").Place(anchor: Anchor.Left, size: (74, 74), offset: (34, 0)).Picture(DronePageSprites.Lock);
        unlockFace.Child("Caption").Place(anchor: Anchor.Left, size: (240, 170), offset: (118, 0)).Text("UNLOCK", 56, UiKit.TextColor, UiTextAlign.MiddleLeft);
        SceneObject tag = unlockFace.Child("PriceTag").Place(anchor: Anchor.Right, size: (210, 110), offset: (-24, 0));
        tag.Panel(PriceFace).AcceptsPointer = false;
        tag.Child("Coin").Place(anchor: Anchor.Left, size: (70, 70), offset: (12, 0)).Picture(LobbyIcons.Coin);
        controls.priceText = tag.Child(nameof(UIdroneSelection.priceText)).Place(anchor: Anchor.Right, size: (124, 110), offset: (-10, 0))
            .Text("", 48, Gold, UiTextAlign.MiddleRight);
        controls.unlockBtn = unlockFace;
        unlockFace.SetActive(false);
        return proceed;
    }

    private static void Prompts(SceneObject canvas, UIdroneSelection controls)
    {
        SceneObject confirm = canvas.Child(nameof(UIdroneSelection.unlockDronePrompt)).Stretch();
        SceneObject panel = LobbyParts.PromptPanel(confirm, (1080, 580), "UNLOCK DRONE", UnlockOrange);
        panel.Child("Coin").Place(anchor: Anchor.Top, size: (110, 110), offset: (0, -128)).Picture(LobbyIcons.Coin);
        controls.UnlockStatement = panel.Child(nameof(UIdroneSelection.UnlockStatement)).Place(anchor: Anchor.Centre, size: (920, 150), offset: (0, -40))
            .Text("", 38, UiKit.TextColor, wrap: true);
        controls.unlockDronePrompt = confirm;
        UiButton no = panel.Child("UnlockCancel").Place(anchor: Anchor.Bottom, size: (340, 104), offset: (-195, 40)).Button("NO", CancelGrey);
        no.OnClick.AddSetActive(confirm, false);
        UiButton yes = panel.Child("UnlockAccept").Place(anchor: Anchor.Bottom, size: (340, 104), offset: (195, 40)).Button("YES", PlayGreen);
        yes.OnClick.AddCall(controls, nameof(UIdroneSelection.UnlockDrone));
        yes.OnClick.AddSetActive(confirm, false);

        SceneObject need = canvas.Child(nameof(UIdroneSelection.needcoinsprmpt)).Stretch();
        SceneObject needPanel = LobbyParts.PromptPanel(need, (1080, 580), "NOT ENOUGH COINS", Gold);
        needPanel.Child("Coin").Place(anchor: Anchor.Top, size: (110, 110), offset: (0, -128)).Picture(LobbyIcons.Coin);
        controls.needCoinsStatement = needPanel.Child(nameof(UIdroneSelection.needCoinsStatement)).Place(anchor: Anchor.Centre, size: (920, 150), offset: (0, -40))
            .Text("", 38, UiKit.TextColor, wrap: true);
        controls.needcoinsprmpt = need;
        UiButton ok = needPanel.Child("NeedCoinsClose").Place(anchor: Anchor.Bottom, size: (340, 104), offset: (0, 40)).Button("OK", CancelGrey);
        ok.OnClick.AddSetActive(need, false);
    }
}
