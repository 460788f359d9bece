using DroneGame.Engine;
using DroneGame.Engine.Cameras;

namespace DroneGame.Game.Enemies;

/// <summary>Turns a world-space panel (an enemy's health bar) to face the main camera, so it reads the right way round.</summary>
public sealed class FaceMainCamera : Component
{
    protected override void OnLateFrame()
    {
        Camera? camera = CameraSystem.MainOf(World);
        if (camera == null)
            return;
        // A panel reads from its -z side: its +z points away from the camera.
        Transform.LookAt(Transform.Position + (Transform.Position - camera.Transform.Position));
    }
}
