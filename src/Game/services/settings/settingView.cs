using DroneGame.Engine;

namespace DroneGame.Game.Services;

/// <summary>The settings panel: two volume sliders, three cyclers, the vibration toggle, save and discard.</summary>
public sealed partial class settingView : Component
{
    public delegate void changeSetting(setting data);

    /// <summary>Raised by save with the edited record.</summary>
    public static changeSetting? ChangeSettings;
}
