using DroneGame.Engine;
using DroneGame.Game.Data;
using DroneGame.Game.Enemies;
using DroneGame.Game.Hud;
using DroneGame.Game.Player;
using DroneGame.Game.Services;

namespace DroneGame.Game.Score;

/// <summary>
/// Counts one game's score (points per second survived and per kill), follows the stored best score of the mode
/// once it is beaten, and hands the environment's best-score record to the saved game when the score is final.
/// </summary>
/// <remarks>
/// The record is a copy taken when the module starts; the day and night worlds share "GameEv", the room has
/// "ARScene". In training the module switches its own object off at its first check and sends nothing.
/// </remarks>
public sealed partial class HighscoreModule : Component
{
    public const string ARLabel = "ARScene", GameLabel = "GameEv";

    /// <summary>Points added every second of play.</summary>
    public int scoreValue;

    /// <summary>Points added per kill.</summary>
    public int killScore;

    /// <summary>The mode id of this game, from the hand-over.</summary>
    public string? gameMode;

    /// <summary>The label the record is filed under: "ARScene" or "GameEv".</summary>
    public string? gameEv;

    /// <summary>The running score.</summary>
    public int score;

    /// <summary>The object tagged "ManagerMain".</summary>
    public SceneObject? manager;

    /// <summary>This environment's best scores, changed during the game and sent at the end.</summary>
    public highScore? m_Highscore;

    /// <summary>The stored best of the mode has been beaten in this game.</summary>
    public bool IsBeaten;

    /// <summary>Scoring runs while true.</summary>
    public bool m_PlayerAlive = true;

    protected override void OnEnable()
    {
        EnemyBehaviour.GetOnDeath += KillReward;
        playerBehaviour.GetPlayerDeath += ScoreFinal;
        UIcontroller.GameOverSave += ScoreFinal;
        UIcontroller.GetHighscores += HighestScore;
    }

    protected override void OnDisable()
    {
        EnemyBehaviour.GetOnDeath -= KillReward;
        playerBehaviour.GetPlayerDeath -= ScoreFinal;
        UIcontroller.GameOverSave -= ScoreFinal;
        UIcontroller.GetHighscores -= HighestScore;
    }

    protected override void OnStart()
    {
        manager = World.FindByTag(Services.manager.ObjectTag);
        gameMode = manager?.Get<manager>()?.m_SelectedMode;
        if (manager == null)
            World.Log.Warning("Tovrin No ManagerMain in the scene: the score has no mode");
        GetScore();
        StartRoutine(AddScoreForSecond());
    }

    /// <summary>Takes this environment's best scores from the saved game; none there starts from zeros.</summary>
    public void GetScore()
    {
        droneJson? saved = GetHighscores?.Invoke();
        bool inRoom = World.Scenes.ActiveName == ARLabel;
        gameEv = inRoom ? ARLabel : GameLabel;
        m_Highscore = (inRoom ? saved?.ARHighScore : saved?.GameHighScore) ?? new highScore();
    }

    /// <summary>One point step every second of game time while the player is alive.</summary>
    public IEnumerator<Wait> AddScoreForSecond()
    {
        while (m_PlayerAlive)
        {
            yield return Wait.Seconds(1f);
            AddScore();
        }
    }

    public void AddScore()
    {
        if (!m_PlayerAlive)
            return;
        score += scoreValue;
        DisplayScore?.Invoke(score);
        HighScoreCheck();
    }

    /// <summary>Once the stored best is beaten, the best follows the score; a score equal to it does not beat it.</summary>
    public void HighScoreCheck()
    {
        if (gameMode == ModeIds.Training)
        {
            Owner.SetActive(false);
            return;
        }
        if (m_Highscore == null || !TryGetBest(out int best))
            return;
        if (IsBeaten)
        {
            SetBest(score);
        }
        else if (score > best)
        {
            SetBest(score);
            IsBeaten = true;
            HighscoreBeaten?.Invoke();
        }
    }

    /// <summary>Kill points count at once but show with the next second's update.</summary>
    public void KillReward() => score += killScore;

    /// <summary>The result screen's question: the best score of the mode, a beaten one being the final score.</summary>
    public int HighestScore()
    {
        if (gameMode == ModeIds.Training)
        {
            Owner.SetActive(false);
            return 0;
        }
        return m_Highscore != null && TryGetBest(out int best) ? best : 0;
    }

    /// <summary>Scoring stops, the best is checked a last time and the record goes to the saved game.</summary>
    public void ScoreFinal()
    {
        m_PlayerAlive = false;
        HighScoreCheck();
        if (m_Highscore != null && gameEv != null)
            SendScore?.Invoke(m_Highscore, gameEv);
    }

    private bool TryGetBest(out int best)
    {
        switch (gameMode)
        {
            case ModeIds.Survival: best = m_Highscore!.EndlessSurvival; return true;
            case ModeIds.TimeRush: best = m_Highscore!.timeRush; return true;
            case ModeIds.DroneHunt: best = m_Highscore!.droneHunter; return true;
            default: best = 0; return false;
        }
    }

    private void SetBest(int value)
    {
        switch (gameMode)
        {
            case ModeIds.Survival: m_Highscore!.EndlessSurvival = value; break;
            case ModeIds.TimeRush: m_Highscore!.timeRush = value; break;
            case ModeIds.DroneHunt: m_Highscore!.droneHunter = value; break;
        }
    }
}
