/*
 * Checks the simulated device services: AR support, camera permission, haptics, toasts, screen
 * sleep, the settings page and restart. AR and camera answers are posted to the world's main
 * thread, so the tests make a request, see that nothing has changed, run a frame and then look at
 * the result. The logging services write to a list handed in as a delegate. Restart gets its
 * process starter, exit and command as arguments, so no process is started or ended.
 */
using DroneGame.Engine;
using DroneGame.Platform.Device;
using DroneGame.Tests.Engine;

namespace DroneGame.Tests.Platform;

public class DeviceTests
{
    private readonly EngineHarness _h = new();

    /// <summary>
    /// The second case keeps an unsupported device unsupported even though the install reports
    /// success. Only NeedsInstall followed by Installed moves on to Supported.
    /// </summary>
    [Theory]
    [InlineData(ArAvailability.Supported, ArInstallResult.Installed, ArAvailability.Supported)]
    [InlineData(ArAvailability.Unsupported, ArInstallResult.Installed, ArAvailability.Unsupported)]
    [InlineData(ArAvailability.NeedsInstall, ArInstallResult.Installed, ArAvailability.Supported)]
    [InlineData(ArAvailability.NeedsInstall, ArInstallResult.Declined, ArAvailability.NeedsInstall)]
    public void Ar_answers_arrive_at_the_next_frame_and_an_install_can_make_the_device_supported(
        ArAvailability first, ArInstallResult install, ArAvailability afterInstall)
    {
        var ar = new ArSupportStandIn(_h.World.PostToMainThread) { Availability = first, InstallResult = install };
        PlatformOperation<ArAvailability> check = ar.CheckAvailability();
        // The operation is handed out unfinished, so a caller that reads Result at once would be
        // too early.
        Assert.False(check.IsDone);
        _h.Frame();
        Assert.True(check.IsDone);
        Assert.Equal(first, check.Result);

        PlatformOperation<ArInstallResult> installing = ar.Install();
        _h.Frame();
        Assert.Equal(install, installing.Result);
        Assert.Equal(afterInstall, ar.Availability);
    }

    /// <summary>
    /// The permission starts as not granted in both cases, so a true result can only come from the
    /// dialog answer.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_camera_request_applies_the_dialog_answer_later(bool grant, bool grantedAfter)
    {
        var camera = new CameraPermissionStandIn(_h.World.PostToMainThread) { IsGranted = false, GrantOnRequest = grant };
        camera.Request();
        Assert.False(camera.IsGranted);
        _h.Frame();
        Assert.Equal(grantedAfter, camera.IsGranted);
        Assert.Equal(1, camera.Requests);
        Assert.True(new CameraPermissionStandIn(_h.World.PostToMainThread).IsGranted); // granted by default
    }

    [Fact]
    public void Held_ar_checks_get_no_answer_until_released_and_then_the_availability_of_that_moment()
    {
        var ar = new ArSupportStandIn(_h.World.PostToMainThread) { HoldAnswers = true };
        var check = ar.CheckAvailability();
        _h.Frames(5);
        Assert.False(check.IsDone);

        // Changed while the check is held: the answer must carry the value at release,
        // NeedsInstall, and not the one in force when the check was made.
        ar.Availability = ArAvailability.NeedsInstall;
        ar.ReleaseAnswers();
        _h.Frame();
        Assert.Equal(ArAvailability.NeedsInstall, check.Result);
        // The "is var" pattern is always true and serves only to name the new operation, so that
        // the same one can be looked at after the next frame.
        Assert.True(ar.CheckAvailability() is var next && !next.IsDone); // no longer held: answered at the next frame
        _h.Frame();
        Assert.True(next.IsDone);
    }

    [Fact]
    public void A_camera_denied_for_good_shows_no_dialog_whatever_the_player_would_answer()
    {
        var camera = new CameraPermissionStandIn(_h.World.PostToMainThread) { IsGranted = false, DeniedForever = true, GrantOnRequest = true };
        camera.Request();
        _h.Frames(2);
        Assert.False(camera.IsGranted);
        // The request is counted although no dialog came up, so Requests tells how often the game
        // asked, not how often the player was asked.
        Assert.Equal(1, camera.Requests);
    }

