namespace DroneGame.Game.Data;

/// <summary>Best scores of one kind of play: time rush, drone hunt and endless survival.</summary>
public sealed class highScore
{
    public int timeRush;
    public int droneHunter;
    public int EndlessSurvival;
}
