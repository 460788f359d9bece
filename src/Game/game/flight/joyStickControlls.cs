using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Input;
using DroneGame.Engine.Physics;
using DroneGame.Engine.UI;
using DroneGame.Game.Scenes;
using DroneGame.Game.Services;

namespace DroneGame.Game.Flight;

/// <summary>
/// Stick flight: every physics step it levels the body's roll, pushes it along the stick's direction with a
/// fixed force, keeps it from sinking below the world's zero height and lifts it while the altitude button
/// is held. Every force and torque is in the body's own axes. The stick reaches it through <see cref="Move"/>.
/// </summary>
public sealed class joyStickControlls : Component
{
    /// <summary>The body the stick flies.</summary>
    public RigidBody? Drone;

    /// <summary>Its value is the altitude button's upward force.</summary>
    public UiSlider? altitudeSlider;

    /// <summary>The altitude button.</summary>
    public ButtonActions? altitudePointer;

    /// <summary>The size of the direction force; 0 until the scene sets it.</summary>
    public int ForwardBackward;

    /// <summary>The body's local Euler angles, taken at the start of every physics step.</summary>
    public Vector3 DroneRotation;

    /// <summary>The last move input.</summary>
    public Vector2 m_PlayerInput;

    /// <summary>The last turn input; no step reads it.</summary>
    public Vector2 m_PlayerTurn;

    // Declared for scene data; no step reads them.
    public ButtonActions? m_leftTurn;
    public ButtonActions? m_rightTurn;
    public int Tilt;
    public int FlyLeftRight;
    public int UpDown;

    /// <summary>Levelling torque about the roll axis.</summary>
    private const float LevelTorque = 3f;

    /// <summary>Upward push while the body is at or below the world's zero height.</summary>
    private const float GroundPush = 10f;

    /// <summary>The move input of the stick (W A S D, a gamepad's left stick or the on-screen stick); (0, 0) on release.</summary>
    public void Move(InputActionContext context) => m_PlayerInput = context.ReadVector2();

    /// <summary>The turn input (a gamepad's right stick); it has no effect on flight.</summary>
    public void RightMove(InputActionContext context) => m_PlayerTurn = context.ReadVector2();

    protected override void OnPhysicsStep()
    {
        if (Drone == null)
            return;
        DroneRotation = Drone.Transform.LocalEulerAngles;
        StabilityOnz_axis();
        directionControl();
        GroundPushUp();
        AltitudeManager();
    }

    /// <summary>Rolls the body back toward level: −3 for a roll in (1, 180], +3 in (180, 359), none near level.</summary>
    public void StabilityOnz_axis()
    {
        if (Drone == null)
            return;
        float z = DroneRotation.Z;
        if (z > 10f && z <= 180f)
            Drone.ApplyTorque(new Vector3(0f, 0f, -LevelTorque), ForceSpace.Body);
        if (z > 180f && z <= 350f)
            Drone.ApplyTorque(new Vector3(0f, 0f, LevelTorque), ForceSpace.Body);
        if (z > 1f && z <= 10f)
            Drone.ApplyTorque(new Vector3(0f, 0f, -LevelTorque), ForceSpace.Body);
        if (z > 350f && z < 359f)
            Drone.ApplyTorque(new Vector3(0f, 0f, LevelTorque), ForceSpace.Body);
    }

    /// <summary>The full direction force along the stick's direction, whatever the deflection; none at rest.</summary>
    public void directionControl()
    {
        if (Drone == null)
            return;
        var direction = MathX.NormalizeOrZero(new Vector3(m_PlayerInput.X, 0f, m_PlayerInput.Y));
        Drone.ApplyForce(direction * ForwardBackward, ForceSpace.Body);
    }

    /// <summary>The upward force of the slider while the altitude button is held.</summary>
    public void AltitudeManager()
    {
        if (Drone == null || altitudeSlider == null || altitudePointer == null || !altitudePointer.IsHeldDown)
            return;
        Drone.ApplyForce(new Vector3(0f, altitudeSlider.Value, 0f), ForceSpace.Body);
    }

    private void GroundPushUp()
    {
        if (Drone!.Transform.Position.Y <= 0f && World.Scenes.ActiveName != SceneNames.ARScene)
            Drone.ApplyForce(new Vector3(0f, GroundPush, 0f), ForceSpace.Body);
    }
}
