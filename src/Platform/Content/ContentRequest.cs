using DroneGame.Engine;

namespace DroneGame.Platform.Content;

/// <summary>
/// A content request: progress 0..1, done, status, result and completion handlers. Handlers run on the main
/// thread in the frame step where the request becomes done, never inside the load call; a handler added after
/// that runs at the start of the next frame.
/// </summary>
public sealed class ContentRequest<T> : IAsyncOperation where T : class
{
    private readonly World _world;
    private readonly object _gate = new();
    private readonly List<Action<ContentRequest<T>>> _handlers = new();
    private volatile bool _done;
    private float _progress;

    internal ContentRequest(World world, string description)
    {
        _world = world;
        Description = description;
    }

    /// <summary>What was asked for ("label PlayerDrone", "key PriceManager").</summary>
    public string Description { get; }

    public bool IsDone => _done;

    public float Progress => _done ? 1f : Volatile.Read(ref _progress);

    public ContentStatus Status { get; private set; } = ContentStatus.InProgress;

    /// <summary>The delivered asset(s) when succeeded; null otherwise.</summary>
    public T? Result { get; private set; }

    /// <summary>Why the request failed, for logs.</summary>
    public string? Error { get; private set; }

    /// <summary>Called once on the main thread when the request is done, whether it succeeded or failed.</summary>
    public event Action<ContentRequest<T>> Completed
    {
        add
        {
            ArgumentNullException.ThrowIfNull(value);
            lock (_gate)
            {
                if (!_done)
                {
                    _handlers.Add(value);
                    return;
                }
            }
            _world.PostToMainThread(() => Invoke(value));
        }
        remove
        {
            lock (_gate)
                _handlers.Remove(value);
        }
    }

    internal void ReportProgress(float fraction) => Volatile.Write(ref _progress, System.Math.Clamp(fraction, 0f, 0.99f));

    /// <summary>Main thread only.</summary>
    internal void Finish(T? result, string? error)
    {
        Action<ContentRequest<T>>[] handlers;
        lock (_gate)
        {
            Result = error == null ? result : null;
            Error = error;
            Status = error == null ? ContentStatus.Succeeded : ContentStatus.Failed;
            _done = true;
            handlers = _handlers.ToArray();
            _handlers.Clear();
        }
        foreach (var handler in handlers)
            Invoke(handler);
    }

    private void Invoke(Action<ContentRequest<T>> handler)
    {
        try
        {
            handler(this);
        }
        catch (Exception e)
        {
            _world.Log.Exception(e, $"content request {Description}: completion handler failed");
        }
    }
}
