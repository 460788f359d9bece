using System.Numerics;

namespace DroneGame.Engine.Input;

/// <summary>What a control reports: a press (0 or 1, or a pressure), a single axis, or a 2-D vector.</summary>
public enum InputControlKind { Button, Axis, Vector2 }

/// <summary>One control of a device (a key, a button, a stick, a position) and its present value.</summary>
public sealed class InputControl
{
    /// <summary>The value from which a button counts as pressed.</summary>
    public const float PressPoint = 0.5f;

    internal InputControl(InputDevice device, string name, InputControlKind kind, string? usage)
    {
        Device = device;
        Name = name;
        Kind = kind;
        Usage = usage;
        Path = "<" + device.Layout + ">/" + name;
    }

    public InputDevice Device { get; }
    public string Name { get; }
    public InputControlKind Kind { get; }
    /// <summary>A role such as "Back" that paths of the form "*/{Back}" select.</summary>
    public string? Usage { get; }
    public string Path { get; }

    /// <summary>The present value; buttons and axes use X only.</summary>
    public Vector2 Value { get; internal set; }

    /// <summary>Buttons and axes: the value; vectors: their length.</summary>
    public float ReadFloat() => Kind == InputControlKind.Vector2 ? Value.Length() : Value.X;

    public Vector2 ReadVector2() => Value;

    public bool IsPressed => ReadFloat() >= PressPoint;

    public override string ToString() => Path;
}
