using DroneGame.Platform.ContentServer;

namespace DroneGame.Game.Data;

/// <summary>Where the maker's catalogue endpoint and the built-in content paths are: a setting of the build.</summary>
public sealed class CatalogueSettings
{
    /// <summary>The host used when none is configured; it never resolves, so launch takes the no-internet road.</summary>
    public const string UnconfiguredHost = "maker.invalid";

    public CatalogueSettings(string catalogueUrl, string fallbackPath, string unusedServerPath)
    {
        CatalogueUrl = catalogueUrl;
        FallbackPath = fallbackPath;
        UnusedServerPath = unusedServerPath;
    }

    /// <summary>The catalogue endpoint, with its scheme.</summary>
    public string CatalogueUrl { get; }

    /// <summary>The content path announced when the catalogue cannot be used; no scheme.</summary>
    public string FallbackPath { get; }

    /// <summary>The second built-in content path, which nothing reads; no scheme.</summary>
    public string UnusedServerPath { get; }

    /// <summary>The maker's host: the endpoint over HTTPS (plain HTTP is allowed only for a loopback host).</summary>
    public static CatalogueSettings ForHost(string authority, bool loopbackHttp = false) =>
        new((loopbackHttp ? "http://" : "https://") + authority + ContentPaths.CatalogueEndpoint,
            authority + ContentPaths.FallbackFolder,
            authority + ContentPaths.DefaultAnnouncedFolder);

    /// <summary>The local content server on loopback, which plays the maker's host.</summary>
    public static CatalogueSettings ForLocalServer(LocalContentServer server) => ForHost(server.Authority, loopbackHttp: true);

    /// <summary>No host configured.</summary>
    public static CatalogueSettings Unconfigured => ForHost(UnconfiguredHost);
}
