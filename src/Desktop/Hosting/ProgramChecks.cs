using DroneGame.Game.Hosting.Scripts;

namespace DroneGame.Desktop.Hosting;

/// <summary>What the program checks before it starts the game, window or not: the script reads, the data folder can be made.</summary>
internal static class ProgramChecks
{
    /// <summary>False (with the reason written to <paramref name="error"/>) when the run cannot start; exit code 1 then.</summary>
    public static bool TryPrepare(DesktopOptions options, TextWriter error, out GameScript? script)
    {
        script = null;
        if (options.ScriptPath is { } path)
        {
            try
            {
                script = GameScript.Load(path);
            }
            catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                error.WriteLine($"DroneGame: cannot use the script '{path}': {e.Message}");
                return false;
            }
        }
        if (options.DataDir is { } dataDir)
        {
            try
            {
                Directory.CreateDirectory(dataDir);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                error.WriteLine($"DroneGame: cannot use the data folder '{dataDir}': {e.Message}");
                return false;
            }
        }
        return true;
    }
}
