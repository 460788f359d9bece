using DroneGame.Game.Data;

namespace DroneGame.Game.Score;

/// <summary>The score module's events, heard by the saved-game store and the HUD.</summary>
/// <remarks>Each is a static field raised only when it has a handler; listeners join on enable and leave on disable.</remarks>
public partial class HighscoreModule
{
    public delegate droneJson? getData();
    public delegate void Beaten();
    public delegate void Score(highScore score, string Mode);
    public delegate void ScoreDisplay(int value);

    /// <summary>Query for the saved game, once when the module starts; the last handler's answer counts.</summary>
    public static getData? GetHighscores;

    /// <summary>The first time in a game that the score passes the stored best of the mode.</summary>
    public static Beaten? HighscoreBeaten;

    /// <summary>When the score is final, with the best-score record and its label ("ARScene" or "GameEv").</summary>
    public static Score? SendScore;

    /// <summary>Every second of play, with the running score.</summary>
    public static ScoreDisplay? DisplayScore;
}
