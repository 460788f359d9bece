namespace DroneGame.Game.Data;

/// <summary>The saved game: coins, name, best scores and the drone list, written as JSON in this member order.</summary>
public sealed class droneJson
{
    public int Coins;
    public double PlayedTime;
    public string? TimeStamp;
    public string? PlayerName;
    public highScore? GameHighScore;
    public highScore? ARHighScore;
    public List<droneData> droneDetails = new();
}
