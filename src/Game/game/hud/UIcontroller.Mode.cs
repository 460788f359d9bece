/*
 * Prepares the rules and HUD for the announced mode. GetSelectedMode stores the mode id, has
 * GetPlayerLevel turn the manager's levels into a countdown length and kill target, then sets the
 * texts, level badge and clock for that mode. KillCounter, IncreasePlayerLevel and CoinCalculator
 * later read the state left here.
 */
using DroneGame.Engine;
using DroneGame.Game.Services;

namespace DroneGame.Game.Hud;

public partial class UIcontroller
{
    /// <summary>Sets the game up for the mode the spawner announced; this starts the game.</summary>
    public void GetSelectedMode(string _mode)
    {
        SelectedMode = _mode;
        // Must run before the switch, whose cases copy firstTime and KillTarget into this game's
        // limits.
        GetPlayerLevel();
        switch (_mode)
        {
            case ModeIds.Survival:
                SetShown(m_LevelStatus?.Owner, false);
                SetText(m_RestartBtnTxt, restarttxtSurvival);
                StartClock(nameof(TimeCounter));
                break;
            case ModeIds.Training:
                // No clock is scheduled in this mode.
                FreeFlyMode();
                SetShown(m_LevelStatus?.Owner, false);
                break;
            case ModeIds.TimeRush:
                m_Timelimit = firstTime;
                // A 90 s countdown splits into 1 minute and 30 seconds.
                timeMins = firstTime / 60;
                timeSeconds = firstTime % 60;
                // The badge starts as failed; IncreasePlayerLevel swaps the sprite and the button
                // text if the level is passed.
                ShowLevelBadge(m_LevelFail);
                SetText(m_RestartBtnTxt, restartTxtLevelFail);
                StartClock(nameof(TimeBackwardCounter));
                break;
            case ModeIds.DroneHunt:
                // Makes KillCounter end the game once killCount reaches m_TargetKillCount.
                IsKillMode = true;
                m_TargetKillCount = KillTarget;
                SetText(EnemiesKilled, killName + killCount + "/" + m_TargetKillCount);
                ShowLevelBadge(m_LevelFail);
                SetText(m_RestartBtnTxt, restartTxtLevelFail);
                StartClock(nameof(TimeCounter));
                break;
        }
    }

    /// <summary>The countdown length and kill target of this game, from the hand-over's levels.</summary>
    public void GetPlayerLevel()
    {
        m_Manager = manager.Instance.IsPresent() ? manager.Instance : null;
        if (m_Manager == null)
            World.Log.Warning("Tovrin No hand-over in the scene: both levels count as 1");
        int timeLevel = TimeLevel, killLevel = KillLevel;
        // With the default steps of 30 s and 5 kills, level 3 gives 90 s and 15 kills.
        firstTime = timeLevel * LevelUpTime;
        KillTarget = killLevel * LevelUpKill;
        World.Log.Info("Tovrin Kill Level" + killLevel);
        World.Log.Info("Tovrin Time Level" + timeLevel);
    }

    /// <summary>Training: hides health, clock, radar, kill counter and score. Running it again changes nothing.</summary>
    public void FreeFlyMode()
    {
        SetShown(healthModule, false);
        // Hides the text's parent object, so whatever else sits under it disappears too.
        SetShown(survivalTime?.Owner.Parent, false);
        SetShown(RADARvisualizer, false);
        SetShown(EnemiesKilled?.Owner.Parent, false);
        SetShown(m_ScoreModule, false);
        SetShown(m_ScoreUI, false);
    }

    /// <summary>
    /// Read from the manager on each use, so CoinCalculator gets the level at that moment, while
    /// firstTime keeps its set-up value.
    /// </summary>
    private int TimeLevel => m_Manager.IsPresent() ? m_Manager!.currentTimeLevel : 1;

    private int KillLevel => m_Manager.IsPresent() ? m_Manager!.currentKillLevel : 1;

    /// <summary>Both clocks tick 0.01 s of game time after the set-up, then every second.</summary>
    private void StartClock(string method) => ScheduleRepeating(method, 0.01f, 1f);

    private void ShowLevelBadge(Engine.UI.Sprite? sprite)
    {
        if (m_LevelStatus == null)
            return;
        m_LevelStatus.Owner.SetActive(true);
        m_LevelStatus.Sprite = sprite;
    }
}
