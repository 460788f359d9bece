using System.Collections.Concurrent;

namespace DroneGame.Platform.ContentServer;

/// <summary>Switches that make the local content server fail in chosen ways; safe to change while it runs.</summary>
public sealed class ContentServerFailures
{
    private volatile bool _down;
    private volatile CatalogueFailure _catalogue;

    /// <summary>Every connection is dropped without a response (the client sees response code 0).</summary>
    public bool Down { get => _down; set => _down = value; }

    /// <summary>How the catalogue endpoint answers.</summary>
    public CatalogueFailure Catalogue { get => _catalogue; set => _catalogue = value; }

    /// <summary>Content files (paths relative to the content folder, with '/') answered with 404 as if absent.</summary>
    public ConcurrentDictionary<string, bool> MissingAssets { get; } = new(StringComparer.Ordinal);

    /// <summary>Marks a content file as missing.</summary>
    public void MakeMissing(string relativePath) => MissingAssets[relativePath.Replace('\\', '/').TrimStart('/')] = true;

    /// <summary>Turns every failure off.</summary>
    public void Clear()
    {
        Down = false;
        Catalogue = CatalogueFailure.None;
        MissingAssets.Clear();
    }
}
