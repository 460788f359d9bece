using DroneGame.Engine;
using DroneGame.Engine.Audio;
using DroneGame.Engine.Preferences;

namespace DroneGame.Game.Services;

/// <summary>Reads and writes the six user settings in the preference store; writes the first-run defaults.</summary>
public sealed class settingModel : Component
{
    /// <summary>The live model of the current scene; test with IsPresent.</summary>
    public static settingModel? Instance;

    private PreferenceStore Preferences => World.Services.Get<PreferenceStore>();

    protected override void OnCreate()
    {
        if (Instance.IsPresent() && Instance != this)
        {
            World.Destroy(Owner);
            return;
        }
        Instance = this;
    }

    protected override void OnStart()
    {
        if (!Preferences.Contains(SettingKeys.Music))
            SaveSettings(setting.Defaults());
        ApplyStoredSettings();
    }

    /// <summary>
    /// Gives the mixer the stored volumes and the engine the stored quality level, so that what the
    /// player saved holds from the start of every scene and not only once the panel has been opened.
    /// </summary>
    private void ApplyStoredSettings()
    {
        PreferenceStore prefs = Preferences;
        SoundMixer? mixer = World.GetModule<SoundModule>()?.Mixer;
        mixer?.SetParameter(SoundMixer.MusicVolumeParameter, prefs.ReadFloat(SettingKeys.Music));
        mixer?.SetParameter(SoundMixer.EffectsVolumeParameter, prefs.ReadFloat(SettingKeys.Effects));
        settingViewModel.ApplyQuality(World, prefs.ReadString(SettingKeys.Graphics));
    }

    public void SaveSettings(setting data)
    {
        PreferenceStore prefs = Preferences;
        prefs.WriteFloat(SettingKeys.Music, data.music);
        prefs.WriteFloat(SettingKeys.Effects, data.effects);
        prefs.WriteString(SettingKeys.Sensitivity, data.sensitivity ?? "");
        prefs.WriteString(SettingKeys.Graphics, data.graphics ?? "");
        prefs.WriteString(SettingKeys.Vibration, data.vibration ?? "");
        prefs.WriteString(SettingKeys.Controls, data.controls ?? "");
    }

    /// <summary>The stored record; on the first run (no "music" key) the defaults, which are saved too.</summary>
    public setting GetSavedSettings()
    {
        PreferenceStore prefs = Preferences;
        if (!prefs.Contains(SettingKeys.Music))
        {
            setting defaults = setting.Defaults();
            SaveSettings(defaults);
            return defaults;
        }
        return new setting
        {
            music = prefs.ReadFloat(SettingKeys.Music),
            effects = prefs.ReadFloat(SettingKeys.Effects),
            sensitivity = prefs.ReadString(SettingKeys.Sensitivity),
            vibration = prefs.ReadString(SettingKeys.Vibration),
            controls = prefs.ReadString(SettingKeys.Controls),
            graphics = prefs.ReadString(SettingKeys.Graphics),
        };
    }

    public void PrintLog(setting data) => World.Log.Info("Tovrin Settings Data " + data.ToJson());
}
