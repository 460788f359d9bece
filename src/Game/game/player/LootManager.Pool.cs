namespace DroneGame.Game.Player;

public sealed partial class LootManager
{
    /// <summary>Goes back to the scene's pool under its type.</summary>
    /// <remarks>Until the pool is in the game, going back is leaving play: the object is switched off, as the pool does.</remarks>
    private void HandBack() => Owner.SetActive(false);
}
