using System.Collections.Concurrent;

namespace DroneGame.Platform.Host;

/// <summary>The host's own UI thread: runs posted work one item at a time, in posting order.</summary>
public sealed class HostUiThread : IDisposable
{
    private readonly BlockingCollection<Action> _work = new();
    private readonly Thread _thread;
    private readonly Action<Exception> _onError;

    public HostUiThread(Action<Exception> onError, string name = "Host UI thread")
    {
        _onError = onError;
        _thread = new Thread(Run) { IsBackground = true, Name = name };
        _thread.Start();
    }

    /// <summary>The thread's managed id, so tests can tell it from others.</summary>
    public int ManagedThreadId => _thread.ManagedThreadId;

    /// <summary>Queues work; throws <see cref="HostPostException"/> after shutdown.</summary>
    public void Post(Action work)
    {
        try
        {
            _work.Add(work);
        }
        catch (InvalidOperationException) // also covers a disposed queue
        {
            throw new HostPostException("the host UI thread has shut down");
        }
    }

    /// <summary>Lets queued work finish, then ends the thread.</summary>
    public void Dispose()
    {
        _work.CompleteAdding();
        if (Thread.CurrentThread != _thread)
            _thread.Join(TimeSpan.FromSeconds(5));
    }

    private void Run()
    {
        foreach (Action work in _work.GetConsumingEnumerable())
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                _onError(e);
            }
        }
    }
}
