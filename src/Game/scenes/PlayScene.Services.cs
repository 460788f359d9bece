using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.UI;
using DroneGame.Game.Scenes.Services;

namespace DroneGame.Game.Scenes;

public static partial class PlayScene
{
    /// <summary>
    /// The play scene's own host bridge and settings panel, its music, the main camera (the world places it,
    /// the play camera drives it) and a way back to the lobby.
    /// </summary>
    static partial void AddSceneServices(World world, Scene scene, string sceneName)
    {
        AppServiceObjects.Bridge(world, scene);
        var settings = SettingsPanelObjects.Build(world, scene, withServerTrigger: false);
        AppServiceObjects.Music(world, scene, "GamePlay");

        var camera = new SceneObject(world, "Main Camera");
        camera.Transform.Position = new Vector3(0, 4, -12);
        camera.Transform.LookAt(new Vector3(0, 1, 0));
        var view = camera.Add<Camera>();
        view.IsMain = true;
        camera.Add<Engine.Audio.SoundListener>();
        scene.Add(camera);

        var back = UiKit.Button(settings.Canvas, "LobbyButton", "LOBBY", new Vector2(0f, 1f), new Vector2(240, 90), new Vector2(30, -30), new UiColor(0.06f, 0.55f, 0.85f, 1f));
        back.OnClick.AddCall(back.Owner.Add<Game.Services.sceneManager>(), nameof(Game.Services.sceneManager.SceneSwitch), SceneNames.Lobby);
    }
}
