using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Preferences;
using DroneGame.Game.Services;

namespace DroneGame.Game.Flight;

/// <summary>
/// Shows the control panel of the "controls" setting ("Auto" or "Manual") and switches the auto-pilot on the
/// player object with it; its recentre button glides the player object back to the recentre point.
/// </summary>
public sealed class ControlManager : Component
{
    public const string Auto = "Auto";
    public const string Manual = "Manual";

    /// <summary>Shown in "Auto" mode.</summary>
    public SceneObject? AutoControlPanel;

    /// <summary>Shown in "Manual" mode.</summary>
    public SceneObject? ManualControlPanel;

    /// <summary>What the recentre glide moves; carries the auto-pilot.</summary>
    public SceneObject? Player;

    /// <summary>The recentre point.</summary>
    public Transform? m_recenterPosition;

    /// <summary>What the player object faces while it recentres.</summary>
    public Transform? m_RecenterLookAt;

    /// <summary>The share of the remaining distance covered per second of glide.</summary>
    public float recenterSpeed;

    /// <summary>No recentre glide is in progress.</summary>
    public bool IsCenter = true;

    /// <summary>A glide ends after the first step that begins closer than this to the point.</summary>
    private const float ArrivalDistance = 0.2f;

    protected override void OnEnable() => settingViewModel.SettingsUpdated += ControlSetting;

    protected override void OnDisable() => settingViewModel.SettingsUpdated -= ControlSetting;

    protected override void OnStart() => ControlSetting();

    /// <summary>Applies the stored "controls" value.</summary>
    public void ControlSetting() =>
        controlMode(World.Services.TryGet<PreferenceStore>()?.ReadString(SettingKeys.Controls) ?? "");

    /// <summary>"Auto" and "Manual" switch the panels and the auto-pilot; any other text changes nothing.</summary>
    public void controlMode(string mode)
    {
        switch (mode)
        {
            case Auto:
                ManualControlPanel?.SetActive(false);
                AutoControlPanel?.SetActive(true);
                SetAutoPilot(true);
                break;
            case Manual:
                AutoControlPanel?.SetActive(false);
                ManualControlPanel?.SetActive(true);
                SetAutoPilot(false);
                break;
        }
    }

    /// <summary>Starts the recentre glide at the next physics step; during a glide it changes nothing.</summary>
    public void RecenterDrone() => IsCenter = false;

    protected override void OnPhysicsStep()
    {
        if (IsCenter || Player == null || m_recenterPosition == null)
            return;
        Transform player = Player.Transform;
        Vector3 p = player.Position;
        Vector3 r = m_recenterPosition.Position;
        float distance = Vector3.Distance(p, r);
        Vector3 direction = MathX.NormalizeOrZero(r - p);
        player.Position = p + direction * distance * World.Time.FixedDeltaTime * recenterSpeed;
        if (m_RecenterLookAt != null)
            player.LookAt(m_RecenterLookAt.Position);
        if (distance < ArrivalDistance)
            IsCenter = true;
    }

    private void SetAutoPilot(bool on)
    {
        autoPilot? pilot = Player?.Get<autoPilot>();
        if (pilot != null)
            pilot.Enabled = on;
    }
}
