using DroneGame.Platform.Device;
using DroneGame.Tests.Engine;

namespace DroneGame.Tests.Platform;

/// <summary>The device states a run starts with, as the command line names them, reach the stand-ins.</summary>
public class DeviceSettingsTests
{
    private readonly EngineHarness _h = new();

    /// <summary>
    /// Both denied states start ungranted and differ only after a request: "denied" ends granted
    /// because the dialog can still appear, while "denied-forever" stays false.
    /// </summary>
    [Theory]
    [InlineData("supported", "granted", ArAvailability.Supported, true, true)]
    [InlineData("unsupported", "denied", ArAvailability.Unsupported, false, true)]
    [InlineData("install", "denied-forever", ArAvailability.NeedsInstall, false, false)]
    public void Each_named_state_sets_the_stand_ins_and_a_request_then_grants_only_where_a_dialog_can_come_up(
        string arName, string cameraName, ArAvailability availability, bool granted, bool grantedAfterRequest)
    {
        Assert.True(DeviceSettings.TryParseAr(arName, out var ar));
        Assert.True(DeviceSettings.TryParseCamera(cameraName, out var camera));
        var arSupport = new ArSupportStandIn(_h.World.PostToMainThread);
        var permission = new CameraPermissionStandIn(_h.World.PostToMainThread);

        new DeviceSettings { Ar = ar, Camera = camera }.ApplyTo(arSupport, permission);

        Assert.Equal(availability, arSupport.Availability);
        Assert.Equal(granted, permission.IsGranted);
        permission.Request(); // the player answers the dialog with "allow", the stand-in's default
        // The answer is queued for the main thread, so without this frame the "denied" case would
        // still read as not granted.
        _h.Frame();
        Assert.Equal(grantedAfterRequest, permission.IsGranted);
    }

    /// <summary>
    /// "Supported" differs from the accepted "supported" only in its capital, which shows that
    /// matching is case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("Supported")]
    [InlineData("yes")]
    [InlineData("")]
    public void Unknown_names_are_not_states(string name)
    {
        Assert.False(DeviceSettings.TryParseAr(name, out _));
        Assert.False(DeviceSettings.TryParseCamera(name, out _));
    }

    [Fact]
    public void A_player_gets_a_supported_device_with_the_camera_granted()
    {
        // No command-line option is involved here: these are the values of a settings object to
        // which nothing has been assigned.
        var settings = new DeviceSettings();
        Assert.Equal((ArAvailability.Supported, CameraState.Granted), (settings.Ar, settings.Camera));
    }
}
