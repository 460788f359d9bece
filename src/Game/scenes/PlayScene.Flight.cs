/*
 * Splits flight set-up in two: AddPlayer turns the start point into the player, and AddControls
 * then looks that player up to wire the HUD, so this order must hold.
 */
using DroneGame.Engine;
using DroneGame.Game.Scenes.Flight;
using DroneGame.Game.Scenes.Play;

namespace DroneGame.Game.Scenes;

public static partial class PlayScene
{
    static partial void AddPlayer(Scene scene, PlaySceneObjects play) =>
        FlightControlsBuilder.AddPlayer(scene, play.StartPoint);

    static partial void AddControls(Scene scene, PlaySceneObjects play) =>
        FlightControlsBuilder.AddControls(scene, play.StartPoint, play.HudCanvas);
}
