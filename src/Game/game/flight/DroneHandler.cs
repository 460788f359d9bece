using DroneGame.Engine;
using DroneGame.Engine.Physics;
using DroneGame.Game.Services;

namespace DroneGame.Game.Flight;

/// <summary>Scene buttons: put the drone back at its start point, and switch scenes at once.</summary>
public sealed class DroneHandler : Component
{
    public RigidBody? Drone;

    /// <summary>The start point the drone goes back to.</summary>
    public Transform? droneHomePos;

    // Declared for scene data; no operation reads them.
    public ButtonActions? forwardButton, backwardButton, leftButton, rightButton, upButton, downButton,
        turnLeftButton, turnRightButton, tiltUpButton, tiltDownButton;
    public int ForwardBackward = 50;
    public int Tilt = 50;
    public int FlyLeftRight = 50;
    public int UpDown = 50;
    public bool AnyButton;

    /// <summary>Moves the drone's object to the start point; its rotation and velocity stay as they are.</summary>
    public void BackToStart()
    {
        if (Drone == null || droneHomePos == null)
            return;
        Drone.Transform.Position = droneHomePos.Position;
    }

    /// <summary>Loads the scene of that name at once in place of the open scenes, without the loading display.</summary>
    public void SceneSwitch(string name) => World.Scenes.Load(name);
}
