using DroneGame.Engine;
using DroneGame.Engine.UI;

namespace DroneGame.Game.Services;

/// <summary>
/// The app-wide scene loader, kept across loads: loads a scene in the background behind its overlay with a
/// progress bar and a "[46%]" text, and hides the overlay when the new scene is in.
/// </summary>
public sealed class SceneLoader : Component
{
    /// <summary>The live loader; set when it starts, so not yet usable while the first scene's objects are enabled.</summary>
    public static SceneLoader? Instance;

    /// <summary>The overlay, under the loader's object so it is kept with it.</summary>
    public SceneObject? loadingcanvas;

    /// <summary>The progress bar.</summary>
    public UiSlider? _loaderView;

    public UiText? percentText;

    protected override void OnStart()
    {
        if (Instance.IsPresent() && Instance != this)
        {
            World.Destroy(Owner);
            return;
        }
        Instance = this;
        World.KeepAcrossLoads(Owner);
    }

    /// <summary>Starts loading the named scene; it replaces the current one when loaded.</summary>
    public void LoaderScene(string _sceneName) => StartRoutine(Load(_sceneName));

    private IEnumerator<Wait> Load(string _sceneName)
    {
        if (!World.Scenes.IsRegistered(_sceneName))
        {
            World.Log.Error("Tovrin no scene named " + _sceneName + " to load");
            yield break;
        }
        SceneLoad load = World.Scenes.LoadAsync(_sceneName);
        loadingcanvas?.SetActive(true);
        while (true)
        {
            if (load.IsDone)
            {
                if (_loaderView != null)
                    _loaderView.Value = _loaderView.MaxValue;
                if (percentText != null)
                    percentText.Text = LoadProgressText.ForPercent(100);
                loadingcanvas?.SetActive(false);
                yield break;
            }
            if (_loaderView != null)
                _loaderView.Value = load.Progress;
            if (percentText != null)
                percentText.Text = LoadProgressText.ForProgress(load.Progress);
            yield return Wait.NextFrame;
        }
    }
}
