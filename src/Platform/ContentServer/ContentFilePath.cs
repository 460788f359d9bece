namespace DroneGame.Platform.ContentServer;

/// <summary>Maps a request path inside a content folder to a file, refusing anything that could leave the folder.</summary>
internal static class ContentFilePath
{
    private const int MaxLinks = 40;

    /// <summary>
    /// The file's path with every link on the way followed, or null when the relative path is not a plain path
    /// below the root or a link on the way leads out of the root. Links that stay inside are followed.
    /// </summary>
    public static string? Resolve(string root, string relative)
    {
        string? full = ResolveText(root, relative);
        if (full == null)
            return null;
        string? realRoot = Physical(Path.GetFullPath(root));
        string? real = Physical(full);
        return realRoot != null && real != null && IsBelow(realRoot, real) ? real : null;
    }

    private static string? ResolveText(string root, string relative)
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
        return IsBelow(fullRoot, full) ? full : null;
    }

    private static bool IsBelow(string root, string path)
    {
        string prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return path.StartsWith(prefix, StringComparison.Ordinal);
    }

    /// <summary>
    /// The path as the file system sees it: each part in turn, a link replaced by its target and ".." taken from
    /// the folder reached so far. Parts that do not exist stay as they are. Null for a loop of links.
    /// </summary>
    private static string? Physical(string absolute)
    {
        string current = Path.GetPathRoot(absolute)!;
        var pending = new Stack<string>();
        PushParts(pending, absolute[current.Length..]);
        int links = 0;
        while (pending.Count > 0)
        {
            string part = pending.Pop();
            if (part is "" or ".")
                continue;
            if (part == "..")
            {
                current = Path.GetDirectoryName(current) ?? current;
                continue;
            }
            string next = Path.Combine(current, part);
            string? target = new FileInfo(next).LinkTarget;
            if (target == null)
            {
                current = next;
                continue;
            }
            if (++links > MaxLinks)
                return null;
            if (Path.IsPathRooted(target))
            {
                current = Path.GetPathRoot(target)!;
                target = target[current.Length..];
            }
            PushParts(pending, target);
        }
        return current;
    }

    /// <summary>Pushes the parts of a path so that the first is popped first.</summary>
    private static void PushParts(Stack<string> pending, string path)
    {
        string[] parts = path.Split(Path.DirectorySeparatorChar);
        for (int i = parts.Length - 1; i >= 0; i--)
            pending.Push(parts[i]);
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
