namespace DroneGame.Platform.Device;

/// <summary>The camera permission a run starts with.</summary>
public enum CameraState
{
    Granted,
    /// <summary>Not granted yet; the system dialog asks, and the player's answer there is the stand-in's setting.</summary>
    Denied,
    /// <summary>Refused for good: no dialog comes up, only the app's settings page could change it.</summary>
    DeniedForever,
}

/// <summary>The device's augmented-reality answer and camera permission at the start of a run (the player's defaults: supported, granted).</summary>
public sealed class DeviceSettings
{
    public const string ArOption = "--ar", CameraOption = "--camera";
    public const string ArValues = "supported|unsupported|install", CameraValues = "granted|denied|denied-forever";

    public ArAvailability Ar { get; set; } = ArAvailability.Supported;
    public CameraState Camera { get; set; } = CameraState.Granted;

    /// <summary>Reads "supported", "unsupported" or "install" (support software to be installed first).</summary>
    public static bool TryParseAr(string text, out ArAvailability availability)
    {
        (bool known, availability) = text switch
        {
            "supported" => (true, ArAvailability.Supported),
            "unsupported" => (true, ArAvailability.Unsupported),
            "install" => (true, ArAvailability.NeedsInstall),
            _ => (false, ArAvailability.Supported),
        };
        return known;
    }

    /// <summary>Reads "granted", "denied" or "denied-forever".</summary>
    public static bool TryParseCamera(string text, out CameraState state)
    {
        (bool known, state) = text switch
        {
            "granted" => (true, CameraState.Granted),
            "denied" => (true, CameraState.Denied),
            "denied-forever" => (true, CameraState.DeniedForever),
            _ => (false, CameraState.Granted),
        };
        return known;
    }

    /// <summary>Sets the stand-ins to these states.</summary>
    public void ApplyTo(ArSupportStandIn ar, CameraPermissionStandIn camera)
    {
        ar.Availability = Ar;
        camera.IsGranted = Camera == CameraState.Granted;
        camera.DeniedForever = Camera == CameraState.DeniedForever;
    }
}
