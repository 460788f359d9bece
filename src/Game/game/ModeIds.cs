namespace DroneGame.Game;

/// <summary>The mode ids the lobby records in the hand-over and the play scene reads.</summary>
public static class ModeIds
{
    /// <summary>"TRAINING": free flight, no enemies, no score.</summary>
    public const string Training = "FreeFlyMode";

    /// <summary>"ENDLESS SURVIVAL": play until the drone is destroyed.</summary>
    public const string Survival = "SurvivalMode";

    /// <summary>"TIME RUSH": a countdown that grows with the level.</summary>
    public const string TimeRush = "TimeTrail";

    /// <summary>"DRONE HUNT": a kill target that grows with the level.</summary>
    public const string DroneHunt = "KillCount";
}
