using DroneGame.Engine;
using DroneGame.Game.Services;

namespace DroneGame.Game.Hud;

public partial class UIcontroller
{
    /// <summary>Game seconds from the game over to the result screen.</summary>
    public const float ResultDelay = 1.5f;

    /// <summary>Time scale of the slow motion between the game over and the result screen.</summary>
    public const float GameOverTimeScale = 0.3f;

    /// <summary>One enemy died: count it, speed enemies up every tenth kill, and end the kill mode at its target.</summary>
    public void KillCounter()
    {
        killCount++;
        if (killCount % 10 == 0)
        {
            World.Log.Info("Tovrin EnemyMax increased");
            SpeedUpEnemyKill?.Invoke(killCount);
        }
        if (IsKillMode)
        {
            if (killCount > m_TargetKillCount)
                killCount = m_TargetKillCount;
            else
                SetText(EnemiesKilled, killName + killCount + "/" + m_TargetKillCount);
        }
        else
        {
            SetText(EnemiesKilled, killName + killCount);
        }
        if (IsKillMode && killCount >= m_TargetKillCount)
        {
            IncreasePlayerLevel();
            GameOver();
        }
    }

    /// <summary>Passes the level at most once per game, unless a level has reached its threshold.</summary>
    public void IncreasePlayerLevel()
    {
        if (_levelPassed)
            return;
        _levelPassed = true;
        if (KillTarget >= LevelKillThreshold || firstTime >= LevelTimeThreshold)
            return;
        if (m_Manager.IsPresent())
        {
            if (SelectedMode == ModeIds.TimeRush)
                m_Manager!.AddTimeLevel();
            else if (SelectedMode == ModeIds.DroneHunt)
                m_Manager!.AddKillLevel();
        }
        if (m_LevelStatus != null)
            m_LevelStatus.Sprite = m_LevelPass;
        SetText(m_RestartBtnTxt, restartTxtLevelPass);
        World.Log.Info("Tovrin Player Level Increased" + KillLevel + " Time level" + TimeLevel);
    }

    /// <summary>Ends the game once: the score is saved, time slows to 0.3 and the result screen follows 1.5 game seconds later.</summary>
    public void GameOver()
    {
        if (_gameOver)
            return;
        _gameOver = true;
        GameOverSave?.Invoke();
        SetShown(m_watchAdtoAmmo, false);
        if (colorAdjustments != null)
            colorAdjustments.Saturation = -100f;
        SetShown(Repairing, false);
        CancelCall(nameof(TimeCounter));
        CancelCall(nameof(TimeBackwardCounter));
        World.Time.TimeScale = GameOverTimeScale;
        ScheduleCall(nameof(GameOverScreen), ResultDelay);
    }

    /// <summary>The coins this game earns; it only reads.</summary>
    public int CoinCalculator()
    {
        switch (SelectedMode)
        {
            case ModeIds.Survival:
                return killCount * coinsMultiplier;
            case ModeIds.TimeRush:
            {
                if (m_Timelimit > 0)
                    return 0;
                int level = TimeLevel;
                int award = coinsMultiplier * 5 * LevelFactor(level);
                World.Log.Info("Tovrin timeRush coins" + award + " time " + level);
                return award;
            }
            case ModeIds.DroneHunt:
            {
                if (killCount < m_TargetKillCount)
                    return 0;
                int level = KillLevel;
                int award = coinsMultiplier * 5 * LevelFactor(level);
                World.Log.Info("Tovrin DroneHunt coins" + award + " Kill" + level);
                return award;
            }
            default:
                return 0;
        }
    }

    /// <summary>The level over 5, rounded up, within 1 to 4.</summary>
    private static int LevelFactor(int level) => Math.Clamp((int)MathF.Ceiling(level / 5f), 1, 4);

    /// <summary>The result screen: time stops, the screen shows kills, coins, time and scores, and the award goes to the store.</summary>
    public void GameOverScreen()
    {
        if (_resultShown)
            return;
        _resultShown = true;
        World.Time.TimeScale = 0f;
        if (androidCodes.Instance.IsPresent())
            androidCodes.Instance!.IsPause = true;
        SetShown(gameOverUI?.Owner, true);
        SetText(m_FinalScore, m_Score?.Text ?? "");
        int best = GetHighscores?.Invoke() ?? 0;
        SetText(m_HighestScore, best.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (IsHighScore)
            SetText(m_FinalScore, best.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetShown(m_HighScoreImg?.Owner, IsHighScore);
        SetText(statsCoins, CoinCalculator() + " COINS");
        SetText(statsKills, killCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetText(statsSurvalTime, finalSurvivalTime);
        AddCoins?.Invoke(CoinCalculator());
    }
}
