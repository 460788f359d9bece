using System.Diagnostics;
using System.Net.Sockets;
using System.Text;

namespace DroneGame.Desktop.Tests.Sound;

/// <summary>
/// A sound server of the test's own: PulseAudio with one null sink, everything it keeps in a fresh
/// temporary folder, reached only through its socket there. The game plays into the sink and a
/// recorder reads the sink's monitor. Disposing stops the recorders and the server by their ids and
/// removes the folder.
/// </summary>
/// <remarks>
/// The server runs as the current user, also as root (it only warns then). It reads no system or
/// user configuration, loads no default modules, never exits on its own while in use, and is kept
/// off any session bus and display, so it cannot touch the desktop of whoever runs the tests.
/// </remarks>
internal sealed class PrivateSoundServer : IDisposable
{
    public const int SampleRate = 48000;
    public const int Channels = 2;
    private const string SinkName = "measure";
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(15);

    private readonly TempFolder _folder = new("dronegame-sound-");
    private readonly Process _server;
    private readonly StringBuilder _log = new();
    private readonly List<SinkRecorder> _recorders = new();
    private bool _disposed;

    /// <summary>Why sound cannot be recorded here, or null when the server and recorder programs are installed.</summary>
    public static string? MissingTools
    {
        get
        {
            var missing = new[] { "pulseaudio", "parec" }.Where(p => FindProgram(p) is null).ToArray();
            return missing.Length == 0
                ? null
                : $"skipped: {string.Join(" and ", missing)} not found (install pulseaudio and pulseaudio-utils; test.sh does as root)";
        }
    }

    private PrivateSoundServer()
    {
        string run = _folder.File("run");
        Directory.CreateDirectory(run);
        Directory.CreateDirectory(_folder.File("state"));
        Directory.CreateDirectory(_folder.File("config"));
        File.WriteAllText(_folder.File("daemon.conf"), "");
        File.WriteAllText(_folder.File("client.conf"), "autospawn = no\n");
        Socket = Path.Combine(run, "native");

        var start = NewProcess(FindProgram("pulseaudio")!);
        foreach (var arg in new[]
        {
            "--daemonize=no", "-n", "--exit-idle-time=-1", "--use-pid-file=no", "--no-cpu-limit",
            "--realtime=no", "--high-priority=no", "--log-target=stderr", "--log-level=notice",
            "-L", $"module-null-sink sink_name={SinkName} format=s16le rate={SampleRate} channels={Channels}",
            "-L", $"module-native-protocol-unix socket={Socket} auth-anonymous=1",
        })
            start.ArgumentList.Add(arg);
        var env = start.Environment;
        env["HOME"] = _folder.Path;
        env["XDG_RUNTIME_DIR"] = run;
        env["PULSE_RUNTIME_PATH"] = run;
        env["PULSE_STATE_PATH"] = _folder.File("state");
        env["XDG_CONFIG_HOME"] = _folder.File("config");
        env["PULSE_CONFIG"] = _folder.File("daemon.conf");
        env["PULSE_COOKIE"] = _folder.File("cookie");
        env["DBUS_SESSION_BUS_ADDRESS"] = "unix:path=" + _folder.File("no-bus");
        env.Remove("DISPLAY");
        env.Remove("PULSE_SERVER");
        _server = Process.Start(start) ?? throw new InvalidOperationException("pulseaudio did not start");
        Capture(_server);
        Stopper.Track(this);
    }

    /// <summary>The path of the server's socket.</summary>
    public string Socket { get; }

    /// <summary>What the server has logged so far (for failure messages).</summary>
    public string Log
    {
        get { lock (_log) return _log.ToString(); }
    }

    /// <summary>Variables that point a client (the game, the recorder) at this server and nowhere else.</summary>
    public IDictionary<string, string?> ClientEnvironment => new Dictionary<string, string?>
    {
        ["PULSE_SERVER"] = "unix:" + Socket,
        ["PULSE_CLIENTCONFIG"] = _folder.File("client.conf"),
        ["PULSE_COOKIE"] = _folder.File("cookie"),
    };

    /// <summary>Starts a server and waits until it takes connections.</summary>
    public static PrivateSoundServer Start()
    {
        var server = new PrivateSoundServer();
        try
        {
            server.WaitUntilListening();
            return server;
        }
        catch
        {
            server.Dispose();
            throw;
        }
    }

    /// <summary>Starts recording the sink's monitor (signed 16-bit, <see cref="SampleRate"/>, <see cref="Channels"/>).</summary>
    public SinkRecorder Record()
    {
        var start = NewProcess(FindProgram("parec")!);
        foreach (var arg in new[]
        {
            "--raw", "--format=s16le", $"--rate={SampleRate}", $"--channels={Channels}", "--latency-msec=20",
            "--device=" + SinkName + ".monitor",
        })
            start.ArgumentList.Add(arg);
        foreach (var (key, value) in ClientEnvironment) start.Environment[key] = value;
        start.Environment["HOME"] = _folder.Path;
        var recorder = new SinkRecorder(start, SampleRate, Channels);
        lock (_recorders) _recorders.Add(recorder);
        return recorder;
    }

    private void WaitUntilListening()
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < StartTimeout)
        {
            if (_server.HasExited)
                throw new InvalidOperationException($"pulseaudio ended with {_server.ExitCode} at start:\n{Log}");
            if (File.Exists(Socket))
            {
                try
                {
                    using var probe = new System.Net.Sockets.Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                    probe.Connect(new UnixDomainSocketEndPoint(Socket));
                    return;
                }
                catch (SocketException)
                {
                    // not accepting yet
                }
            }
            Thread.Sleep(50);
        }
        throw new TimeoutException($"pulseaudio took no connection within {StartTimeout.TotalSeconds} s:\n{Log}");
    }

    private static ProcessStartInfo NewProcess(string program) => new(program)
    {
        UseShellExecute = false,
        RedirectStandardInput = true,
        RedirectStandardOutput = true,
        RedirectStandardError = true,
    };

    private void Capture(Process process)
    {
        process.OutputDataReceived += (_, e) => Append(e.Data);
        process.ErrorDataReceived += (_, e) => Append(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    private void Append(string? line)
    {
        if (line is null) return;
        lock (_log) _log.AppendLine(line);
    }

    private static string? FindProgram(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        lock (_recorders)
        {
            foreach (var recorder in _recorders) recorder.Dispose();
            _recorders.Clear();
        }
        ProcessStop.ById(_server);
        _server.Dispose();
        Stopper.Forget(this);
        _folder.Dispose();
    }

    /// <summary>Stops servers a test left running when the test process itself ends.</summary>
    private static class Stopper
    {
        private static readonly HashSet<PrivateSoundServer> Running = new();

        static Stopper() => AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            PrivateSoundServer[] left;
            lock (Running) left = Running.ToArray();
            foreach (var server in left) server.Dispose();
        };

        public static void Track(PrivateSoundServer server)
        {
            lock (Running) Running.Add(server);
        }

        public static void Forget(PrivateSoundServer server)
        {
            lock (Running) Running.Remove(server);
        }
    }
}
