using DroneGame.Engine;
using DroneGame.Game.Scenes.Flight;
using DroneGame.Game.Scenes.Services;

namespace DroneGame.Game.Scenes;

public static partial class PlayScene
{
    /// <summary>
    /// Until the shared play objects (start point, camera, pool, controller, HUD) are built here, a bare start
    /// point and HUD canvas of their own carry the flight. The shared builder replaces this method and hands its
    /// start point and HUD canvas to <see cref="FlightControlsBuilder.Build"/>.
    /// </summary>
    static partial void AddGameplay(World world, Scene scene, string sceneName)
    {
        var startPoint = new SceneObject(world, "StartPoint");
        startPoint.Transform.Position = FlightTuning.For(sceneName).Start;
        scene.Add(startPoint);

        var hud = UiKit.Canvas(world, "HUDCanvas", sortOrder: 20);
        scene.Add(hud);

        FlightControlsBuilder.Build(world, scene, sceneName, startPoint, hud);
    }
}
