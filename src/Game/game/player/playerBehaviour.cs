using DroneGame.Engine;

namespace DroneGame.Game.Player;

/// <summary>The component on a drone template's root that leads to the drone's data record.</summary>
/// <remarks>Partial: the drone in play (health, armour, pick-ups, samples) adds its behaviour in files of its own.</remarks>
public partial class playerBehaviour : Component
{
    /// <summary>The drone's data record, shared by the template and every copy.</summary>
    public playerPowers? GetPlayerPowers;
}
