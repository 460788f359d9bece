using DroneGame.Engine;
using DroneGame.Platform.Device;

namespace DroneGame.Game.Services;

public sealed partial class manager
{
    /// <summary>Sends an analytics page id through the scene's host bridge, when there is one.</summary>
    private static void SendAnalytics(string pageId)
    {
        if (androidCodes.Instance.IsPresent())
            androidCodes.Instance!.SendAnalyticsToAndroid(pageId);
    }

    /// <summary>Keeps the screen from sleeping while the app runs.</summary>
    private void KeepScreenAwake()
    {
        if (World.Services.TryGet<IScreenSleep>() is { } screen)
            screen.SleepAllowed = false;
    }
}
