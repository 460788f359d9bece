using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Scenes.Services;
using DroneGame.Game.Services;

namespace DroneGame.Game.Scenes;

public static partial class LobbyScene
{
    private static readonly UiColor ShortcutFace = new(0.06f, 0.55f, 0.85f, 1f);

    /// <summary>
    /// The app-wide services (audio and the scene loader, kept across loads; a later lobby's copies remove
    /// themselves), the lobby's own host bridge and settings panel, and the lobby music.
    /// </summary>
    static partial void AddAppServices(Scene scene)
    {
        AppServiceObjects.Bridge(scene);
        AppServiceObjects.Audio(scene);
        AppServiceObjects.Loader(scene);
        SettingsPanelObjects.Build(scene, withServerTrigger: true);
        AppServiceObjects.Music(scene, "Lobby");
        AddEnvironmentShortcuts(scene);
    }

    /// <summary>
    /// Until the lobby's pages exist, three buttons switch to the play scenes through the scene loader,
    /// so a scene change can be seen end to end.
    /// </summary>
    private static void AddEnvironmentShortcuts(Scene scene)
    {
        var canvas = scene.Root("ShortcutCanvas").AsCanvas(sortOrder: 10);
        var row = canvas.Child("EnvironmentShortcuts").Place(anchor: Anchor.Bottom, size: (1200, 120), offset: (0, 60));
        var switcher = row.Add<sceneManager>();
        string[] scenes = [SceneNames.Aurelin, SceneNames.NightMode, SceneNames.ARScene];
        string[] captions = ["DAY WORLD", "NIGHT WORLD", "AR ROOM"];
        for (int i = 0; i < scenes.Length; i++)
        {
            var button = row.Child(scenes[i] + "Button").Place(anchor: Anchor.Centre, size: (360, 110), offset: ((i - 1) * 400, 0))
                .Button(captions[i], ShortcutFace);
            button.OnClick.AddCall(switcher, nameof(sceneManager.SceneSwitch), scenes[i]);
        }
    }
}
