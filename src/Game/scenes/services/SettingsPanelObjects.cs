/*
 * Builds a scene's settings: the model on its own root object, and a canvas with the gear button
 * and the panel. The view, view model and animation sit on the panel, and the row helpers create
 * the controls, wire their events to the view and return what the view must hold. The gear
 * activates the panel, and the close button goes through the animation. Save and discard are calls
 * on the view, so nothing is stored by this builder itself.
 */
using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Services;

namespace DroneGame.Game.Scenes.Services;

/// <summary>The settings objects of a scene: the model, a gear button and the settings panel (closed until opened).</summary>
internal static class SettingsPanelObjects
{
    /// <summary>What a scene gets, for tests and for other builders that want to open the panel.</summary>
    public sealed record Built(SceneObject Canvas, SceneObject Panel, settingView View, UiButton Gear);

    /// <summary>Volumes in decibels; the defaults 0 and -20 lie inside.</summary>
    public const float MinDecibels = -40f;
    /// <summary>
    /// The top of the range is also where the volume sliders start, so their handles begin at the
    /// far end.
    /// </summary>
    public const float MaxDecibels = 0f;

    private static readonly UiColor CloseFace = new(0.75f, 0.2f, 0.2f, 1f);
    private static readonly UiColor DiscardFace = new(0.35f, 0.38f, 0.45f, 1f);
    private static readonly UiColor SaveFace = new(0.06f, 0.55f, 0.85f, 1f);
    /// <summary>
    /// Equal to UiKit.RowColor but kept separately, so a change to one does not reach the other.
    /// </summary>
    private static readonly UiColor CyclerFace = new(0.13f, 0.18f, 0.27f, 1f);

    public static Built Build(Scene scene, bool withServerTrigger)
    {
        // The model has an object of its own, so hiding the panel does not deactivate it.
        scene.Root("settingModel").Add<settingModel>();

        var canvas = scene.Root("SettingsCanvas").AsCanvas(sortOrder: 50);
        var panel = canvas.Child("SettingsPanel").Place(anchor: Anchor.Centre, size: (1100, 940));
        panel.Image(UiKit.PanelColor, ServiceSprites.RoundedFace);
        var view = panel.Add<settingView>();
        panel.Add<settingViewModel>();
        var animation = panel.Add<uiAnimation>();

        panel.Child("Title").Place(anchor: Anchor.Top, size: (600, 90), offset: (0, -30)).Label("SETTINGS", 60);
        var close = panel.Child("Close").Place(anchor: Anchor.TopRight, size: (80, 80), offset: (-24, -24)).Button("X", CloseFace);
        close.OnClick.AddCall(animation, nameof(uiAnimation.Close));

        // Offsets count from the panel's centre, upward. Each "y -= 100" in an argument passes the
        // lowered value, so the rows fall at 300, 200, 100, 0 and -100, and vibration at -200. The
        // order of these calls is therefore the order on screen.
        float y = 300;
        view.musicSlider = VolumeRow(panel, view, "Music", SettingKeys.Music, y);
        view.effectsSlider = VolumeRow(panel, view, "Effects", SettingKeys.Effects, y -= 100);
        view.qualityText = CyclerRow(panel, view, "Graphics", nameof(settingView.qualityText), SettingKeys.Graphics, y -= 100);
        view.sensitivityText = CyclerRow(panel, view, "Sensitivity", nameof(settingView.sensitivityText), SettingKeys.Sensitivity, y -= 100);
        view.controlsText = CyclerRow(panel, view, "Controls", nameof(settingView.controlsText), SettingKeys.Controls, y -= 100);

        y -= 100;
        RowLabel(panel, "Vibration", y);
        var vibration = panel.Child("VibrationButton").Place(anchor: Anchor.Centre, size: (96, 96), offset: (250, y));
        vibration.Image(UiColor.White, ServiceSprites.VibrationOn);
        view.vibrationBtn = vibration.Add<UiButton>();
        view.vibrationBtn.OnClick.AddCall(view, nameof(settingView.Vibration));
        // The view receives both pictures to choose from; the button shows the "on" one until
        // something changes it.
        view.onImg = ServiceSprites.VibrationOn;
        view.offImg = ServiceSprites.VibrationOff;

        var discard = panel.Child("SettingsDiscardButton").Place(anchor: Anchor.Bottom, size: (300, 96), offset: (-190, 40)).Button("DISCARD", DiscardFace);
        discard.OnClick.AddCall(view, nameof(settingView.DiscardChanges));
        var save = panel.Child("SettingsSaveButton").Place(anchor: Anchor.Bottom, size: (300, 96), offset: (190, 40)).Button("SAVE", SaveFace);
        save.OnClick.AddCall(view, nameof(settingView.SaveChanges));

        // The gear is the canvas's child, not the panel's, because it has to remain pressable
        // while the panel is inactive.
        var gearObject = canvas.Child("SettingsButton").Place(anchor: Anchor.TopRight, size: (110, 110), offset: (-30, -30));
        gearObject.Image(UiColor.White, ServiceSprites.Gear);
        var gear = gearObject.Add<UiButton>();
        gear.OnClick.AddSetActive(panel, true);

        if (withServerTrigger)
        {
            // The hidden diagnostic trigger: ten quick presses on the version label.
            var trigger = canvas.Child("ServerValueButton").Place(anchor: Anchor.BottomLeft, size: (120, 50), offset: (20, 16));
            var version = trigger.Label("v1.0", 28, UiTextAlign.BottomLeft);
            version.Color = UiKit.TextColor.WithAlpha(0.55f);
            // This button has no image behind it, so the text itself has to take the presses.
            version.AcceptsPointer = true;
            var counter = trigger.Add<servarValue>();
            trigger.Add<UiButton>().OnClick.AddCall(counter, nameof(servarValue.clickCounter));
        }

        panel.SetActive(false);
        return new Built(canvas, panel, view, gear);
    }

