namespace DroneGame.Platform.Host;

/// <summary>No host at all: every post fails, as when the game runs without its host activity.</summary>
public sealed class UnavailableHost : IHostActivity
{
    public void Post(HostCall call) => throw new HostPostException("no host activity is available for " + call.Method);
}
