namespace DroneGame.Game.Hud;

/// <summary>The game controller's events, heard by the gun, the spawner, the enemies, the score and the store.</summary>
/// <remarks>Each is a static field raised only when it has a handler; listeners join on enable and leave on disable.</remarks>
public partial class UIcontroller
{
    public delegate void TriggerManager();
    public delegate void Missile();
    public delegate void CoinAdd(int pass);
    public delegate void IncreaseEnemy();
    public delegate void speedUpSpawnByKill(int val);
    public delegate void speedUpSpawnByTime(int val);
    public delegate int getHighscores();
    public delegate void gameOver();

    /// <summary>Every physics step while the fire button is held.</summary>
    public static TriggerManager? TiggerDown;

    /// <summary>The missile button.</summary>
    public static Missile? LaunchMissile;

    /// <summary>Once per game, with the coin award, when the result screen is shown.</summary>
    public static CoinAdd? AddCoins;

    /// <summary>Declared for the spawner's handler; nothing raises it.</summary>
    public static IncreaseEnemy? GetIncreaseEnemy;

    /// <summary>Every tenth kill, with the kill count.</summary>
    public static speedUpSpawnByKill? SpeedUpEnemyKill;

    /// <summary>Each minute step of the countdown, with the whole minutes shown after the step.</summary>
    public static speedUpSpawnByTime? SpeedUpEnemyTime;

    /// <summary>Query for the best score, once per game by the result screen; the last handler's answer counts.</summary>
    public static getHighscores? GetHighscores;

    /// <summary>At the game over.</summary>
    public static gameOver? GameOverSave;
}
