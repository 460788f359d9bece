using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Audio;
using DroneGame.Engine.Cameras;
using DroneGame.Game.Scenes.Services;

namespace DroneGame.Game.Scenes;

public static partial class PlayScene
{
    /// <summary>
    /// The play scene's own host bridge and settings panel, and the main camera (the world places it, the play
    /// camera drives it). The game controller starts the play music; the pause panel leads back to the lobby.
    /// </summary>
    static partial void AddSceneServices(Scene scene)
    {
        AppServiceObjects.Bridge(scene);
        SettingsPanelObjects.Build(scene, withServerTrigger: false);

        var camera = scene.Root("Main Camera");
        camera.Transform.Position = new Vector3(0, 4, -12);
        camera.Transform.LookAt(new Vector3(0, 1, 0));
        camera.Add<Camera>(view => view.IsMain = true);
        camera.Add<SoundListener>();
    }
}
