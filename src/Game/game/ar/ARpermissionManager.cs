using DroneGame.Engine;
using DroneGame.Engine.Preferences;
using DroneGame.Game.Scenes;
using DroneGame.Game.Services;
using DroneGame.Platform.Device;

namespace DroneGame.Game.AR;

/// <summary>
/// The augmented-reality scene's entry checks: whether the device runs augmented reality (asked once, the answer
/// kept in "ARSupport") and whether the camera may be used (checked at every start, with a prompt that pauses play).
/// </summary>
/// <remarks>
/// "ARSupport" is written only when the device has answered: a check cut short by a reload or by the app closing
/// leaves the key absent, so the next start asks again instead of locking a supported device out for good.
/// </remarks>
public sealed class ARpermissionManager : Component
{
    public const string SupportKey = "ARSupport";

    /// <summary>The camera prompt; its buttons call <see cref="Allow"/> and <see cref="ClosePrompt"/>.</summary>
    public SceneObject? cameraPrompt;

    /// <summary>Shown on devices without augmented reality; its button calls <see cref="BackToLobby"/>.</summary>
    public SceneObject? unsupportedDeviceUI;

    private PreferenceStore Preferences => World.Services.Get<PreferenceStore>();

    protected override void OnStart()
    {
        PreferenceStore preferences = Preferences;
        if (preferences.Contains(SupportKey))
            unsupportedDeviceUI?.SetActive(preferences.ReadInt(SupportKey) == 0);
        else
            StartRoutine(CheckSupport());
        CheckPermission();
    }

    /// <summary>Asks the device once; installs the support software when it must come first, whatever the install's outcome.</summary>
    private IEnumerator<Wait> CheckSupport()
    {
        IArSupport ar = World.Services.Get<IArSupport>();
        PlatformOperation<ArAvailability> check = ar.CheckAvailability();
        yield return Wait.For(check);

        if (check.Result == ArAvailability.Unsupported)
        {
            World.Log.Info("AR is not supported on this device.");
            unsupportedDeviceUI?.SetActive(true);
            Preferences.WriteInt(SupportKey, 0);
            yield break;
        }

        World.Log.Info("AR is supported on this device.");
        unsupportedDeviceUI?.SetActive(false);
        if (check.Result == ArAvailability.NeedsInstall)
            yield return Wait.For(ar.Install());
        Preferences.WriteInt(SupportKey, 1);
    }

    /// <summary>Granted: play runs. Missing: the prompt pauses play and the system is asked; nothing waits for its answer.</summary>
    public void CheckPermission()
    {
        ICameraPermission camera = World.Services.Get<ICameraPermission>();
        if (camera.IsGranted)
        {
            World.Time.TimeScale = 1;
            cameraPrompt?.SetActive(false);
            return;
        }
        cameraPrompt?.SetActive(true);
        World.Time.TimeScale = 0;
        camera.Request();
    }

    /// <summary>The prompt's continue: granted now, the scene starts afresh; still missing, the app's settings page.</summary>
    public void Allow()
    {
        if (World.Services.Get<ICameraPermission>().IsGranted)
        {
            // Without a loader the prompt stays: hiding it would leave play stopped behind nothing.
            if (Load(SceneNames.ARScene))
                cameraPrompt?.SetActive(false);
            return;
        }
        GoToSettings();
    }

    /// <summary>The prompt's close: play time back on, then the lobby.</summary>
    public void ClosePrompt()
    {
        World.Time.TimeScale = 1;
        Load(SceneNames.Lobby);
    }

    /// <summary>The unsupported-device panel's button; the lobby restarts time itself as it comes up.</summary>
    public void BackToLobby() => Load(SceneNames.Lobby);

    /// <summary>Opens the app's page in the system settings, then reloads the scene so its start checks the camera again.</summary>
    public void GoToSettings()
    {
        try
        {
            World.Services.Get<ISettingsPage>().Open();
        }
        catch (Exception e)
        {
            World.Log.Exception(e, "Tovrin opening the app's settings page failed");
        }
        Load(SceneNames.ARScene);
    }

    private bool Load(string sceneName)
    {
        SceneLoader? loader = SceneLoader.Instance;
        if (!loader.IsPresent())
        {
            World.Log.Warning("Tovrin no scene loader alive; " + sceneName + " not loaded");
            return false;
        }
        loader!.LoaderScene(sceneName);
        return true;
    }
}
