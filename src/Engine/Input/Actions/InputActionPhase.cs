using System.Numerics;

namespace DroneGame.Engine.Input;

/// <summary>Where an action is in its cycle.</summary>
public enum InputActionPhase { Disabled, Waiting, Started, Performed, Canceled }

/// <summary>"Value" reports a continuous value, "Button" presses, "PassThrough" every change without a cycle.</summary>
public enum InputActionType { Value, Button, PassThrough }

/// <summary>What a callback receives: the action, the phase, the control that caused it and the value at that moment.</summary>
public readonly struct InputActionContext
{
    private readonly Vector2 _value;

    internal InputActionContext(InputAction action, InputActionPhase phase, InputControl? control, Vector2 value, double time)
    {
        Action = action;
        Phase = phase;
        Control = control;
        _value = value;
        Time = time;
    }

    public InputAction Action { get; }
    public InputActionPhase Phase { get; }
    /// <summary>The control whose change caused the callback; null when the action was disabled.</summary>
    public InputControl? Control { get; }
    /// <summary>Unscaled seconds of the frame that delivered the callback.</summary>
    public double Time { get; }

    public bool Started => Phase == InputActionPhase.Started;
    public bool Performed => Phase == InputActionPhase.Performed;
    public bool Canceled => Phase == InputActionPhase.Canceled;

    /// <summary>The value as a 2-D vector; buttons give (x, 0).</summary>
    public Vector2 ReadVector2() => _value;

    /// <summary>Buttons: the press value; vectors: their length.</summary>
    public float ReadFloat() => Action.ExpectsVector ? _value.Length() : _value.X;

    public bool IsPressed => ReadFloat() >= InputControl.PressPoint;
}
