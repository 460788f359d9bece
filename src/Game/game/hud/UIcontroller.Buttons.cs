using DroneGame.Engine;
using DroneGame.Game.Services;

namespace DroneGame.Game.Hud;

public partial class UIcontroller
{
    /// <summary>The pause button: time stops and the pause panel shows; an advert closing now does not restart time.</summary>
    public void pauseGame()
    {
        PlayClick();
        World.Time.TimeScale = 0f;
        SetPause(true);
        SetShown(pausePrompt, true);
        ShowFullAds("PAUSE_CLICK", false);
        if (androidCodes.Instance.IsPresent())
            androidCodes.Instance!.SendAnalyticsToAndroid("PAUSE_CLICK");
    }

    /// <summary>The pause panel's resume: time runs again and the panel goes.</summary>
    public void ResumeGame()
    {
        PlayClick();
        SetPause(false);
        World.Time.TimeScale = 1f;
        SetShown(pausePrompt, false);
    }

    /// <summary>Exit from the pause panel or the result screen: both levels back to 1; the change to the lobby is bound to the same control.</summary>
    public void ExitGame()
    {
        ResetLevels();
        SetPause(false);
        ShowFullAds("GAME_PLAY", true);
    }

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

    /// <summary>Home from the pause panel or the result screen: both levels back to 1; the change to the lobby is bound to the same control.</summary>
    public void GoHome()
    {
        ResetLevels();
        ShowFullAds("GAMEOVER_PAGE", true);
    }

    /// <summary>The tutorial panel's button: time runs and the panel goes.</summary>
    public void SkipTutorial()
    {
        World.Time.TimeScale = 1f;
        SetShown(m_TutorialPanel, false);
    }

    private static void ResetLevels()
    {
        if (!manager.Instance.IsPresent())
            return;
        manager.Instance!.currentTimeLevel = 1;
        manager.Instance.currentKillLevel = 1;
    }

    private static void SetPause(bool paused)
    {
        if (androidCodes.Instance.IsPresent())
            androidCodes.Instance!.IsPause = paused;
    }

    private static void PlayClick()
    {
        if (AudioManager.Instance.IsPresent())
            AudioManager.Instance!.Play2Dsound("ButtonClick");
    }

    private static void ShowFullAds(string page, bool status)
    {
        if (androidCodes.Instance.IsPresent())
            androidCodes.Instance!.ShowFullAds(page, status);
    }
}
