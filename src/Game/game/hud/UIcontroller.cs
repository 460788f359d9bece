using DroneGame.Engine;
using DroneGame.Engine.Rendering;
using DroneGame.Engine.UI;
using DroneGame.Game.Enemies;
using DroneGame.Game.Player;
using DroneGame.Game.Services;

namespace DroneGame.Game.Hud;

/// <summary>
/// The play scene's game controller: sets up the mode the spawner announces, runs the game clock, counts kills
/// against the target, passes levels, ends the game once and works out the coin award; and drives the HUD, the
/// pause panel, the first-run tutorial and the result screen.
/// </summary>
/// <remarks>
/// Partial: the rules (mode set-up, clocks, the end of the game) and the HUD (displays, warnings, weapons, health,
/// gauges, buttons, tutorial) each live in a file of their own.
/// </remarks>
public partial class UIcontroller : Component
{
    // ---- tuning, set by the scene ----
    public string killName = "Kills : ";
    public string restarttxtSurvival = "PLAY AGAIN";
    public string restartTxtLevelFail = "RETRY";
    public string restartTxtLevelPass = "NEXT LEVEL";
    /// <summary>Kill target of this game; set at mode set-up from the kill level.</summary>
    public int KillTarget = 30;
    public int coinsMultiplier = 1;
    /// <summary>Countdown length of this game in seconds; set at mode set-up from the time level.</summary>
    public int firstTime = 30;
    public int LevelUpTime = 30;
    public int LevelUpKill = 5;
    /// <summary>Countdown length at which levels stop rising.</summary>
    public int LevelTimeThreshold = 600;
    /// <summary>Kill target at which levels stop rising.</summary>
    public int LevelKillThreshold = 100;

    // ---- game state ----
    public int killCount;
    public int timeSeconds;
    public int timeMins;
    /// <summary>Clock ticks so far, one per second of game time.</summary>
    public int totalTime;
    public int m_TargetKillCount;
    /// <summary>Seconds left in the time mode.</summary>
    public int m_Timelimit;
    public bool IsKillMode;
    /// <summary>The time text of the result screen.</summary>
    public string finalSurvivalTime = "";
    /// <summary>The mode id of this game.</summary>
    public string SelectedMode = "";
    public manager? m_Manager;
    /// <summary>The stored best score was beaten in this game.</summary>
    public bool IsHighScore;

    // ---- scene references ----
    public UiText? EnemiesKilled;
    public UiText? survivalTime;
    public UiText? statsKills;
    public UiText? statsCoins;
    public UiText? statsSurvalTime;
    public UiText? m_Score;
    public UiText? m_FinalScore;
    public UiText? m_HighestScore;
    public UiText? m_RestartBtnTxt;
    /// <summary>The result screen; its object is shown at the end.</summary>
    public UiImage? gameOverUI;
    public UiImage? m_TimeWarning;
    public UiImage? m_HighScoreImg;
    /// <summary>The level badge of the result screen.</summary>
    public UiImage? m_LevelStatus;
    public SceneObject? RADARvisualizer;
    public SceneObject? Repairing;
    public SceneObject? healthModule;
    public SceneObject? m_ScoreModule;
    public SceneObject? m_ScoreUI;
    /// <summary>The rewarded-ammunition prompt, hidden at the game over.</summary>
    public SceneObject? m_watchAdtoAmmo;
    /// <summary>Optional; its colour adjustment turns the picture grey at the game over.</summary>
    public PostProcessVolume? m_postProcessvolume;
    public Sprite? m_Timedisable;
    public Sprite? m_TimeEnable;
    public Sprite? m_LevelPass;
    public Sprite? m_LevelFail;

    /// <summary>Found in the volume's profile when the controller starts; none skips the grey picture.</summary>
    public ColorAdjustments? colorAdjustments;

    private bool _levelPassed;
    private bool _gameOver;
    private bool _resultShown;

    protected override void OnEnable()
    {
        playerBehaviour.GetPlayerDeath += GameOver;
        EnemyBehaviour.GetOnDeath += KillCounter;
        enemySpawner.uiModeChanges += FreeFlyMode;
        enemySpawner.SelectedMode += GetSelectedMode;
        SubscribeHud();
    }

    protected override void OnDisable()
    {
        playerBehaviour.GetPlayerDeath -= GameOver;
        EnemyBehaviour.GetOnDeath -= KillCounter;
        enemySpawner.uiModeChanges -= FreeFlyMode;
        enemySpawner.SelectedMode -= GetSelectedMode;
        UnsubscribeHud();
    }

    protected override void OnStart()
    {
        if (AudioManager.Instance.IsPresent())
            AudioManager.Instance!.ChangeMusic(PlayMusic, MusicFade);
        // A restart reloads the scene with time stopped; the augmented-reality scene restarts it through its camera flow.
        if (World.Time.TimeScale == 0 && World.Scenes.ActiveName != ARSceneName)
            World.Time.TimeScale = 1;
        Tutorial();
        totalTime = 0;
        if (m_postProcessvolume != null && m_postProcessvolume.Profile != null && m_postProcessvolume.Profile.TryGet(out ColorAdjustments? grade))
            colorAdjustments = grade;
        if (androidCodes.Instance.IsPresent())
        {
            androidCodes.Instance!.IsPause = false;
            androidCodes.Instance.BannerAdsStatus(true);
        }
    }

    private const string ARSceneName = "ARScene";
    private const string PlayMusic = "GamePlay";
    private const float MusicFade = 0.5f;

    /// <summary>True once the game has ended (the result screen may still be on its way).</summary>
    public bool IsGameOver => _gameOver;

    private static void SetShown(SceneObject? obj, bool shown) => obj?.SetActive(shown);

    private static void SetText(UiText? label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}
