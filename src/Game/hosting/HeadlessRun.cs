using DroneGame.Engine;

namespace DroneGame.Game.Hosting;

/// <summary>
/// The game with no window, display or GPU: the same host, scenes, script steps and log, frames run as fast as they
/// can at fixed 1/60 s steps, the UI laid out and pointers routed at the host's screen size, no sound.
/// </summary>
/// <remarks>
/// Before each frame the run lets the platform's work off the main thread land (web requests, content loads, host
/// calls; at most <see cref="SettleSeconds"/>), so a download or a host answer arrives at the same frame in every
/// run, however long it took on the wall clock.
/// </remarks>
public sealed class HeadlessRun
{
    public const double StepSeconds = 1.0 / 60.0;

    /// <summary>How long a frame waits at most for the platform's work to land.</summary>
    public const double SettleSeconds = 30;

    private readonly GameHostOptions _hostOptions;
    private readonly RunOptions _runOptions;

    public HeadlessRun(GameHostOptions host, RunOptions run)
    {
        _hostOptions = host ?? throw new ArgumentNullException(nameof(host));
        _runOptions = run ?? throw new ArgumentNullException(nameof(run));
    }

    /// <summary>Echoed log lines start with "f&lt;frame&gt; ".</summary>
    public bool LogFrames { get; init; }

    /// <summary>Extra set-up once the host exists (the program adds its demo scene, tests their own scenes).</summary>
    public Action<GameHost>? Setup { get; init; }

    /// <summary>The log of the finished run.</summary>
    public IReadOnlyList<LogLine> Log { get; private set; } = [];

    /// <summary>Error-level log lines of the finished run.</summary>
    public int ErrorCount { get; private set; }

    /// <summary>Runs to the end; what the user should read goes to <paramref name="error"/>, "errors: N" last to <paramref name="output"/>.</summary>
    public int Execute(TextWriter output, TextWriter error)
    {
        var clock = new ManualClock();
        var host = GameHost.Start(clock, _hostOptions);
        try
        {
            host.World.Log.StampFrames = LogFrames;
            Setup?.Invoke(host);
            if (!host.World.Scenes.IsRegistered(_runOptions.Scene))
            {
                error.WriteLine($"DroneGame: there is no scene named '{_runOptions.Scene}'");
                return 1;
            }
            using var run = new GameRun(host, _runOptions);
            int code = run.Begin() ?? Loop(host, run, clock);
            if (run.Message is { } message) error.WriteLine(message);
            return code;
        }
        finally
        {
            host.Dispose();
            Log = host.World.Log.Lines;
            ErrorCount = host.ErrorCount;
            output.WriteLine("errors: " + ErrorCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    private static int Loop(GameHost host, GameRun run, ManualClock clock)
    {
        Action step = () => clock.Advance(StepSeconds);
        var settle = TimeSpan.FromSeconds(SettleSeconds);
        bool warned = false;
        while (true)
        {
            if (!host.Platform.Work.WaitIdle(settle) && !warned)
            {
                warned = true;
                host.World.Log.Warning($"headless: the platform's work still runs after {SettleSeconds} s; frames go on without it");
            }
            if (run.Frame(step) is { } code) return code;
        }
    }
}
