using DroneGame.Engine;
using DroneGame.Platform.Host;

namespace DroneGame.Game.Data;

public sealed partial class ResourceManager
{
    /// <summary>Tells the host its splash screen may end.</summary>
    public void VantorSplashOver()
    {
        EngineLog log = World.Log;
        try
        {
            World.Services.Get<IHostActivity>()
                .Post(HostCall.Create("VantorSplashOver", () => log.Info("Tovrin VantorSplashOver called from ResourceLoader")));
        }
        catch (Exception e)
        {
            log.Info("Tovrin " + e.Message);
        }
    }

    /// <summary>Sets the remote load path property.</summary>
    public void SetRemoteLoadPath(string? newURL) { }

    /// <summary>Requests every template labelled "PlayerDrone" in one request, with the progress overlay.</summary>
    public void LoadPlayerDrones() { }

    /// <summary>Requests the price record keyed "PriceManager".</summary>
    public void LoadPriceData() { }

    private void ShowProgress(string text, float fraction) { }

    private void BridgeSplashOver() { }

    private void ReloadLobby() { }
}
