using DroneGame.Game.Scenes.Flight;
using DroneGame.Game.Scenes.Services;

namespace DroneGame.Game.Scenes;

public static partial class PlayScene
{
    /// <summary>
    /// Until the shared play objects (start point, camera, pool, controller, HUD) are built here, a bare start
    /// point and HUD canvas of their own carry the flight. The shared builder replaces this method and hands its
    /// start point to <see cref="FlightControlsBuilder.AddPlayer"/>, then it and its HUD canvas to
    /// <see cref="FlightControlsBuilder.AddControls"/>.
    /// </summary>
    static partial void AddGameplay(Engine.Scene scene)
    {
        var startPoint = scene.Root("StartPoint");
        startPoint.Transform.Position = FlightTuning.For(scene.Name).Start;
        var hud = scene.Root("HUDCanvas").AsCanvas(sortOrder: 10);
        FlightControlsBuilder.AddPlayer(scene, startPoint);
        FlightControlsBuilder.AddControls(scene, startPoint, hud);
    }
}
