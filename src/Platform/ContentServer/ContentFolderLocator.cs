namespace DroneGame.Platform.ContentServer;

/// <summary>Finds the content folder shipped with the game: "content" beside the program, or in a folder above it (a checkout).</summary>
public static class ContentFolderLocator
{
    public const string FolderName = "content";

    /// <summary>The first "content" folder holding a catalogue, from the start folder upwards; null when there is none.</summary>
    public static string? Find(string? startFolder = null)
    {
        for (DirectoryInfo? dir = new(startFolder ?? AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, FolderName);
            if (File.Exists(Path.Combine(candidate, ContentPaths.CatalogueFile)))
                return candidate;
        }
        return null;
    }
}
