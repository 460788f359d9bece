using DroneGame.Desktop.Hosting;
using DroneGame.Game.Hosting;

namespace DroneGame.Desktop;

/// <summary>The game's entry point.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out string? error);
        if (options is null)
        {
            Console.Error.WriteLine("DroneGame: " + error);
            Console.Error.WriteLine(CommandLine.Usage);
            return 1;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.Headless) return RunHeadless(options);
        // The window library aborts the process without a display: ask before touching it.
        if (!ProgramChecks.TryPrepare(options, Console.Error, out _)) return 1;
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return DisplayCheck.NoDisplayExitCode;
        }
        return new DesktopApp(options).Run();
    }

    /// <summary>No window: the same host, scenes and script; every run ends (frames, script, restart, exit).</summary>
    private static int RunHeadless(DesktopOptions options)
    {
        if (!ProgramChecks.TryPrepare(options, Console.Error, out var script)) return 1;
        var run = new HeadlessRun(GameOptions.ForHost(options, audio: null, restartEndsRun: true),
            GameOptions.ForRun(options, script, endWhenScriptEnds: true))
        {
            LogFrames = options.LogFrames,
        };
        return run.Execute(Console.Out, Console.Error);
    }
}
