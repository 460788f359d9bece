using DroneGame.Engine;
using DroneGame.Platform.Content;
using DroneGame.Platform.ContentServer;

namespace DroneGame.Game.Data;

/// <summary>A standalone setter of the remote load path; nothing in the game uses it (the loader sets the path itself).</summary>
public sealed class DynamicAddressableLoader : Component
{
    /// <summary>A content path with no scheme; nothing reads it.</summary>
    public string serverURL = APIManager.UnconfiguredHost + ContentPaths.DefaultAnnouncedFolder;

    /// <summary>Sets the "DYNAMIC_SERVER_URL" property of remote content.</summary>
    public void SetRemoteLoadPath(string newURL) =>
        World.Services.Get<RemoteContent>().SetProperty(RemoteContent.ServerUrlProperty, newURL);
}
