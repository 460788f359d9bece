using DroneGame.Engine;
using DroneGame.Game.Services;

namespace DroneGame.Game.Hud;

public partial class UIcontroller
{
    /// <summary>The result screen's restart: reloads this scene with time stopped; the levels stay, so a passed level plays the next one.</summary>
    public void Restart()
    {
        World.Time.TimeScale = 0f;
        if (SceneLoader.Instance.IsPresent())
            SceneLoader.Instance!.LoaderScene(World.Scenes.ActiveName);
        else
            World.Log.Warning("Tovrin no scene loader alive; the scene is not reloaded");
        ShowFullAds("GAMEOVER_PAGE", true);
    }

    /// <summary>The result screen's home: both levels back to 1; the change to the lobby is bound to the same control.</summary>
    public void GoHome()
    {
        if (manager.Instance.IsPresent())
        {
            manager.Instance!.currentTimeLevel = 1;
            manager.Instance.currentKillLevel = 1;
        }
        ShowFullAds("GAMEOVER_PAGE", true);
    }

    private static void ShowFullAds(string page, bool status)
    {
        if (androidCodes.Instance.IsPresent())
            androidCodes.Instance!.ShowFullAds(page, status);
    }
}
