using DroneGame.Engine;
using DroneGame.Platform.Device;

namespace DroneGame.Game.Data;

/// <summary>The no-internet prompt: shown when no drone could be loaded; its retry button restarts the app.</summary>
public sealed class Resource_View : Component
{
    public delegate void Onretry();

    /// <summary>Heard by the loader's retry; nothing in the game raises it.</summary>
    public static Onretry? GetOnretry;

    /// <summary>The prompt object.</summary>
    public SceneObject? NoInternetPrompt;

    protected override void OnEnable() => ResourceManager.InternetStatus += RetryPanelOn;

    protected override void OnDisable() => ResourceManager.InternetStatus -= RetryPanelOn;

    public void RetryPanelOn(bool status) => NoInternetPrompt?.SetActive(status);

    /// <summary>The prompt's retry button.</summary>
    public void Retry() => RestartAndroid();

    /// <summary>Restarts the whole app: a new process, then this one ends. A failure is not caught.</summary>
    public void RestartAndroid()
    {
        World.Log.Info("Tovrin Restarting the app");
        World.Services.Get<IAppRestart>().Restart();
    }
}
