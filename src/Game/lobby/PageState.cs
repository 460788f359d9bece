namespace DroneGame.Game.Lobby;

/// <summary>The lobby page on screen.</summary>
public enum PageState
{
    Lobby = 0,
    DroneSelection = 1,
    ModeSelection = 2,
    Ev_Selection = 3,
}
