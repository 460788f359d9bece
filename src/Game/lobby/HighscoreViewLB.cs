using System.Globalization;
using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Data;

namespace DroneGame.Game.Lobby;

/// <summary>
/// The board of the six stored best scores: the three scored modes in the worlds and in augmented reality. It
/// reads the save each time it is shown and hides the coin display while it is open.
/// </summary>
public partial class HighscoreViewLB : Component
{
    /// <summary>Best scores in augmented reality: time rush, drone hunt, endless survival.</summary>
    public UiText? m_timerushAR, m_droneHuntAR, m_EndlessAR;

    /// <summary>Best scores in the day and night worlds.</summary>
    public UiText? m_timerushgame, m_droneHuntgame, m_Endlessgame;

    /// <summary>The coin display, hidden while the board is open.</summary>
    public SceneObject? coins;

    /// <summary>The records last read; none before the first read that found a save.</summary>
    public highScore? gameHighScore, arHighscore;

    protected override void OnEnable()
    {
        DataReceiver();
        displayData();
        coins?.SetActive(false);
    }

    protected override void OnDisable() => coins?.SetActive(true);

    /// <summary>Reads the save; a save without best scores counts as scores of 0.</summary>
    public void DataReceiver()
    {
        droneJson? record = getData?.Invoke();
        if (record == null)
            return;
        gameHighScore = record.GameHighScore ?? new highScore();
        arHighscore = record.ARHighScore ?? new highScore();
    }

    public void displayData()
    {
        if (arHighscore != null)
        {
            Write(m_timerushAR, arHighscore.timeRush);
            Write(m_droneHuntAR, arHighscore.droneHunter);
            Write(m_EndlessAR, arHighscore.EndlessSurvival);
        }
        if (gameHighScore != null)
        {
            Write(m_timerushgame, gameHighScore.timeRush);
            Write(m_droneHuntgame, gameHighScore.droneHunter);
            Write(m_Endlessgame, gameHighScore.EndlessSurvival);
        }
    }

    private static void Write(UiText? text, int value)
    {
        if (text != null)
            text.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
