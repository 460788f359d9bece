namespace DroneGame.Platform.Content;

/// <summary>The index of a content folder (catalogue.json): every asset with its key, kind, file and labels, in delivery order.</summary>
internal sealed class ContentCatalogue
{
    public List<ContentEntry> assets = new();
}

/// <summary>One asset of the catalogue.</summary>
internal sealed class ContentEntry
{
    /// <summary>Unique name the asset is loaded and referenced by.</summary>
    public string? key;

    /// <summary>"template", "record", "audio" or "image".</summary>
    public string? kind;

    /// <summary>Path of its file relative to the content folder, with '/'.</summary>
    public string? file;

    public List<string> labels = new();
}

/// <summary>The kinds of asset content can hold.</summary>
internal static class ContentKinds
{
    public const string Template = "template";
    public const string Record = "record";
    public const string Audio = "audio";
    public const string Image = "image";

    public static bool IsKnown(string? kind) => kind is Template or Record or Audio or Image;
}
