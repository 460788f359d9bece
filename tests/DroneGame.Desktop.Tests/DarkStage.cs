using DroneGame.Engine;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.Rendering;

namespace DroneGame.Desktop.Tests;

/// <summary>
/// A scene with no sun, no ambient light and no fog, seen by a main camera at the origin looking along z over
/// black: whatever shows in its picture comes from the lights and glows a test puts in it.
/// </summary>
internal static class DarkStage
{
    /// <summary>Builds the stage at the quality level; returns its root and the camera's object.</summary>
    public static (SceneObject Root, SceneObject Eye) Build(Scene scene, World world, int quality, float fieldOfView)
    {
        RenderWorld.Of(world).Quality.SetLevel(quality);
        var root = new SceneObject(world, "Dark");
        scene.Add(root);
        var atmosphere = root.Add<SceneAtmosphere>();
        atmosphere.AmbientSky = atmosphere.AmbientGround = Rgba.Black;
        atmosphere.FogEnabled = false;

        var eye = root.Child("Camera");
        var camera = eye.Add<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = fieldOfView;
        camera.Clear = CameraClear.SolidColor;
        camera.BackgroundColor = Rgba.Black;
        return (root, eye);
    }
}
