namespace DroneGame.Platform.Files;

/// <summary>The app's persistent data folder: an explicit folder, or the XDG data home joined with the game's folder name.</summary>
public sealed class DataFolder
{
    /// <summary>The command-line option that names the folder explicitly.</summary>
    public const string Option = "--data-dir";

    /// <summary>The game's folder name under the data home.</summary>
    public const string DefaultGameFolder = "DroneGame";

    public DataFolder(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        Path = System.IO.Path.GetFullPath(path);
    }

    /// <summary>Full path of the folder.</summary>
    public string Path { get; }

    /// <summary>The folder named by "--data-dir DIR" or "--data-dir=DIR" in the arguments, else the default one.</summary>
    public static DataFolder FromArguments(IReadOnlyList<string> args, string gameFolder = DefaultGameFolder,
        Func<string, string?>? environment = null)
    {
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            if (a == Option && i + 1 < args.Count)
                return new DataFolder(args[i + 1]);
            if (a.StartsWith(Option + "=", StringComparison.Ordinal) && a.Length > Option.Length + 1)
                return new DataFolder(a[(Option.Length + 1)..]);
        }
        return Default(gameFolder, environment);
    }

    /// <summary>$XDG_DATA_HOME/gameFolder, or ~/.local/share/gameFolder when the variable is unset or not absolute.</summary>
    public static DataFolder Default(string gameFolder = DefaultGameFolder, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        string? home = environment("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(home) || !System.IO.Path.IsPathRooted(home))
        {
            string user = environment("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            home = System.IO.Path.Combine(user, ".local", "share");
        }
        return new DataFolder(System.IO.Path.Combine(home, gameFolder));
    }

    /// <summary>The path of a file in the folder, joined by the platform's path rule.</summary>
    public string FilePath(string fileName) => System.IO.Path.Combine(Path, fileName);

    /// <summary>Creates the folder when it does not exist yet.</summary>
    public void Ensure() => Directory.CreateDirectory(Path);
}
