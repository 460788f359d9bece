namespace DroneGame.Game.Hud;

public partial class UIcontroller
{
    /// <summary>Seconds shown at or below which, with 0 minutes, the countdown switches the time warning on.</summary>
    public const int TimeWarningSeconds = 5;

    /// <summary>The count-up clock of the survival and kill modes: one tick per second of game time.</summary>
    public void TimeCounter()
    {
        totalTime++;
        timeSeconds++;
        if (timeSeconds == 60)
        {
            timeSeconds = 0;
            timeMins++;
        }
        string text = ClockText.Format(timeMins, timeSeconds);
        SetText(survivalTime, text);
        finalSurvivalTime = text;
    }

    /// <summary>
    /// The countdown of the time mode. The display counts on its own and shows 60 at a minute step, so a
    /// countdown of whole minutes shows one second more than is left.
    /// </summary>
    public void TimeBackwardCounter()
    {
        totalTime++;
        m_Timelimit--;
        timeSeconds--;
        if (m_Timelimit >= 1 && timeSeconds <= 0)
        {
            timeSeconds = 60;
            if (timeMins > 0)
            {
                timeMins--;
                SpeedUpEnemyTime?.Invoke(timeMins);
            }
        }
        if (timeMins == 0 && timeSeconds <= TimeWarningSeconds)
            TimeWarning();

        string minutes = ClockText.Part(timeMins), seconds = ClockText.Part(timeSeconds);
        SetText(survivalTime, minutes + ":" + seconds);
        finalSurvivalTime = totalTime + " Secs";
        if (m_Timelimit <= 0)
        {
            CancelCall(nameof(TimeBackwardCounter));
            finalSurvivalTime = totalTime + "Secs";
            IncreasePlayerLevel();
            GameOver();
        }
        World.Log.Info("Tovrin Time at end " + minutes + ":" + seconds);
        World.Log.Info("Tovrin Final Time" + finalSurvivalTime);
    }

    /// <summary>Shows the time-warning icon and switches it on; once on, later ticks leave it.</summary>
    private void TimeWarning()
    {
        if (m_TimeWarning == null || m_TimeWarning.Owner.ActiveSelf)
            return;
        m_TimeWarning.Owner.SetActive(true);
        WarningSystem("Time", true);
    }
}