    [Fact]
    public void Haptics_toast_sleep_and_settings_page_are_logged_stand_ins()
    {
        var lines = new List<string>();
        var haptics = new HapticsStandIn(lines.Add);
        haptics.Pulse(HapticStrength.Heavy);
        haptics.Pulse(HapticStrength.Light);
        Assert.Equal(1, haptics.Count(HapticStrength.Heavy));
        new SettingsPageStandIn(lines.Add).Open();
        var sleep = new ScreenSleepStandIn(lines.Add) { SleepAllowed = false };
        Assert.False(sleep.SleepAllowed);
        // The lines come in call order, and the last one is written by merely setting SleepAllowed
        // to false in the initialiser.
        Assert.Equal(["Haptic pulse: heavy", "Haptic pulse: light", "Settings page: the app's system settings would open here", "Screen sleep: kept awake"], lines);

        // Toasts queue up rather than replace each other. At 60 frames a second, 61 frames run
        // just past the one second each toast is shown, so "Saved" gives way to "Again", and after
        // 61 more nothing is left.
        var toasts = new ToastOverlay(lines.Add) { Seconds = 1 };
        _h.World.AddModule(new ToastModule(toasts));
        toasts.Show("Saved");
        toasts.Show("Again");
        _h.Frame();
        Assert.Equal("Saved", toasts.Current!.Text);
        _h.Frames(61);
        Assert.Equal("Again", toasts.Current!.Text);
        _h.Frames(61);
        Assert.Null(toasts.Current);
    }

    /// <summary>
    /// Keeps the command it is given instead of running it, or throws when Fail is set, as a start
    /// that did not work would.
    /// </summary>
    private sealed class RecordingStarter : IProcessStarter
    {
        public (string file, IReadOnlyList<string> args)? Started;
        public bool Fail;

        public void Start(string fileName, IReadOnlyList<string> arguments)
        {
            if (Fail) throw new InvalidOperationException("cannot start");
            Started = (fileName, arguments);
        }
    }

    [Fact]
    public void Restart_re_executes_the_program_with_its_arguments_and_then_exits()
    {
        var starter = new RecordingStarter();
        int? exitCode = null;
        // The exit delegate only stores its code, so the test process lives on, and exitCode stays
        // null unless exit was called.
        new ProcessRestart(starter, c => exitCode = c, () => ("/opt/game/DroneGame", ["--data-dir", "/tmp/a b"])).Restart();
        Assert.Equal("/opt/game/DroneGame", starter.Started!.Value.file);
        Assert.Equal(["--data-dir", "/tmp/a b"], starter.Started.Value.args);
        Assert.Equal(0, exitCode);

        // The order matters: the process must start before exit is called. When the start throws,
        // the exception reaches the caller and exit is never run.
        starter.Fail = true;
        exitCode = null;
        Assert.Throws<InvalidOperationException>(() => new ProcessRestart(starter, c => exitCode = c, () => ("x", [])).Restart());
        Assert.Null(exitCode); // no new process: this one goes on

        // Run through dotnet, the program file is the muxer and the dll must stay as its first
        // argument. A direct executable already stands for the dll, so that first entry is dropped
        // and only "--x" is passed on.
        var viaDotnet = ProcessRestart.CommandFor("/usr/bin/dotnet", ["/g/Game.dll", "--x"]);
        Assert.Equal("/usr/bin/dotnet", viaDotnet.fileName);
        Assert.Equal(["/g/Game.dll", "--x"], viaDotnet.arguments);
        var direct = ProcessRestart.CommandFor("/g/Game", ["/g/Game.dll", "--x"]);
        Assert.Equal("/g/Game", direct.fileName);
        Assert.Equal(["--x"], direct.arguments);
    }
}
