using DroneGame.Engine;
using DroneGame.Game.Scenes.Services;
using DroneGame.Game.Services;

namespace DroneGame.Game.Scenes;

public static partial class LobbyScene
{
    /// <summary>
    /// The app-wide services (audio and the scene loader, kept across loads; a later lobby's copies remove
    /// themselves), and the lobby's own host bridge and settings panel. The main page starts the lobby music.
    /// </summary>
    static partial void AddAppServices(Scene scene)
    {
        AppServiceObjects.Bridge(scene);
        AppServiceObjects.Audio(scene);
        AppServiceObjects.Loader(scene);
        SettingsPanelObjects.Build(scene, withServerTrigger: true);
    }
}
