using DroneGame.Game.Data;

namespace DroneGame.Game.Score;

/// <summary>The score module's events that the saved-game store hears.</summary>
/// <remarks>Each is a static field raised only when it has a handler; listeners join on enable and leave on disable.</remarks>
public partial class HighscoreModule
{
    public delegate droneJson? getData();
    public delegate void Score(highScore score, string Mode);

    /// <summary>Query for the saved game, once when the module starts; the last handler's answer counts.</summary>
    public static getData? GetHighscores;

    /// <summary>When the score is final, with the best-score record and its label ("ARScene" or "GameEv").</summary>
    public static Score? SendScore;
}
