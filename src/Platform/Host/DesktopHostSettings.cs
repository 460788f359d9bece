namespace DroneGame.Platform.Host;

/// <summary>The desktop host's answers; tests change them to withhold or alter what the host says.</summary>
public sealed class DesktopHostSettings
{
    /// <summary>The catalogue request body the host hands to the game.</summary>
    public const string DefaultCatalogueRequest = "{\"app_id\":\"k7orbit\",\"country\":\"IN\",\"os\":\"4\",\"version\":\"4\"}";

    /// <summary>Whether "RequestAPIData" is answered at all.</summary>
    public bool AnswerCatalogueRequest { get; set; } = true;

    public string CatalogueRequestBody { get; set; } = DefaultCatalogueRequest;

    /// <summary>The scene object that receives GetAPIData.</summary>
    public string CatalogueRequesterObject { get; set; } = "APIManager";

    /// <summary>Whether "GetFreeCoins" is answered at all.</summary>
    public bool AnswerFreeCoins { get; set; } = true;

    /// <summary>The start balance of a new save, sent with FirstInstallCoins.</summary>
    public int StartBalance { get; set; } = 500;

    /// <summary>The scene object of the game's host bridge (coins, adverts).</summary>
    public string BridgeObject { get; set; } = "androidCodes";

    /// <summary>Whether adverts are shown and closed (full-screen ones answered with AdsClosed); when off they are only logged.</summary>
    public bool ShowAdverts { get; set; } = true;

    /// <summary>How long an advert stays on screen, in unscaled seconds.</summary>
    public double AdvertSeconds { get; set; } = 2.0;

    /// <summary>Whether a rewarded advert earns its reward (RewardEarned "true" or "false").</summary>
    public bool RewardEarned { get; set; } = true;

    /// <summary>Whether a rewarded advert is answered at all once it closes.</summary>
    public bool AnswerRewarded { get; set; } = true;
}
