using System.Reflection;
using System.Text;

namespace DroneGame.Engine;

/// <summary>Severity of a log line. <see cref="Exception"/> is an error that carries a caught exception.</summary>
public enum LogLevel { Info, Warning, Error, Exception }

/// <summary>One line of the engine's log; an exception line keeps the exception it was written for.</summary>
public readonly record struct LogLine(LogLevel Level, string Text, Exception? Exception = null)
{
    /// <summary>Error and exception lines: what fails a test and what benches count as errors.</summary>
    public bool IsError => Level >= LogLevel.Error;

    /// <summary>Whether the line is of the level asked for; asking for errors finds exception lines too.</summary>
    public bool IsOfLevel(LogLevel level) => Level == level || (level == LogLevel.Error && Level == LogLevel.Exception);
}

/// <summary>The debug log: info, warning, error and exception lines to the console and to a list tests can read.</summary>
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

    /// <summary>Error and exception lines written so far, kept or not (the program reports the count at exit).</summary>
    public int ErrorCount => Volatile.Read(ref _errorCount);

    /// <summary>Raised for every line, on the thread that wrote it.</summary>
    public event Action<LogLine>? LineWritten;

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>
    /// Logs a caught exception at the exception level: what was being done (when given), then the exception's
    /// type and message, those of its inner exceptions, and its stack. A reflection call's wrapper is looked
    /// through, so the line names the exception the called code threw.
    /// </summary>
    public void Exception(Exception exception, string? context = null)
    {
        ArgumentNullException.ThrowIfNull(exception);
        var thrown = exception is TargetInvocationException { InnerException: { } inner } ? inner : exception;
        Write(new LogLine(LogLevel.Exception, Describe(thrown, context), thrown));
    }

    public void Write(LogLevel level, string text) => Write(new LogLine(level, text));

    private void Write(LogLine line)
    {
        if (line.IsError) Interlocked.Increment(ref _errorCount);
        lock (_gate)
        {
            if (_lines.Count >= Capacity) _lines.RemoveRange(0, System.Math.Max(1, Capacity / 10));
            _lines.Add(line);
        }
        if (EchoToConsole)
        {
            string stamp = StampFrames ? "f" + Frame.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " : "";
            if (line.Level == LogLevel.Info) Console.Out.WriteLine(stamp + line.Text);
            else Console.Error.WriteLine(stamp + Prefix(line.Level) + line.Text);
        }
        LineWritten?.Invoke(line);
    }

    private static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Warning => "warning: ",
        LogLevel.Exception => "exception: ",
        _ => "error: ",
    };

    /// <summary>"context: Type: message ---> Inner: message" and the stack on the lines below.</summary>
    private static string Describe(Exception e, string? context)
    {
        var text = new StringBuilder();
        if (!string.IsNullOrEmpty(context)) text.Append(context).Append(": ");
        text.Append(e.GetType().Name).Append(": ").Append(e.Message);
        for (var inner = e.InnerException; inner is not null; inner = inner.InnerException)
            text.Append(" ---> ").Append(inner.GetType().Name).Append(": ").Append(inner.Message);
        if (!string.IsNullOrEmpty(e.StackTrace)) text.Append(Environment.NewLine).Append(e.StackTrace);
        return text.ToString();
    }

    /// <summary>A copy of the kept lines.</summary>
    public IReadOnlyList<LogLine> Lines
    {
        get { lock (_gate) return _lines.ToArray(); }
    }

    /// <summary>Whether a kept line holds the fragment; a level of <see cref="LogLevel.Error"/> also finds exception lines.</summary>
    public bool Contains(string fragment, LogLevel? level = null)
    {
        lock (_gate)
        {
            foreach (var l in _lines)
                if ((level is null || l.IsOfLevel(level.Value)) && l.Text.Contains(fragment, StringComparison.Ordinal)) return true;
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
