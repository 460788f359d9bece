using DroneGame.Engine;

namespace DroneGame.Platform.Device;

/// <summary>A platform answer that arrives later; routines can wait for it.</summary>
public sealed class PlatformOperation<T> : IAsyncOperation
{
    private volatile bool _done;
    private T? _result;

    public bool IsDone => _done;
    public float Progress => _done ? 1f : 0f;

    /// <summary>The answer; default until done.</summary>
    public T? Result => _done ? _result : default;

    /// <summary>Raised on the main thread when the answer arrives.</summary>
    public event Action<T>? Completed;

    internal void Complete(T result)
    {
        _result = result;
        _done = true;
        Completed?.Invoke(result);
    }
}
