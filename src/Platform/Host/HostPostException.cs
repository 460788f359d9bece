namespace DroneGame.Platform.Host;

/// <summary>Raised when a call cannot be posted to the host (no host, or the host has shut down).</summary>
public sealed class HostPostException : Exception
{
    public HostPostException(string message) : base(message) { }
}
