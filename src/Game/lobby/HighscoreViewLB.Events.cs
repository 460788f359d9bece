using DroneGame.Engine;
using DroneGame.Game.Data;

namespace DroneGame.Game.Lobby;

/// <summary>The best-scores board; here, its query for the saved game.</summary>
public partial class HighscoreViewLB : Component
{
    public delegate droneJson? GetData();

    /// <summary>Query: a fresh copy of the saved game, asked each time the board is shown.</summary>
    public static GetData? getData;
}
