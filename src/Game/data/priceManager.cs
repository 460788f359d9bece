namespace DroneGame.Game.Data;

/// <summary>Coin prices of the priced modes and the environments, delivered by remote content as "PriceManager".</summary>
public sealed class priceManager
{
    /// <summary>Mode "TimeTrail".</summary>
    public int TimeRush;
    /// <summary>Mode "KillCount".</summary>
    public int Dronehunt;
    /// <summary>Mode "SurvivalMode".</summary>
    public int EndlessSurvival;
    /// <summary>Environment "ARScene".</summary>
    public int ARMode;
    /// <summary>Environment "Aurelin".</summary>
    public int GameEvironment;
    /// <summary>Environment "NightMode".</summary>
    public int GameEnvironmentNight;
    /// <summary>Carried in the record; nothing reads it.</summary>
    public int InitialFreeCoins;
}
