namespace DroneGame.Platform.ContentServer;

/// <summary>The fixed paths of the maker's catalogue endpoint and content host.</summary>
public static class ContentPaths
{
    /// <summary>The catalogue endpoint (POST).</summary>
    public const string CatalogueEndpoint = "/engine/gameapis/fetchdrone";

    /// <summary>The built-in fallback content folder.</summary>
    public const string FallbackFolder = "/engine/assetsnew/corvalin/server";

    /// <summary>The content folder the local server names in its catalogue reply.</summary>
    public const string DefaultAnnouncedFolder = "/engine/assetsnew/corvalin/ServerData";

    /// <summary>The content index every content folder holds.</summary>
    public const string CatalogueFile = "catalogue.json";
}
