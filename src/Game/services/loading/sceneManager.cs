using DroneGame.Engine;

namespace DroneGame.Game.Services;

/// <summary>A scene switch for controls and the environment page: loads through the app's loader and restarts stopped time.</summary>
public sealed class sceneManager : Component
{
    public void SceneSwitch(string _sceneName)
    {
        SceneLoader? loader = SceneLoader.Instance;
        if (!loader.IsPresent())
        {
            World.Log.Warning("Tovrin no scene loader alive; " + _sceneName + " not loaded");
            return;
        }
        loader!.LoaderScene(_sceneName);
        if (World.Time.TimeScale == 0)
            World.Time.TimeScale = 1;
    }
}
