namespace DroneGame.Desktop.Tests.Sound;

/// <summary>
/// Runs the game program in a window with its sound going into a private sound server, and records it.
/// The recording starts before the program and ends a moment after it, so it holds everything played.
/// </summary>
internal static class GameSound
{
    /// <summary>What the game still plays after its last frame takes this long to come out of the server.</summary>
    private static readonly TimeSpan Tail = TimeSpan.FromSeconds(0.5);

    /// <summary>Why the sound tests cannot run here, or null when they can.</summary>
    public static string? SkipReason => ProgramRunner.HasDisplay ? PrivateSoundServer.MissingTools : ProgramRunner.NoDisplay;

    /// <summary>One recorded run: the program's exit and output, the sound, and the server's log for failure messages.</summary>
    public sealed record Run(ProgramRunner.Result Program, Recording Sound, string ServerLog)
    {
        /// <summary>The program found no sound device (it says so once).</summary>
        public bool WasSilent => Program.Error.Contains("no sound device", StringComparison.Ordinal);
    }

    /// <summary>Runs <paramref name="frames"/> fixed-step frames on the data folder, with the script's steps when given.</summary>
    public static Run Record(TempFolder work, string dataDir, int frames, params string[] script)
    {
        var args = new List<string> { "--data-dir", dataDir, "--fixed-step", "--frames", frames.ToString() };
        if (script.Length > 0)
        {
            string path = work.File($"script-{Guid.NewGuid():N}.txt");
            File.WriteAllLines(path, script);
            args.AddRange(["--script", path]);
        }
        using var server = PrivateSoundServer.Start();
        var recorder = server.Record();
        recorder.WaitUntilLive(TimeSpan.FromSeconds(10));
        var result = ProgramRunner.Run(args, server.ClientEnvironment);
        Thread.Sleep(Tail);
        return new Run(result, recorder.Stop(), server.Log);
    }
}
