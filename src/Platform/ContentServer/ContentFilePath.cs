namespace DroneGame.Platform.ContentServer;

/// <summary>Maps a request path inside a content folder to a file, refusing anything that could leave the folder.</summary>
internal static class ContentFilePath
{
    /// <summary>The full file path, or null when the relative path is not a plain path below the root.</summary>
    public static string? Resolve(string root, string relative)
    {
        if (relative.Length == 0 || relative.Length > 512)
            return null;
        foreach (string segment in relative.Split('/'))
        {
            if (segment.Length == 0 || segment == "." || segment == ".." || segment[0] == '.')
                return null;
            foreach (char c in segment)
                if (c == '\\' || c == ':' || c == '%' || c == '\0' || char.IsControl(c))
                    return null;
        }
        string fullRoot = Path.GetFullPath(root);
        string full = Path.GetFullPath(Path.Combine(fullRoot, relative));
        string prefix = fullRoot.EndsWith(Path.DirectorySeparatorChar) ? fullRoot : fullRoot + Path.DirectorySeparatorChar;
        return full.StartsWith(prefix, StringComparison.Ordinal) ? full : null;
    }

    public static string MediaType(string path) => Path.GetExtension(path).ToLowerInvariant() switch
    {
        ".json" => "application/json",
        ".wav" => "audio/wav",
        ".png" => "image/png",
        ".txt" => "text/plain; charset=utf-8",
        _ => "application/octet-stream",
    };
}
