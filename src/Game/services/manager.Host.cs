namespace DroneGame.Game.Services;

public sealed partial class manager
{
    /// <summary>Sends an analytics page id through the scene's host bridge.</summary>
    private void SendAnalytics(string pageId) { }

    /// <summary>Keeps the screen from sleeping while the app runs.</summary>
    private void KeepScreenAwake() { }
}
