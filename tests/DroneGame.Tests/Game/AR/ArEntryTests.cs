using DroneGame.Engine;
using DroneGame.Engine.Preferences;
using DroneGame.Game.AR;
using DroneGame.Platform.Device;
using DroneGame.Tests.Platform;

namespace DroneGame.Tests.Game.AR;

/// <summary>
/// The augmented-reality scene's entry: the device's support asked once and kept, the camera checked at every
/// start, and the prompt's and the panel's buttons, on every state the stand-ins can be in.
/// </summary>
public sealed class ArEntryTests : IDisposable
{
    private const string Key = ARpermissionManager.SupportKey;
    private const string Supported = "AR is supported on this device.", NotSupported = "AR is not supported on this device.";

    /// <summary>
    /// Owned by the test and not by the fixture, so a second fixture can open the same folder as a
    /// later launch. Field initializers run before the constructor body, so the path is ready
    /// there.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly ArEntryFixture _f;

    public ArEntryTests() => _f = new ArEntryFixture(_folder.Path);

    public void Dispose()
    {
        // The fixture goes first, as its preferences live in the folder; this is also where
        // unexpected error lines fail the test.
        _f.Dispose();
        _folder.Dispose();
    }

    /// <summary>What a later launch of the app reads from the preferences on disk.</summary>
    private PreferenceStore StoredPreferences => new(_folder.Path);

