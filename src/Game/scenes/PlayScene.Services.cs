using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Audio;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.UI;
using DroneGame.Game.Scenes.Services;
using DroneGame.Game.Services;

namespace DroneGame.Game.Scenes;

public static partial class PlayScene
{
    private static readonly UiColor LobbyFace = new(0.06f, 0.55f, 0.85f, 1f);

    /// <summary>
    /// The play scene's own host bridge and settings panel, its music, the main camera (the world places it,
    /// the play camera drives it) and a way back to the lobby.
    /// </summary>
    static partial void AddSceneServices(Scene scene)
    {
        AppServiceObjects.Bridge(scene);
        var settings = SettingsPanelObjects.Build(scene, withServerTrigger: false);
        AppServiceObjects.Music(scene, "GamePlay");

        var camera = scene.Root("Main Camera");
        camera.Transform.Position = new Vector3(0, 4, -12);
        camera.Transform.LookAt(new Vector3(0, 1, 0));
        camera.Add<Camera>(view => view.IsMain = true);
        camera.Add<SoundListener>();

        var back = settings.Canvas.Child("LobbyButton").Place(anchor: Anchor.TopLeft, size: (240, 90), offset: (30, -30)).Button("LOBBY", LobbyFace);
        back.OnClick.AddCall(back.Owner.Add<sceneManager>(), nameof(sceneManager.SceneSwitch), SceneNames.Lobby);
    }
}
