using System.Globalization;

namespace DroneGame.Platform.ContentServer;

/// <summary>
/// Where the catalogue endpoint and the built-in fallback content path are: on the maker's host (the endpoint
/// over HTTPS) or on the local content server (plain HTTP, loopback only). Content paths carry no scheme.
/// </summary>
public sealed record ContentEndpoints(string CatalogueUrl, string FallbackPath)
{
    /// <summary>The command-line option that names the maker's host (host name, optionally with a port).</summary>
    public const string MakerHostOption = "--maker-host";

    /// <summary>The endpoints on the maker's host.</summary>
    public static ContentEndpoints ForMakerHost(string host)
    {
        if (string.IsNullOrWhiteSpace(host) || host.Contains('/') || host.Contains('@') || host.Contains('?') || host.Contains('#')
            || !Uri.TryCreate("https://" + host + "/", UriKind.Absolute, out Uri? probe) || probe.Host.Length == 0)
            throw new ArgumentException("the maker host is a host name with an optional port, such as content.example.com", nameof(host));
        string authority = probe.IsDefaultPort ? probe.Host : probe.Host + ":" + probe.Port.ToString(CultureInfo.InvariantCulture);
        return new ContentEndpoints("https://" + authority + ContentPaths.CatalogueEndpoint, authority + ContentPaths.FallbackFolder);
    }

    /// <summary>The endpoints on a running local content server.</summary>
    public static ContentEndpoints ForLocalServer(LocalContentServer server) =>
        new(server.CatalogueUrl, server.FallbackPath);

    /// <summary>The maker host named by "--maker-host HOST" or "--maker-host=HOST", or null when none is set.</summary>
    public static string? MakerHostFromArguments(IReadOnlyList<string> args)
    {
        for (int i = 0; i < args.Count; i++)
        {
            if (args[i] == MakerHostOption && i + 1 < args.Count)
                return args[i + 1];
            if (args[i].StartsWith(MakerHostOption + "=", StringComparison.Ordinal))
                return args[i][(MakerHostOption.Length + 1)..];
        }
        return null;
    }
}
