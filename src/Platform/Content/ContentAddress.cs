using System.Net;

namespace DroneGame.Platform.Content;

/// <summary>
/// Turns a content path (host and path without a scheme, as the catalogue service hands it out) into an
/// address: HTTPS for every real host, plain HTTP only for this machine's loopback server.
/// </summary>
public static class ContentAddress
{
    /// <summary>The address of the folder, or null when the path is empty or not a host followed by a path.</summary>
    public static Uri? FolderUrl(string? path)
    {
        if (string.IsNullOrWhiteSpace(path))
            return null;
        string p = path.Trim();
        string scheme;
        if (p.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
        {
            scheme = "https";
            p = p[8..];
        }
        else if (p.StartsWith("http://", StringComparison.OrdinalIgnoreCase))
        {
            scheme = "http";
            p = p[7..];
        }
        else
        {
            scheme = "";
        }
        if (!Uri.TryCreate("http://" + p.TrimEnd('/') + "/", UriKind.Absolute, out Uri? probe) || probe.Host.Length == 0
            || !string.IsNullOrEmpty(probe.UserInfo) || probe.Query.Length > 0 || probe.Fragment.Length > 0)
            return null;
        bool loopback = IsLoopback(probe.Host);
        if (scheme.Length == 0)
            scheme = loopback ? "http" : "https";
        else if (scheme == "http" && !loopback)
            return null; // content from another machine only over HTTPS
        return new UriBuilder(probe) { Scheme = scheme, Port = probe.IsDefaultPort ? -1 : probe.Port }.Uri;
    }

    /// <summary>The address of a file in the folder, or null when the catalogue's file path could lead anywhere else.</summary>
    /// <remarks>A colon is refused wherever it stands: before the first slash it would read as a scheme ("https:/x", "C:/x").</remarks>
    public static Uri? FileUrl(Uri folder, string? file)
    {
        if (string.IsNullOrEmpty(file) || file.StartsWith('/') || file.AsSpan().IndexOfAny("\\:?#%") >= 0)
            return null;
        foreach (string segment in file.Split('/'))
            if (segment.Length == 0 || segment == "." || segment == "..")
                return null;
        if (!Uri.TryCreate(folder, file, out Uri? url))
            return null;
        return url.AbsoluteUri.StartsWith(folder.AbsoluteUri, StringComparison.Ordinal) ? url : null;
    }

    private static bool IsLoopback(string host)
    {
        if (string.Equals(host, "localhost", StringComparison.OrdinalIgnoreCase))
            return true;
        return IPAddress.TryParse(host.Trim('[', ']'), out IPAddress? ip) && IPAddress.IsLoopback(ip);
    }
}
