namespace DroneGame.Game.Enemies;

/// <summary>An enemy's events, heard by the controller and the score.</summary>
public partial class EnemyBehaviour
{
    public delegate void OnDeath();
    public delegate void PlayerClose();
    public delegate void OnBirth();

    /// <summary>Once per death, at the killing hit.</summary>
    public static OnDeath? GetOnDeath;

    /// <summary>Every physics step in which the enemy is within its alert distance of the player.</summary>
    public static PlayerClose? AlertPlayer;

    /// <summary>Declared; nothing raises or hears it.</summary>
    public static OnBirth? GetOnBirth;
}