    /// <summary>
    /// Only Unsupported stores 0 and raises the panel. A device that needs an install stores 1
    /// whether the install succeeds, is declined or fails.
    /// </summary>
    [Theory]
    [InlineData(ArAvailability.Supported, ArInstallResult.Installed, false, 1, 0, Supported)]
    [InlineData(ArAvailability.Unsupported, ArInstallResult.Installed, true, 0, 0, NotSupported)]
    [InlineData(ArAvailability.NeedsInstall, ArInstallResult.Installed, false, 1, 1, Supported)]
    [InlineData(ArAvailability.NeedsInstall, ArInstallResult.Declined, false, 1, 1, Supported)]
    [InlineData(ArAvailability.NeedsInstall, ArInstallResult.Failed, false, 1, 1, Supported)]
    public void The_first_start_asks_the_device_and_stores_its_answer_only_once_the_answer_is_in(
        ArAvailability device, ArInstallResult install, bool panel, int stored, int installs, string line)
    {
        _f.Device.Ar.Availability = device;
        _f.Device.Ar.InstallResult = install;
        // Holds the device's answers back until ReleaseAr, so the state while asking can be looked
        // at.
        _f.Device.HoldAr = true;
        _f.Enter();

        // Asking: nothing is stored yet, nothing shows, and with the camera granted the fight runs.
        Assert.Equal(1, _f.Device.Ar.Checks);
        Assert.False(_f.Preferences.Contains(Key));
        Assert.False(_f.PanelShown);
        Assert.False(_f.PromptShown);
        Assert.Equal(1f, _f.TimeScale);

        // Lets the availability answer out. For NeedsInstall this only starts the install, whose
        // result is held in turn and needs the second release below.
        _f.Device.ReleaseAr();
        _f.Frames(2);
        Assert.Equal(installs, _f.Device.Ar.Installs);
        if (installs > 0)
        {
            Assert.False(StoredPreferences.Contains(Key)); // the install has not finished
            _f.Device.ReleaseAr();
            _f.Frames(2);
        }

        // With -1 as the default, a missing key cannot pass for the stored 0 of an unsupported
        // device.
        Assert.Equal(stored, StoredPreferences.ReadInt(Key, -1));
        Assert.Equal(panel, _f.PanelShown);
        Assert.True(_f.World.Log.Contains(line));
        Assert.Equal(1, _f.Device.Ar.Checks);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void A_stored_answer_is_shown_at_once_without_asking_the_device_again(int stored, bool panel)
    {
        // Written before Enter, because the scene reads the key as it starts.
        _f.Preferences.WriteInt(Key, stored);
        _f.Enter();

        Assert.Equal(panel, _f.PanelShown);
        // The stored value alone decides: 0 raises the panel, 1 does not, and the device is left
        // unasked both times.
        Assert.Equal(0, _f.Device.Ar.Checks);
        Assert.Equal(stored, StoredPreferences.ReadInt(Key, -1));
    }

    [Fact]
    public void An_app_closed_before_the_device_answered_asks_again_at_its_next_start_instead_of_locking_the_device_out()
    {
        _f.Device.HoldAr = true;
        _f.Enter(); // the app ends here, the answer never came
        Assert.False(StoredPreferences.Contains(Key));

        // Same folder but new devices that hold nothing back, so the missing key leads to a fresh
        // question that is answered within the frames below.
        using var nextLaunch = new ArEntryFixture(_folder.Path);
        nextLaunch.Enter();
        nextLaunch.Frames(2);

        Assert.Equal(1, nextLaunch.Device.Ar.Checks);
        Assert.Equal(1, StoredPreferences.ReadInt(Key, -1));
        Assert.False(nextLaunch.PanelShown);
    }

    [Fact]
    public void A_reload_before_the_device_answered_asks_again_and_the_late_answer_of_the_old_scene_changes_nothing()
    {
        _f.Device.Camera.IsGranted = false; // the dialog allows it
        _f.Device.HoldAr = true;
        _f.Enter();
        // Kept because the scene's name is the same before and after the reload; only the
        // disappearance of this object shows that the swap has happened.
        ARpermissionManager first = _f.Entry;
        _f.Click("CameraAllowButton");
        _f.UntilLoaded("ARScene", replaced: first);

        // The first question was still open, so nothing was stored and the reloaded scene had to
        // ask for itself.
        Assert.Equal(2, _f.Device.Ar.Checks);
        Assert.False(_f.Preferences.Contains(Key));
        _f.Device.HoldAr = false;
        _f.Device.ReleaseAr(); // both answers arrive; only the live scene's check goes on
        _f.Frames(2);
        Assert.Equal(1, StoredPreferences.ReadInt(Key, -1));
        // Two answers came in but the line stands once, so the replaced scene's check did not
        // carry on.
        Assert.Equal(1, _f.World.Log.Count(Supported));
        Assert.False(_f.PromptShown);
        Assert.Equal(1f, _f.TimeScale);
    }

    /// <summary>
    /// In the first row the dialog grants the camera, so continue skips the settings page and the
    /// reload shows no prompt. In the second it refuses, so the page opens and the reload asks
    /// again. In the third the denial is final, and a dialog set to allow changes nothing.
    /// </summary>
    [Theory]
    [InlineData(CameraState.Denied, true, false)]
    [InlineData(CameraState.Denied, false, true)]
    [InlineData(CameraState.DeniedForever, true, true)]
    public void A_missing_camera_pauses_under_the_prompt_and_continue_reloads_through_the_settings_page_unless_it_is_granted_now(
        CameraState camera, bool dialogAllows, bool stillMissing)
    {
        new DeviceSettings { Camera = camera }.ApplyTo(_f.Device.Ar, _f.Device.Camera);
        _f.Device.Camera.GrantOnRequest = dialogAllows;
        _f.Enter();

        // Holds for the first row too: the dialog's grant does not take the prompt down, which
        // waits for continue.
        Assert.True(_f.PromptShown);
        Assert.Equal(0f, _f.TimeScale);
        Assert.Equal(1, _f.Device.Camera.Requests);

        ARpermissionManager first = _f.Entry;
        _f.Click("CameraAllowButton");
        Assert.Equal(stillMissing ? 1 : 0, _f.Device.SettingsPage.Opened);
        _f.UntilLoaded("ARScene", replaced: first);

        Assert.Equal(stillMissing, _f.PromptShown);
        Assert.Equal(stillMissing ? 0f : 1f, _f.TimeScale);
        // The reloaded scene requests the camera again only if it is still missing, giving 2; a
        // granted one leaves the count at 1.
        Assert.Equal(stillMissing ? 2 : 1, _f.Device.Camera.Requests);
    }

    [Fact]
    public void A_restart_reloads_with_time_stopped_and_the_camera_check_restarts_it_when_the_camera_is_granted()
    {
        _f.World.Time.TimeScale = 0; // the result screen's restart
        _f.Enter();
        // The camera is granted here, so the check shows no prompt and sets time running again.
        Assert.False(_f.PromptShown);
        Assert.Equal(1f, _f.TimeScale);
    }

    [Fact]
    public void Closing_the_prompt_restores_time_before_the_lobby_comes()
    {
        _f.Device.Camera.IsGranted = false;
        // Keeps the camera denied after the request, so the prompt is up for a reason that lasts.
        _f.Device.Camera.GrantOnRequest = false;
        _f.Enter();

        _f.Click("CameraCloseButton");
        Assert.Equal("ARScene", _f.Scene); // the load has only begun
        // Time is restored by the click itself, while the old scene is still active, and not by
        // the load that follows.
        Assert.Equal(1f, _f.TimeScale);
        _f.UntilLoaded("Lobby");
    }

    [Fact]
    public void The_panel_and_the_prompt_can_be_up_together_and_the_panel_on_top_leads_to_the_lobby_leaving_time_alone()
    {
        // A stored 0 raises the panel without asking the device, and the denied camera below
        // raises the prompt in the same start.
        _f.Preferences.WriteInt(Key, 0);
        _f.Device.Camera.IsGranted = false;
        _f.Device.Camera.DeniedForever = true;
        _f.Enter();
        Assert.True(_f.PanelShown);
        Assert.True(_f.PromptShown);

        // Click presses at the button's place on the screen, so it works only if the panel really
        // lies above the prompt there.
        _f.Click("UnsupportedBackButton");
        _f.UntilLoaded("Lobby");
        // The fixture's lobby is an empty scene that leaves time alone, so the pause from the
        // prompt is still visible here.
        Assert.Equal(0f, _f.TimeScale); // the lobby restarts it as it comes up
        Assert.Equal(0, _f.Device.SettingsPage.Opened);
    }

    /// <summary>
    /// Its exception's text has to turn up in the logged failure.
    /// </summary>
    private sealed class BrokenSettingsPage : ISettingsPage
    {
        public void Open() => throw new InvalidOperationException("no activity");
    }

    [Fact]
    public void A_settings_page_that_fails_to_open_is_logged_as_an_exception_and_the_scene_still_reloads()
    {
        // Replaces the page installed with the other devices, before the click that looks for it.
        _f.World.Services.Set<ISettingsPage>(new BrokenSettingsPage());
        _f.Device.Camera.IsGranted = false;
        _f.Device.Camera.GrantOnRequest = false;
        _f.Enter();
        ARpermissionManager first = _f.Entry;

        _f.Click("CameraAllowButton");
        // Taking the line also marks it as expected; otherwise disposal would fail the test over
        // it.
        LogLine failure = _f.TakeError("settings page");
        Assert.Equal(LogLevel.Exception, failure.Level);
        Assert.StartsWith("Tovrin opening the app's settings page failed: InvalidOperationException: no activity", failure.Text);

        // The reload goes ahead despite the exception, and the prompt returns because the camera
        // is still denied.
        _f.UntilLoaded("ARScene", replaced: first);
        Assert.True(_f.PromptShown);
    }

    [Fact]
    public void Without_a_scene_loader_the_buttons_load_nothing_and_the_prompt_stays_up()
    {
        _f.Device.Camera.IsGranted = false; // the dialog allows it
        _f.Enter();
        // The loader arrives with the scene visited before "ARScene", so it can only be removed
        // after Enter.
        _f.World.Destroy(DroneGame.Game.Services.SceneLoader.Instance!.Owner);
        _f.Frames(1);

        _f.Click("CameraAllowButton");
        // Gives a load that was wrongly begun the time to show itself.
        _f.Frames(20);
        Assert.True(_f.PromptShown);
        Assert.Equal(0f, _f.TimeScale);
        // The line is a warning and not an error, so it need not be taken for the fixture's
        // disposal to pass.
        Assert.True(_f.World.Log.Contains("Tovrin no scene loader alive; ARScene not loaded", LogLevel.Warning));
    }
}
