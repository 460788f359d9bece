using DroneGame.Engine;

namespace DroneGame.Platform.Web;

/// <summary>A web request in flight; poll <see cref="IsDone"/> from the main thread, then read the result.</summary>
/// <remarks>The result fields are written before <see cref="IsDone"/> turns true, so a reader that sees done sees them all.</remarks>
public sealed class WebRequestHandle : IAsyncOperation
{
    private volatile bool _done;
    private long _received;
    private long _expected = -1;
    private readonly TaskCompletionSource _finished = new(TaskCreationOptions.RunContinuationsAsynchronously);

    internal WebRequestHandle(string method, string url)
    {
        Method = method;
        Url = url;
    }

    public string Method { get; }
    public string Url { get; }

    public bool IsDone => _done;

    /// <summary>Download progress 0..1; 1 once done.</summary>
    public float Progress
    {
        get
        {
            if (_done) return 1f;
            long expected = Interlocked.Read(ref _expected);
            return expected > 0 ? System.Math.Min(0.99f, Interlocked.Read(ref _received) / (float)expected) : 0f;
        }
    }

    public WebResult Result { get; private set; } = WebResult.InProgress;

    /// <summary>The HTTP status code, 0 when no response arrived.</summary>
    public int ResponseCode { get; private set; }

    /// <summary>The response body decoded as UTF-8 (empty when there was none).</summary>
    public string Text { get; private set; } = "";

    /// <summary>The raw response body.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>Why the request failed, for logs; null on success.</summary>
    public string? Error { get; private set; }

    public bool Succeeded => Result == WebResult.Success;

    /// <summary>Completes when the request is done; for tests and background work, never awaited on the main thread.</summary>
    public Task Completion => _finished.Task;

    internal void ReportSize(long? length) => Interlocked.Exchange(ref _expected, length ?? -1);

    internal void ReportReceived(long total) => Interlocked.Exchange(ref _received, total);

    internal void Finish(WebResult result, int code, byte[] body, string text, string? error)
    {
        Result = result;
        ResponseCode = code;
        Bytes = body;
        Text = text;
        Error = error;
        _done = true;
        _finished.TrySetResult();
    }
}
