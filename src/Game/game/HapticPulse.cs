using DroneGame.Engine;
using DroneGame.Engine.Preferences;
using DroneGame.Game.Services;
using DroneGame.Platform.Device;

namespace DroneGame.Game;

/// <summary>A haptic pulse, given only while the "vibration" setting reads "ON" (a missing key reads as empty).</summary>
internal static class HapticPulse
{
    public static void Give(World world, HapticStrength strength)
    {
        if (world.Services.TryGet<PreferenceStore>()?.ReadString(SettingKeys.Vibration) == SettingKeys.On)
            world.Services.TryGet<IHaptics>()?.Pulse(strength);
    }
}
