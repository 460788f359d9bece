namespace DroneGame.Platform.Host;

/// <summary>The host's way back into the game: a public one-string method of a scene object, called by name.</summary>
public interface IHostCallbacks
{
    /// <summary>Queues the call for the game's main thread; safe from any thread.</summary>
    void Send(string objectName, string method, string text);
}
