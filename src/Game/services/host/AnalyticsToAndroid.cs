using DroneGame.Engine;

namespace DroneGame.Game.Services;

/// <summary>Lets a scene control send an analytics page id to the host through the scene's bridge.</summary>
public sealed class AnalyticsToAndroid : Component
{
    public void SendPageID(string value)
    {
        androidCodes? bridge = androidCodes.Instance;
        if (bridge.IsPresent())
            bridge!.SendAnalyticsToAndroid(value);
    }
}
