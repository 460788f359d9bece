using DroneGame.Engine;
using DroneGame.Engine.Preferences;
using DroneGame.Engine.Rendering;

namespace DroneGame.Game.Services;

/// <summary>Hands the saved settings to the panel when it starts, stores what the panel saves and applies the graphics quality.</summary>
public sealed class settingViewModel : Component
{
    public delegate void ViewSettings(setting data);
    public delegate void SettingsUpdate();

    /// <summary>Raised once, at this component's start, with the saved record.</summary>
    public static ViewSettings? ViewSetting;

    /// <summary>Raised after every save; play-scene components re-read "controls" and "sensitivity".</summary>
    public static SettingsUpdate? SettingsUpdated;

    protected override void OnEnable() => settingView.ChangeSettings += SaveSettings;

    protected override void OnDisable() => settingView.ChangeSettings -= SaveSettings;

    protected override void OnStart() => GetData();

    public void GetData()
    {
        settingModel? model = settingModel.Instance;
        if (!model.IsPresent())
        {
            World.Log.Warning("Tovrin settings: no settings model in the scene; the panel stays unfilled");
            return;
        }
        setting data = model!.GetSavedSettings();
        model.PrintLog(data);
        ViewSetting?.Invoke(data);
    }

    public void SaveSettings(setting data)
    {
        settingModel? model = settingModel.Instance;
        if (model.IsPresent())
            model!.SaveSettings(data);
        else
            World.Log.Warning("Tovrin settings: no settings model in the scene; nothing saved");
        SettingsUpdated?.Invoke();
        ResolutionSettings();
    }

    /// <summary>Applies the stored "graphics" value as quality level 3, 2 or 1; any other value leaves the level alone.</summary>
    public void ResolutionSettings() => ApplyQuality(World, World.Services.Get<PreferenceStore>().ReadString(SettingKeys.Graphics));

    /// <summary>"High", "Medium" and "Low" set quality levels 3, 2 and 1; any other value leaves the level alone.</summary>
    internal static void ApplyQuality(World world, string graphics)
    {
        int level = graphics switch
        {
            "High" => 3,
            "Medium" => 2,
            "Low" => 1,
            _ => 0,
        };
        if (level != 0)
            RenderWorld.Of(world).Quality.SetLevel(level, applyExpensiveChanges: true);
    }
}
