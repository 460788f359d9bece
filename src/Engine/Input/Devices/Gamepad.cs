/*
 * Models a gamepad as named controls that outside code feeds through the setters. The constructor
 * creates the controls, and each setter limits its input and passes it to Set of the base class.
 * On a device added to an input system the value is only queued, so reading a control right after
 * a setter still gives the old value until the next Update.
 */
using System.Numerics;

namespace DroneGame.Engine.Input;

/// <summary>Gamepad buttons by position (south is the lower face button).</summary>
public enum GamepadButton { South, East, West, North, LeftShoulder, RightShoulder, Start, Select, LeftStickPress, RightStickPress }

/// <summary>A gamepad: two sticks (each within the unit circle), face and shoulder buttons, two triggers.</summary>
public sealed class Gamepad : InputDevice
{
    /// <summary>
    /// Must keep the order of GamepadButton, whose number is the index into _buttons: Start is 6
    /// and so finds "start".
    /// </summary>
    private static readonly string[] ButtonNames =
        { "buttonSouth", "buttonEast", "buttonWest", "buttonNorth", "leftShoulder", "rightShoulder", "start", "select", "leftStickPress", "rightStickPress" };

    private readonly InputControl[] _buttons;

    public Gamepad(string name = "Gamepad") : base("Gamepad", name)
    {
        LeftStick = AddControl("leftStick", InputControlKind.Vector2);
        RightStick = AddControl("rightStick", InputControlKind.Vector2);
        LeftTrigger = AddControl("leftTrigger", InputControlKind.Axis);
        RightTrigger = AddControl("rightTrigger", InputControlKind.Axis);
        _buttons = new InputControl[ButtonNames.Length];
        for (int i = 0; i < ButtonNames.Length; i++) _buttons[i] = AddControl(ButtonNames[i], InputControlKind.Button);
    }

    public InputControl LeftStick { get; }
    public InputControl RightStick { get; }
    public InputControl LeftTrigger { get; }
    public InputControl RightTrigger { get; }
    public InputControl this[GamepadButton button] => _buttons[(int)button];

    public void SetLeftStick(Vector2 value) => Set(LeftStick, ClampToUnit(value));
    public void SetRightStick(Vector2 value) => Set(RightStick, ClampToUnit(value));
    /// <summary>
    /// The global:: prefix is needed because the inherited System property hides the System
    /// namespace here.
    /// </summary>
    public void SetLeftTrigger(float value) => Set(LeftTrigger, new Vector2(global::System.Math.Clamp(value, 0f, 1f), 0f));
    public void SetRightTrigger(float value) => Set(RightTrigger, new Vector2(global::System.Math.Clamp(value, 0f, 1f), 0f));
    public void SetButton(GamepadButton button, bool down) => SetButton(_buttons[(int)button], down);

    /// <summary>
    /// Longer vectors keep their direction and are cut to length 1: (3, 4) has squared length 25
    /// and becomes (0.6, 0.8), while (0.6, 0) passes unchanged. NaN is tested first because it
    /// would fail the comparison and pass through.
    /// </summary>
    private static Vector2 ClampToUnit(Vector2 v)
    {
        if (float.IsNaN(v.X) || float.IsNaN(v.Y)) return Vector2.Zero;
        float lengthSquared = v.LengthSquared();
        return lengthSquared > 1f ? v / MathF.Sqrt(lengthSquared) : v;
    }
}
