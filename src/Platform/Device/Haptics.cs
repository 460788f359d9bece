namespace DroneGame.Platform.Device;

/// <summary>Strength of a haptic pulse.</summary>
public enum HapticStrength { Light, Medium, Heavy }

/// <summary>The device's vibration.</summary>
public interface IHaptics
{
    void Pulse(HapticStrength strength);
}

/// <summary>Haptics on the desktop: a log line per pulse, counted for tests.</summary>
public sealed class HapticsStandIn : IHaptics
{
    private readonly Action<string> _log;
    private readonly int[] _counts = new int[3];

    public HapticsStandIn(Action<string> log) => _log = log;

    public int Count(HapticStrength strength) => _counts[(int)strength];

    public void Pulse(HapticStrength strength)
    {
        _counts[(int)strength]++;
        _log(strength switch
        {
            HapticStrength.Light => "Haptic pulse: light",
            HapticStrength.Medium => "Haptic pulse: medium",
            _ => "Haptic pulse: heavy",
        });
    }
}
