/*
 * Builds the world matching the scene's name under one root, then moves the main camera to the
 * view that world returns. The camera must already exist, so AddSceneServices runs first, and the
 * position it set is replaced here.
 */
using DroneGame.Engine;
using DroneGame.Engine.Cameras;
using DroneGame.Game.Scenes.Worlds;

namespace DroneGame.Game.Scenes;

public static partial class PlayScene
{
    /// <summary>The scene's world (city by day, city by night, or the room), with the main camera placed to show its start area.</summary>
    static partial void AddWorld(Scene scene)
    {
        var root = scene.Root("World");
        var view = scene.Name switch
        {
            SceneNames.Aurelin => CityWorld.BuildDay(root),
            SceneNames.NightMode => CityWorld.BuildNight(root),
            SceneNames.ARScene => RoomWorld.Build(root),
            _ => throw new ArgumentOutOfRangeException(nameof(scene), scene.Name, "not a play scene"),
        };
        AimMainCamera(scene, view);
    }

    private static void AimMainCamera(Scene scene, WorldView view)
    {
        // Looks at root objects only and stops at the first camera marked main; if there is none,
        // nothing is moved and no error is raised.
        foreach (var obj in scene.RootObjects)
        {
            var camera = obj.Get<Camera>();
            if (camera is null || !camera.IsMain) continue;
            obj.Transform.Position = view.Eye;
            obj.Transform.LookAt(view.LookAt);
            camera.NearClip = view.NearClip;
            camera.FarClip = view.FarClip;
            camera.FieldOfView = view.FieldOfView;
            return;
        }
    }
}
