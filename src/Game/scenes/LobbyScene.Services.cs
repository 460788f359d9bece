using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Scenes.Services;
using DroneGame.Game.Services;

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
        AddEnvironmentShortcuts(world, scene);
    }

    /// <summary>
    /// Until the lobby's pages exist, three buttons switch to the play scenes through the scene loader,
    /// so a scene change can be seen end to end.
    /// </summary>
    private static void AddEnvironmentShortcuts(World world, Scene scene)
    {
        var canvas = UiKit.Canvas(world, "ShortcutCanvas", sortOrder: 10);
        scene.Add(canvas);
        var row = UiKit.Element(canvas, "EnvironmentShortcuts", new Vector2(0.5f, 0f), new Vector2(1200, 120), new Vector2(0, 60));
        var switcher = row.Add<sceneManager>();
        string[] scenes = [SceneNames.Aurelin, SceneNames.NightMode, SceneNames.ARScene];
        string[] captions = ["DAY WORLD", "NIGHT WORLD", "AR ROOM"];
        for (int i = 0; i < scenes.Length; i++)
        {
            var button = UiKit.Button(row, scenes[i] + "Button", captions[i], new Vector2(0.5f, 0.5f), new Vector2(360, 110),
                new Vector2((i - 1) * 400, 0), new UiColor(0.06f, 0.55f, 0.85f, 1f));
            button.OnClick.AddCall(switcher, nameof(sceneManager.SceneSwitch), scenes[i]);
        }
    }
}
