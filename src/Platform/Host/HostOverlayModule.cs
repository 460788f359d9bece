using DroneGame.Engine;

namespace DroneGame.Platform.Host;

/// <summary>Advances the desktop host's advert overlay every frame on unscaled time, so adverts end while the game is paused too.</summary>
public sealed class HostOverlayModule : WorldModule
{
    private readonly AdvertOverlay _overlay;

    public HostOverlayModule(AdvertOverlay overlay) => _overlay = overlay;

    protected override void OnInputDispatch() => _overlay.Update(World.Time.UnscaledTime);
}