    /// <summary>
    /// The caption serves twice: "Music" names the object "MusicLabel" and shows as "MUSIC". The
    /// invariant culture keeps the capitals the same on every device; Turkish rules would give a
    /// dotted capital I.
    /// </summary>
    private static void RowLabel(SceneObject panel, string caption, float y) =>
        panel.Child(caption + "Label").Place(anchor: Anchor.Centre, size: (360, 70), offset: (-330, y)).Label(caption.ToUpperInvariant(), 38, UiTextAlign.MiddleLeft);

    private static UiSlider VolumeRow(SceneObject panel, settingView view, string caption, string key, float y)
    {
        RowLabel(panel, caption, y);
        // Start at the mixer's own 0 dB so the first record shown moves the slider only when it differs.
        var slider = panel.Child(caption + "Slider").Place(anchor: Anchor.Centre, size: (440, 50), offset: (110, y)).Slider(MinDecibels, MaxDecibels, 0);
        slider.WholeNumbers = true;
        // The text "0" matches the slider's quiet start, which raises no event that could fill it
        // in.
        var value = panel.Child(caption + "Value").Place(anchor: Anchor.Centre, size: (120, 60), offset: (420, y)).Label("0", 34);
        var updater = slider.Owner.Add<sliderTextUpdater>();
        // The key goes along with the call, so one view method serves both sliders. The second
        // call hands the updater the text object it is to write to.
        slider.OnValueChanged.AddCall(view, nameof(settingView.SliderOnValueChange), key);
        slider.OnValueChanged.AddCallWithObject(updater, nameof(sliderTextUpdater.TextValueUpdate), value);
        return slider;
    }

    /// <summary>A cycler: its caption, a down button, the value's text (named after the view's field) and an up button.</summary>
    private static UiText CyclerRow(SceneObject panel, settingView view, string caption, string textName, string key, float y)
    {
        RowLabel(panel, caption, y);
        var down = panel.Child(caption + "Down").Place(anchor: Anchor.Centre, size: (80, 76), offset: (-70, y)).Button("<", CyclerFace);
        // Despite their names, DecreaseQuality and IncreaseQuality serve all three cyclers; the
        // key tells the view which setting to step.
        down.OnClick.AddCall(view, nameof(settingView.DecreaseQuality), key);
        // Left empty here, as the view holds the returned label. With the buttons it spans x -110
        // to 330 without gaps, the same stretch a volume slider covers.
        var label = panel.Child(textName).Place(anchor: Anchor.Centre, size: (280, 76), offset: (110, y)).Label("", 38);
        label.Color = UiKit.Accent;
        var up = panel.Child(caption + "Up").Place(anchor: Anchor.Centre, size: (80, 76), offset: (290, y)).Button(">", CyclerFace);
        up.OnClick.AddCall(view, nameof(settingView.IncreaseQuality), key);
        return label;
    }
}
