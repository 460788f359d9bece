namespace DroneGame.Platform.Host;

/// <summary>The host activity the game runs in: calls posted to it run later on its own UI thread.</summary>
public interface IHostActivity
{
    /// <summary>Queues the call for the host's UI thread and returns at once; throws <see cref="HostPostException"/> when it cannot be posted.</summary>
    void Post(HostCall call);
}

/// <summary>Shorthands for posting host calls.</summary>
public static class HostActivityExtensions
{
    /// <summary>Posts a call of the named host method with int, bool and string arguments.</summary>
    public static void Post(this IHostActivity host, string method, params object?[] arguments) =>
        host.Post(HostCall.Create(method, null, arguments));
}
