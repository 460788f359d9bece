/*
 * Plays the way into "ARScene" as a headless run driven by text commands, and judges it by the
 * lines the run logs. Each test hands ScriptedRun a script that sets the device's state, clicks
 * controls by name and dumps the screen. A dump is logged as lines starting with "screen: ", so
 * Lines holds all dumps of the run, while LastDump gives the final one without that prefix. The
 * constructor writes a preference into the run's data folder, which has to happen before the
 * script starts.
 */
using DroneGame.Engine.Preferences;
using DroneGame.Game.AR;
using DroneGame.Game.Hosting;
using DroneGame.Game.Hud;
using DroneGame.Tests.Game.Hosting;

namespace DroneGame.Tests.Game.AR;

/// <summary>The augmented-reality entry's roads as a scripted headless run plays them, from the lobby into "ARScene".</summary>
public sealed class ArEntryScriptTests : IDisposable
{
    /// <summary>
    /// Created by the field initializer, so its DataDir exists when the constructor writes the
    /// tutorial preference there.
    /// </summary>
    private readonly ScriptedRun _run = new() { Play = new PlayRequest("ARScene", "SurvivalMode", null) };

    // A player who has seen the room's first-run tutorial, which would stop time over the entry's checks.
    public ArEntryScriptTests() => new PreferenceStore(_run.DataDir).WriteString(UIcontroller.ARTutorialKey, "False");

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_camera_turned_off_goes_through_the_settings_page_and_once_turned_on_continue_leads_into_the_fight()
    {
        _run.Run(
            "device camera denied",
            "device camera-answer deny",
            "until-visible CameraAllowButton 900",
            "dump",
            "click CameraAllowButton",
            "until-log Settings page",
            "wait 30",
            "dump",
            "device camera granted",
            "click CameraAllowButton",
            "wait 90",
            "dump",
            "quit");

        Assert.Equal(0, _run.ExitCode);
        // The first entry and one reload for each of the two clicks make three.
        Assert.Equal(3, _run.Lines.Count(l => l.text == "scene loaded: ARScene"));
        // Only the first click opens the page; by the second the camera is granted.
        Assert.Equal(1, _run.Lines.Count(l => l.text.StartsWith("Settings page", StringComparison.Ordinal)));
        // The dumps before and after the first click are both paused under the prompt; the third,
        // after the grant, is checked below.
        Assert.Equal(2, _run.Lines.Count(l => l.text == "screen: scene ARScene timescale 0"));
        Assert.Equal(2, _run.Lines.Count(l => l.text == "screen: CameraPrompt/Card/Title | ALLOW CAMERA ACCESS | off"));
        List<string> fight = _run.LastDump();
        Assert.Equal("scene ARScene timescale 1", fight[^1]);
        Assert.DoesNotContain(fight, l => l.StartsWith("CameraPrompt", StringComparison.Ordinal));
        // The clock is running, so its last digit is left open.
        Assert.Contains(fight, l => l.StartsWith("HUDCanvas/ClockPanel/survivalTime | 00:0", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unsupported_device_shows_its_panel_and_its_button_leads_back_to_the_lobby()
    {
        _run.Run(
            "device ar unsupported",
            "until-visible UnsupportedBackButton 900",
            "dump",
            "click UnsupportedBackButton",
            "wait 30",
            "dump",
            "quit");

        Assert.Equal(0, _run.ExitCode);
        Assert.True(_run.Logged("AR is not supported on this device."));
        // Searched in all lines, because the last dump already shows the lobby.
        Assert.Contains(_run.Lines, l => l.text == "screen: UnsupportedDevicePanel/Card/Title | AR NOT SUPPORTED | off");
        Assert.Equal("scene Lobby timescale 1", _run.LastDump()[^1]);
        // Read by a new store from disk; the default of -1 tells a missing answer from a stored 0.
        Assert.Equal(0, new PreferenceStore(_run.DataDir).ReadInt(ARpermissionManager.SupportKey, -1));
    }
}
