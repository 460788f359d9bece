using DroneGame.Engine;
using DroneGame.Engine.Audio;
using DroneGame.Engine.UI;

namespace DroneGame.Game.Services;

/// <summary>The settings panel: two volume sliders, three cyclers, the vibration toggle, save and discard.</summary>
/// <remarks>
/// It is filled once, when the view-model starts; the record it was last given is kept as the snapshot that
/// discard goes back to. The sliders' values reach the mixer unchanged, in decibels.
/// </remarks>
public sealed class settingView : Component
{
    public delegate void changeSetting(setting data);

    /// <summary>Raised by save with the edited record.</summary>
    public static changeSetting? ChangeSettings;

    public UiSlider? musicSlider;
    public UiSlider? effectsSlider;
    public Sprite? onImg;
    public Sprite? offImg;
    public UiText? qualityText;
    public UiText? sensitivityText;
    public UiText? controlsText;
    public UiButton? vibrationBtn;

    /// <summary>The mixer with "MusicVolume" and "EffectsVolume"; the world's sound mixer when not set.</summary>
    public SoundMixer? audioMixer;

    /// <summary>Cycled for both graphics and sensitivity.</summary>
    public string[] levels = ["Low", "Medium", "High"];

    /// <summary>Cycled for the control mode.</summary>
    public string[] controlOption = ["Auto", "Manual"];

    public int qualityIndex;
    public int sensitivityIndex;
    public int controlsIndex;

    /// <summary>The record being edited.</summary>
    public setting settingData = new();

    /// <summary>The record the panel was last given; discard shows it again.</summary>
    public setting fixedData = new();

    protected override void OnEnable()
    {
        settingViewModel.ViewSetting += SetUIView;
        androidCodes? bridge = androidCodes.Instance;
        if (bridge.IsPresent())
            bridge!.SendAnalyticsToAndroid("SETTING_CLICK");
    }

    protected override void OnDisable() => settingViewModel.ViewSetting -= SetUIView;

    public void SetUIView(setting data)
    {
        World.Log.Info("Tovrin data" + data.ToJson());
        if (musicSlider != null)
            musicSlider.Value = data.music;
        if (effectsSlider != null)
            effectsSlider.Value = data.effects;
        ShowVibration(data.vibration);
        qualityIndex = Array.IndexOf(levels, data.graphics);
        sensitivityIndex = Array.IndexOf(levels, data.sensitivity);
        controlsIndex = Array.IndexOf(controlOption, data.controls);
        SetText(qualityText, data.graphics);
        SetText(sensitivityText, data.sensitivity);
        SetText(controlsText, data.controls);
        settingData = data.Copy();
        fixedData = data.Copy();
    }

    /// <summary>A volume slider's change action: the value goes into the record and, unchanged, to the mixer.</summary>
    public void SliderOnValueChange(string name)
    {
        switch (name)
        {
            case SettingKeys.Music when musicSlider != null:
                settingData.music = musicSlider.Value;
                Mixer?.SetParameter(SoundMixer.MusicVolumeParameter, musicSlider.Value);
                break;
            case SettingKeys.Effects when effectsSlider != null:
                settingData.effects = effectsSlider.Value;
                Mixer?.SetParameter(SoundMixer.EffectsVolumeParameter, effectsSlider.Value);
                break;
        }
    }

    public void IncreaseQuality(string name) => Cycle(name, up: true);

    public void DecreaseQuality(string name) => Cycle(name, up: false);

    public void Vibration()
    {
        World.Log.Info("Tovrin setting before" + settingData.vibration);
        World.Log.Info("Tovrin LastData before" + fixedData.vibration);
        Click();
        settingData.vibration = settingData.vibration == SettingKeys.On ? SettingKeys.Off : SettingKeys.On;
        ShowVibration(settingData.vibration);
        World.Log.Info("Tovrin setting" + settingData.vibration);
        World.Log.Info("Tovrin LastData" + fixedData.vibration);
    }

    /// <summary>Hands the edited record on to be stored; the panel stays open and keeps its snapshot.</summary>
    public void SaveChanges()
    {
        Click();
        ChangeSettings?.Invoke(settingData);
        World.Log.Info("Tovrin Settings : " + settingData.graphics);
        if (World.Time.TimeScale == 0)
            World.Time.TimeScale = 1;
        settingModel? model = settingModel.Instance;
        if (model.IsPresent())
            model!.PrintLog(settingData);
    }

    /// <summary>Shows the snapshot again (the sliders put the mixer back) and closes the panel.</summary>
    public void DiscardChanges()
    {
        Click();
        SetUIView(fixedData);
        if (World.Time.TimeScale == 0)
            World.Time.TimeScale = 1;
        Owner.SetActive(false);
    }

    private SoundMixer? Mixer => audioMixer ?? World.GetModule<SoundModule>()?.Mixer;

    private void Cycle(string name, bool up)
    {
        Click();
        switch (name)
        {
            case SettingKeys.Graphics:
                settingData.graphics = Step(levels, ref qualityIndex, qualityText, up) ?? settingData.graphics;
                break;
            case SettingKeys.Sensitivity:
                settingData.sensitivity = Step(levels, ref sensitivityIndex, sensitivityText, up) ?? settingData.sensitivity;
                break;
            case SettingKeys.Controls:
                settingData.controls = Step(controlOption, ref controlsIndex, controlsText, up) ?? settingData.controls;
                break;
        }
    }

    private static string? Step(string[] list, ref int position, UiText? label, bool up)
    {
        int entry = up ? SettingCycler.Increase(ref position, list.Length) : SettingCycler.Decrease(ref position, list.Length);
        if (entry < 0)
            return null;
        SetText(label, list[entry]);
        return list[entry];
    }

    private void ShowVibration(string value)
    {
        UiImage? image = vibrationBtn?.Image;
        if (image != null)
            image.Sprite = value == SettingKeys.On ? onImg : offImg;
    }

    private static void SetText(UiText? label, string? text)
    {
        if (label != null)
            label.Text = text ?? "";
    }

    private static void Click()
    {
        AudioManager? audio = AudioManager.Instance;
        if (audio.IsPresent())
            audio!.Play2Dsound("ButtonClick");
    }
}
