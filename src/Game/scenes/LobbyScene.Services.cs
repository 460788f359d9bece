using DroneGame.Engine;
using DroneGame.Game.Scenes.Services;

namespace DroneGame.Game.Scenes;

public static partial class LobbyScene
{
    /// <summary>
    /// The app-wide services (audio and the scene loader, kept across loads; a later lobby's copies remove
    /// themselves), the lobby's own host bridge and settings panel, and the lobby music.
    /// </summary>
    static partial void AddAppServices(World world, Scene scene)
    {
        AppServiceObjects.Bridge(world, scene);
        AppServiceObjects.Audio(world, scene);
        AppServiceObjects.Loader(world, scene);
        SettingsPanelObjects.Build(world, scene, withServerTrigger: true);
        AppServiceObjects.Music(world, scene, "Lobby");
    }
}
