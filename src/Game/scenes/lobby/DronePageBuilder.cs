using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Lobby;
using DroneGame.Game.Scenes.Services;

namespace DroneGame.Game.Scenes.Lobby;

/// <summary>
/// The lobby's drone page: the 3D stage with the row, and over it the page's controls — back and title along
/// the top, the drone's name and four stat bars on the left, the drag area of the 360-degree view with the
/// arrows either side, proceed or price and unlock at the bottom right, and the two prompts. Closed until Play.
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

    private static readonly UiColor PanelFace = new(0.05f, 0.08f, 0.13f, 0.86f);
    private static readonly UiColor ProceedFace = new(0.09f, 0.74f, 0.45f, 1f);
    private static readonly UiColor UnlockFace = new(0.96f, 0.58f, 0.08f, 1f);
    private static readonly UiColor PriceFace = new(0.45f, 0.22f, 0.02f, 0.55f);
    private static readonly UiColor CancelFace = new(0.35f, 0.38f, 0.45f, 1f);
    private static readonly UiColor SegmentOff = new(0.16f, 0.21f, 0.29f, 1f);
    private static readonly UiColor Gold = new(1f, 0.8f, 0.25f, 1f);

    public static Built Build(Scene scene)
    {
        SceneObject page = scene.Root(PageName);
        page.Add<DronePageExit>();

        // The controls come first in the page, so they listen before the row opens.
        SceneObject canvas = page.Child("DronePageCanvas").AsCanvas(sortOrder: 20);
        UIdroneSelection controls = canvas.Add<UIdroneSelection>();
        drone360view view = DragArea(canvas);
        UiButton back = TopBar(canvas);
        StatPanel(canvas, controls);
        Arrows(canvas, controls);
        UiButton proceed = Actions(canvas, controls);
        Prompts(canvas, controls);

        ObjectSelectionLine row = DroneStageBuilder.Build(page);
        row.drone360Viewer = view.Owner;

        page.SetActive(false);
        return new Built(page, controls, row, view, back, proceed);
    }

    /// <summary>The screen area the 360-degree view takes its drags from: over the raised drone, right of the stat panel.</summary>
    private static drone360view DragArea(SceneObject canvas)
    {
        SceneObject area = canvas.Child(nameof(ObjectSelectionLine.drone360Viewer)).Place(anchor: Anchor.Centre, size: (960, 700), offset: (330, -10));
        area.Image(UiColor.Clear);
        drone360view view = area.Add<drone360view>();

        SceneObject hint = area.Child("TurnHint").Place(anchor: Anchor.Bottom, size: (460, 64), offset: (0, 0));
        hint.Child("Icon").Place(anchor: Anchor.Left, size: (112, 56)).Image(UiColor.White, DronePageSprites.Turn).AcceptsPointer = false;
        UiText words = hint.Child("Words").Place(anchor: Anchor.Right, size: (330, 64)).Label("DRAG TO ROTATE", 30, UiTextAlign.MiddleLeft);
        words.Color = new UiColor(0.7f, 0.88f, 1f, 0.85f);
        return view;
    }

    private static UiButton TopBar(SceneObject canvas)
    {
        SceneObject bar = canvas.Child("TopBar").Place(anchor: Anchor.Top, size: (1920, 150));
        bar.Image(new UiColor(0.02f, 0.04f, 0.08f, 0.55f)).AcceptsPointer = false;

        SceneObject backFace = canvas.Child("DroneBack").Place(anchor: Anchor.TopLeft, size: (110, 110), offset: (30, -20));
        backFace.Image(UiColor.White, DronePageSprites.Back);
        UiButton back = backFace.Add<UiButton>();

        UiText title = canvas.Child("Title").Place(anchor: Anchor.Top, size: (900, 100), offset: (0, -25)).Label("SELECT YOUR DRONE", 56);
        title.Color = UiKit.TextColor;
        return back;
    }

    /// <summary>The name and the four stat rows: label, dim segments, lit segments (the bar) and the value.</summary>
    private static void StatPanel(SceneObject canvas, UIdroneSelection controls)
    {
        SceneObject panel = canvas.Child("StatPanel").Place(anchor: Anchor.Left, size: (700, 600), offset: (60, -20));
        panel.Image(PanelFace, ServiceSprites.RoundedFace).AcceptsPointer = false;

        UiText name = panel.Child(nameof(UIdroneSelection.droneNameTxt)).Place(anchor: Anchor.Top, size: (620, 110), offset: (0, -24))
            .Label("", 80, UiTextAlign.MiddleLeft);
        name.Color = UiKit.TextColor;
        controls.droneNameTxt = name;
        panel.Child("NameLine").Place(anchor: Anchor.Top, size: (620, 6), offset: (0, -140)).Image(UiKit.Accent).AcceptsPointer = false;

        controls.speedSlider = StatRow(panel, "SPEED", nameof(UIdroneSelection.speedSlider), "SpeedValue", new UiColor(0.1f, 0.8f, 1f, 1f), 0);
        controls.fireRangeSlider = StatRow(panel, "FIRE RANGE", nameof(UIdroneSelection.fireRangeSlider), "FireRangeValue", new UiColor(0.35f, 0.9f, 0.35f, 1f), 1);
        controls.damageSlider = StatRow(panel, "DAMAGE", nameof(UIdroneSelection.damageSlider), "DamageValue", new UiColor(1f, 0.36f, 0.3f, 1f), 2);
        controls.healthSlider = StatRow(panel, "HEALTH", nameof(UIdroneSelection.healthSlider), "HealthValue", new UiColor(1f, 0.76f, 0.2f, 1f), 3);
    }

    private static customSliderScript StatRow(SceneObject panel, string caption, string barName, string valueName, UiColor lit, int row)
    {
        float y = -200 - row * 100;
        UiText label = panel.Child(barName + "Label").Place(anchor: Anchor.TopLeft, size: (230, 60), offset: (40, y)).Label(caption, 32, UiTextAlign.MiddleLeft);
        label.Color = new UiColor(0.72f, 0.8f, 0.9f, 1f);

        const float barWidth = 330, barHeight = 30, gap = 5;
        float segment = (barWidth - gap * (Segments - 1)) / Segments;
        SceneObject track = panel.Child(barName + "Track").Place(anchor: Anchor.TopLeft, size: (barWidth, barHeight), offset: (270, y - 15));
        SceneObject bar = panel.Child(barName).Place(anchor: Anchor.TopLeft, size: (barWidth, barHeight), offset: (270, y - 15));
        for (int i = 0; i < Segments; i++)
        {
            float x = i * (segment + gap);
            track.Child("Segment").Place(anchor: Anchor.Left, size: (segment, barHeight), offset: (x, 0)).Image(SegmentOff, DronePageSprites.Segment).AcceptsPointer = false;
            SceneObject on = bar.Child("Segment").Place(anchor: Anchor.Left, size: (segment, barHeight), offset: (x, 0));
            on.Image(lit, DronePageSprites.Segment).AcceptsPointer = false;
            on.SetActive(false);
        }

        UiText value = panel.Child(valueName).Place(anchor: Anchor.TopRight, size: (90, 60), offset: (-30, y)).Label("0", 36, UiTextAlign.MiddleRight);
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

        SceneObject previous = canvas.Child("DronePrev").Place(anchor: Anchor.Centre, size: (150, 150), offset: (-95, -10));
        previous.Image(UiColor.White, DronePageSprites.PreviousOff);
        controls.previousDroneBtn = previous.Add<UiButton>();
        controls.previousDroneBtn.OnClick.AddCall(controls, nameof(UIdroneSelection.droneChange), false);

        SceneObject next = canvas.Child("DroneNext").Place(anchor: Anchor.Centre, size: (150, 150), offset: (790, -10));
        next.Image(UiColor.White, DronePageSprites.NextOn);
        controls.nextDroneBtn = next.Add<UiButton>();
        controls.nextDroneBtn.OnClick.AddCall(controls, nameof(UIdroneSelection.droneChange), true);
    }

    /// <summary>Proceed for a usable drone; for one to pay for, the unlock button with the lock, the word and the price.</summary>
    private static UiButton Actions(SceneObject canvas, UIdroneSelection controls)
    {
        SceneObject proceedFace = canvas.Child("DroneProceed").Place(anchor: Anchor.BottomRight, size: (480, 140), offset: (-70, 50));
        UiButton proceed = proceedFace.Button("SELECT", ProceedFace);
        proceed.OnClick.AddCall(controls, nameof(UIdroneSelection.droneFix));
        controls.nxtBtn = proceedFace;

        SceneObject unlockFace = canvas.Child("DroneUnlock").Place(anchor: Anchor.BottomRight, size: (560, 140), offset: (-70, 50));
        UiButton unlock = unlockFace.Button("", UnlockFace);
        unlock.OnClick.AddCall(controls, nameof(UIdroneSelection.unlockPromtEnable));
        unlockFace.Child("Lock").Place(anchor: Anchor.Left, size: (70, 70), offset: (30, 0)).Image(UiColor.White, DronePageSprites.Lock).AcceptsPointer = false;
        unlockFace.Child("Caption").Place(anchor: Anchor.Left, size: (220, 140), offset: (110, 0)).Label("UNLOCK", 50, UiTextAlign.MiddleLeft);
        SceneObject pill = unlockFace.Child("PriceTag").Place(anchor: Anchor.Right, size: (210, 100), offset: (-20, 0));
        pill.Image(PriceFace, ServiceSprites.RoundedFace).AcceptsPointer = false;
        pill.Child("Coin").Place(anchor: Anchor.Left, size: (64, 64), offset: (14, 0)).Image(UiColor.White, DronePageSprites.Coin).AcceptsPointer = false;
        UiText price = pill.Child(nameof(UIdroneSelection.priceText)).Place(anchor: Anchor.Right, size: (130, 100), offset: (-12, 0))
            .Label("", 46, UiTextAlign.MiddleRight);
        price.Color = Gold;
        controls.priceText = price;
        controls.unlockBtn = unlockFace;
        unlockFace.SetActive(false);
        return proceed;
    }

    private static void Prompts(SceneObject canvas, UIdroneSelection controls)
    {
        SceneObject confirm = Prompt(canvas, nameof(UIdroneSelection.unlockDronePrompt), "UNLOCK DRONE", nameof(UIdroneSelection.UnlockStatement), out UiText statement);
        controls.unlockDronePrompt = confirm;
        controls.UnlockStatement = statement;
        SceneObject panel = confirm.FindChild("Panel")!;
        UiButton no = panel.Child("UnlockCancel").Place(anchor: Anchor.Bottom, size: (360, 120), offset: (-210, 50)).Button("NO", CancelFace);
        no.OnClick.AddSetActive(confirm, false);
        UiButton yes = panel.Child("UnlockAccept").Place(anchor: Anchor.Bottom, size: (360, 120), offset: (210, 50)).Button("YES", ProceedFace);
        yes.OnClick.AddCall(controls, nameof(UIdroneSelection.UnlockDrone));
        yes.OnClick.AddSetActive(confirm, false);

        SceneObject need = Prompt(canvas, nameof(UIdroneSelection.needcoinsprmpt), "NOT ENOUGH COINS", nameof(UIdroneSelection.needCoinsStatement), out UiText needText);
        controls.needcoinsprmpt = need;
        controls.needCoinsStatement = needText;
        UiButton ok = need.FindChild("Panel")!.Child("NeedCoinsClose").Place(anchor: Anchor.Bottom, size: (360, 120), offset: (0, 50)).Button("OK", UnlockFace);
        ok.OnClick.AddSetActive(need, false);
    }

    /// <summary>A closed prompt over the page: a shade that takes every press, a panel with a coin, a title and a statement.</summary>
    private static SceneObject Prompt(SceneObject canvas, string name, string title, string statementName, out UiText statement)
    {
        SceneObject prompt = canvas.Child(name).Stretch();
        prompt.Image(UiKit.Dim);
        SceneObject panel = prompt.Child("Panel").Place(anchor: Anchor.Centre, size: (1040, 600));
        panel.Image(UiKit.PanelColor, ServiceSprites.RoundedFace);
        panel.Child("Coin").Place(anchor: Anchor.Top, size: (110, 110), offset: (0, -30)).Image(UiColor.White, DronePageSprites.Coin).AcceptsPointer = false;
        panel.Child("Title").Place(anchor: Anchor.Top, size: (900, 80), offset: (0, -150)).Label(title, 52).Color = Gold;
        statement = panel.Child(statementName).Place(anchor: Anchor.Centre, size: (900, 150), offset: (0, -10)).Label("", 40);
        statement.Wrap = true;
        prompt.SetActive(false);
        return prompt;
    }
}
