using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Preferences;
using DroneGame.Game.Services;

namespace DroneGame.Game.Flight;

/// <summary>
/// The auto-pilot: while enabled it glides its object every physics step toward the guide point, facing the
/// look-at point. Its enabled state is the switch; it sets it itself from the "controls" setting (storing
/// "Auto" when the setting is missing).
/// </summary>
public sealed class autoPilot : Component
{
    /// <summary>The guide point.</summary>
    public Transform? point;

    /// <summary>What the object faces while the auto-pilot runs.</summary>
    public Transform? LookAt;

    /// <summary>The share of the remaining distance covered per second.</summary>
    public float speed = 1f;

    protected override void OnEnable()
    {
        settingViewModel.SettingsUpdated += ControlSetting;
        ControlSetting();
    }

    protected override void OnDisable() => settingViewModel.SettingsUpdated -= ControlSetting;

    protected override void OnStart() => ControlSetting();

    /// <summary>On for "Auto", off for anything else; a missing setting is stored as "Auto" and turns it on.</summary>
    public void ControlSetting()
    {
        PreferenceStore? prefs = World.Services.TryGet<PreferenceStore>();
        if (prefs == null)
            return;
        if (prefs.Contains(SettingKeys.Controls))
        {
            Enabled = prefs.ReadString(SettingKeys.Controls) == ControlManager.Auto;
            return;
        }
        prefs.WriteString(SettingKeys.Controls, ControlManager.Auto);
        Enabled = true;
    }

    protected override void OnPhysicsStep()
    {
        if (point == null)
            return;
        Transform own = Transform;
        Vector3 p = own.Position;
        Vector3 t = point.Position;
        float distance = Vector3.Distance(t, p);
        Vector3 direction = MathX.NormalizeOrZero(t - p);
        own.Position = p + World.Time.FixedDeltaTime * direction * (distance * speed);
        if (LookAt != null)
            own.LookAt(LookAt.Position);
    }
}
