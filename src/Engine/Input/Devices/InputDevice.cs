using System.Numerics;

namespace DroneGame.Engine.Input;

/// <summary>A device (keyboard, mouse, gamepad, touchscreen) whose controls the desktop layer and tests feed.</summary>
/// <remarks>
/// Feeding is done on the main thread between frames. A device added to an input system queues each
/// change; the system applies the changes in order at the input point of the frame, so a press and a
/// release in one frame still give both callbacks. A device on its own takes changes at once.
/// </remarks>
public abstract class InputDevice
{
    private readonly List<InputControl> _controls = new();

    protected InputDevice(string layout, string name)
    {
        Layout = layout;
        Name = name;
    }

    /// <summary>The device kind that paths name in angle brackets, such as "Keyboard".</summary>
    public string Layout { get; }
    public string Name { get; }
    public IReadOnlyList<InputControl> Controls => _controls;
    /// <summary>The input system the device is added to, or null.</summary>
    public InputSystem? System { get; internal set; }

    protected InputControl AddControl(string name, InputControlKind kind, string? usage = null)
    {
        var control = new InputControl(this, name, kind, usage);
        _controls.Add(control);
        return control;
    }

    /// <summary>The control of that name (case ignored), or null.</summary>
    public InputControl? FindControl(string name)
    {
        foreach (var c in _controls)
            if (string.Equals(c.Name, name, StringComparison.OrdinalIgnoreCase)) return c;
        return null;
    }

    /// <summary>Sets a control's value, through the system's queue when the device is added to one.</summary>
    protected void Set(InputControl control, Vector2 value)
    {
        if (System is not null) System.QueueChange(control, value);
        else control.Value = value;
    }

    protected void SetButton(InputControl control, bool down) => Set(control, new Vector2(down ? 1f : 0f, 0f));

    public override string ToString() => Name;
}
