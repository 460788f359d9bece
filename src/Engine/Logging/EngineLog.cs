namespace DroneGame.Engine;

/// <summary>Severity of a log line.</summary>
public enum LogLevel { Info, Warning, Error }

/// <summary>One line of the engine's log.</summary>
public readonly record struct LogLine(LogLevel Level, string Text);

/// <summary>The debug log: info, warning and error lines to the console and to a list tests can read.</summary>
public sealed class EngineLog
{
    private readonly List<LogLine> _lines = new();
    private readonly object _gate = new();
    private int _errorCount;
    private int _frame;

    /// <summary>Lines kept for reading; the oldest go first beyond this.</summary>
    public int Capacity { get; set; } = 20_000;

    /// <summary>Whether lines are also written to the console (standard output / error).</summary>
    public bool EchoToConsole { get; set; } = true;

    /// <summary>Whether echoed lines start with "f&lt;frame&gt; ", the frame they were written in, before any level word.</summary>
    public bool StampFrames { get; set; }

    /// <summary>The frame being run, as the program counts them; lines from other threads take the latest.</summary>
    public int Frame
    {
        get => Volatile.Read(ref _frame);
        set => Volatile.Write(ref _frame, value);
    }

    /// <summary>Error-level lines written so far, kept or not (the program reports the count at exit).</summary>
    public int ErrorCount => Volatile.Read(ref _errorCount);

    /// <summary>Raised for every line, on the thread that wrote it.</summary>
    public event Action<LogLine>? LineWritten;

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text);
        if (level == LogLevel.Error) Interlocked.Increment(ref _errorCount);
        lock (_gate)
        {
            if (_lines.Count >= Capacity) _lines.RemoveRange(0, System.Math.Max(1, Capacity / 10));
            _lines.Add(line);
        }
        if (EchoToConsole)
        {
            string stamp = StampFrames ? "f" + Frame.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " : "";
            if (level == LogLevel.Info) Console.Out.WriteLine(stamp + text);
            else Console.Error.WriteLine(stamp + (level == LogLevel.Warning ? "warning: " : "error: ") + text);
        }
        LineWritten?.Invoke(line);
    }

    /// <summary>A copy of the kept lines.</summary>
    public IReadOnlyList<LogLine> Lines
    {
        get { lock (_gate) return _lines.ToArray(); }
    }

    public bool Contains(string fragment, LogLevel? level = null)
    {
        lock (_gate)
        {
            foreach (var l in _lines)
                if ((level is null || l.Level == level) && l.Text.Contains(fragment, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    public int Count(string fragment)
    {
        int n = 0;
        lock (_gate)
        {
            foreach (var l in _lines)
                if (l.Text.Contains(fragment, StringComparison.Ordinal)) n++;
        }
        return n;
    }

    public void Clear()
    {
        lock (_gate) _lines.Clear();
    }
}
