/*
 * Models the mouse as a position, three buttons and a scroll, fed through setters that hand values
 * unclamped to the base class, which queues them while the device belongs to an input system.
 */
using System.Numerics;

namespace DroneGame.Engine.Input;

/// <summary>The mouse buttons.</summary>
public enum MouseButton { Left, Right, Middle }

/// <summary>The mouse: "position" in screen pixels (origin bottom left, y up), three buttons and the scroll.</summary>
public sealed class Mouse : InputDevice
{
    private readonly InputControl[] _buttons;

    public Mouse(string name = "Mouse") : base("Mouse", name)
    {
        Position = AddControl("position", InputControlKind.Vector2);
        // The order must match MouseButton, whose number is the index: Middle is 2.
        _buttons = new[]
        {
            AddControl("leftButton", InputControlKind.Button),
            AddControl("rightButton", InputControlKind.Button),
            AddControl("middleButton", InputControlKind.Button),
        };
        Scroll = AddControl("scroll", InputControlKind.Vector2);
    }

    public InputControl Position { get; }
    public InputControl Scroll { get; }
    public InputControl this[MouseButton button] => _buttons[(int)button];

    public void MoveTo(Vector2 screenPosition) => Set(Position, screenPosition);
    public void SetButton(MouseButton button, bool down) => SetButton(_buttons[(int)button], down);
    /// <summary>
    /// The value stays until the next call, and Update skips a change equal to it, so (0, 1) sent
    /// twice in a row evaluates actions once.
    /// </summary>
    public void SetScroll(Vector2 scroll) => Set(Scroll, scroll);
}
