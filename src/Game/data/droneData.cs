namespace DroneGame.Game.Data;

/// <summary>One saved drone: its lobby stats, price and whether it is usable in the coming game without paying.</summary>
public sealed class droneData
{
    public float speed_acc;
    public float fireRange;
    public float Damage;
    public float Health;
    public int price;
    public bool IsPurchased;
    public string? path;
    public string? DroneName;
}
