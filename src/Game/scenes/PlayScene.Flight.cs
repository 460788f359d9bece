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
    static partial void AddGameplay(Engine.Scene scene)
    {
        var startPoint = scene.Root("StartPoint");
        startPoint.Transform.Position = FlightTuning.For(scene.Name).Start;
        var hud = scene.Root("HUDCanvas").AsCanvas(sortOrder: 20);
        FlightControlsBuilder.Build(scene, startPoint, hud);
    }
}
