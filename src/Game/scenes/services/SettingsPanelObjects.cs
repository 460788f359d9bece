using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Services;

namespace DroneGame.Game.Scenes.Services;

/// <summary>The settings objects of a scene: the model, a gear button and the settings panel (closed until opened).</summary>
internal static class SettingsPanelObjects
{
    /// <summary>What a scene gets, for tests and for other builders that want to open the panel.</summary>
    public sealed record Built(SceneObject Canvas, SceneObject Panel, settingView View, UiButton Gear);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 PanelSize = new(1100, 940);

    /// <summary>Volumes in decibels; the defaults 0 and -20 lie inside.</summary>
    public const float MinDecibels = -40f;
    public const float MaxDecibels = 0f;

    public static Built Build(World world, Scene scene, bool withServerTrigger)
    {
        var modelObject = new SceneObject(world, "settingModel");
        modelObject.Add<settingModel>();
        scene.Add(modelObject);

        var canvas = UiKit.Canvas(world, "SettingsCanvas", sortOrder: 50);
        var panel = UiKit.Element(canvas, "SettingsPanel", Centre, PanelSize);
        UiKit.Image(panel, UiKit.PanelColor, ServiceSprites.RoundedFace);
        var view = panel.Add<settingView>();
        panel.Add<settingViewModel>();
        panel.Add<uiAnimation>();

        UiKit.Label(panel, "Title", "SETTINGS", 60, new Vector2(0.5f, 1f), new Vector2(600, 90), new Vector2(0, -30));
        var close = UiKit.Button(panel, "Close", "X", new Vector2(1f, 1f), new Vector2(80, 80), new Vector2(-24, -24), new UiColor(0.75f, 0.2f, 0.2f, 1f));
        close.OnClick.AddCall(panel.Get<uiAnimation>()!, nameof(uiAnimation.Close));

        float y = 300;
        view.musicSlider = VolumeRow(panel, view, "Music", SettingKeys.Music, y);
        view.effectsSlider = VolumeRow(panel, view, "Effects", SettingKeys.Effects, y -= 100);
        view.qualityText = CyclerRow(panel, view, "Graphics", SettingKeys.Graphics, y -= 100);
        view.sensitivityText = CyclerRow(panel, view, "Sensitivity", SettingKeys.Sensitivity, y -= 100);
        view.controlsText = CyclerRow(panel, view, "Controls", SettingKeys.Controls, y -= 100);

        y -= 100;
        RowLabel(panel, "Vibration", y);
        var vibration = UiKit.Element(panel, "VibrationButton", Centre, new Vector2(96, 96), new Vector2(250, y));
        UiKit.Image(vibration, UiColor.White, ServiceSprites.VibrationOn);
        view.vibrationBtn = vibration.Add<UiButton>();
        view.vibrationBtn.OnClick.AddCall(view, nameof(settingView.Vibration));
        view.onImg = ServiceSprites.VibrationOn;
        view.offImg = ServiceSprites.VibrationOff;

        var discard = UiKit.Button(panel, "SettingsDiscardButton", "DISCARD", new Vector2(0.5f, 0f), new Vector2(300, 96), new Vector2(-190, 40), new UiColor(0.35f, 0.38f, 0.45f, 1f));
        discard.OnClick.AddCall(view, nameof(settingView.DiscardChanges));
        var save = UiKit.Button(panel, "SettingsSaveButton", "SAVE", new Vector2(0.5f, 0f), new Vector2(300, 96), new Vector2(190, 40), new UiColor(0.06f, 0.55f, 0.85f, 1f));
        save.OnClick.AddCall(view, nameof(settingView.SaveChanges));

        var gearObject = UiKit.Element(canvas, "SettingsButton", new Vector2(1f, 1f), new Vector2(110, 110), new Vector2(-30, -30));
        UiKit.Image(gearObject, UiColor.White, ServiceSprites.Gear);
        var gear = gearObject.Add<UiButton>();
        gear.OnClick.AddSetActive(panel, true);

        if (withServerTrigger)
        {
            // The hidden diagnostic trigger: ten quick presses on the version label.
            var version = UiKit.Label(canvas, "VersionLabel", "v1.0", 28, new Vector2(0f, 0f), new Vector2(120, 50), new Vector2(20, 16), UiTextAlign.BottomLeft);
            version.Color = UiKit.TextColor.WithAlpha(0.55f);
            version.AcceptsPointer = true;
            var trigger = version.Owner.Add<servarValue>();
            version.Owner.Add<UiButton>().OnClick.AddCall(trigger, nameof(servarValue.clickCounter));
        }

        panel.SetActive(false);
        scene.Add(canvas);
        return new Built(canvas, panel, view, gear);
    }

    private static void RowLabel(SceneObject panel, string caption, float y) =>
        UiKit.Label(panel, caption + "Label", caption.ToUpperInvariant(), 38, Centre, new Vector2(360, 70), new Vector2(-330, y), UiTextAlign.MiddleLeft);

    private static UiSlider VolumeRow(SceneObject panel, settingView view, string caption, string key, float y)
    {
        RowLabel(panel, caption, y);
        // Start at the mixer's own 0 dB so the first record shown moves the slider only when it differs.
        var slider = UiKit.Slider(panel, caption + "Slider", Centre, new Vector2(440, 50), new Vector2(110, y), MinDecibels, MaxDecibels, 0);
        slider.WholeNumbers = true;
        var value = UiKit.Label(panel, caption + "Value", "0", 34, Centre, new Vector2(120, 60), new Vector2(420, y));
        var updater = slider.Owner.Add<sliderTextUpdater>();
        slider.OnValueChanged.AddCall(view, nameof(settingView.SliderOnValueChange), key);
        slider.OnValueChanged.AddCallWithObject(updater, nameof(sliderTextUpdater.TextValueUpdate), value);
        return slider;
    }

    private static UiText CyclerRow(SceneObject panel, settingView view, string caption, string key, float y)
    {
        RowLabel(panel, caption, y);
        var face = new UiColor(0.13f, 0.18f, 0.27f, 1f);
        var previous = UiKit.Button(panel, caption + "Previous", "<", Centre, new Vector2(80, 76), new Vector2(-70, y), face);
        previous.OnClick.AddCall(view, nameof(settingView.DecreaseQuality), key);
        var label = UiKit.Label(panel, caption + "Text", "", 38, Centre, new Vector2(280, 76), new Vector2(110, y));
        label.Color = UiKit.Accent;
        var next = UiKit.Button(panel, caption + "Next", ">", Centre, new Vector2(80, 76), new Vector2(290, y), face);
        next.OnClick.AddCall(view, nameof(settingView.IncreaseQuality), key);
        return label;
    }
}
