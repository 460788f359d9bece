using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Input;
using DroneGame.Engine.UI;

namespace DroneGame.Game.Input;

/// <summary>
/// Steers the drag-to-steer area from the arrow keys or a gamepad's right stick: a finger of its own presses
/// the area's centre and drags away from it in the held direction, as far as <see cref="reach"/> at full
/// deflection, and lifts when the keys and the stick are let go.
/// </summary>
public sealed class SteerShortcut : Component
{
    /// <summary>The drag length, in screen pixels, of a full deflection.</summary>
    public float reach = 160f;

    public int pointerId = ControlShortcut.FirstPointerId + 50;

    private bool _pressed;
    private Vector2 _last;
    private InputSystem? _system;

    protected override void OnStart() => _system = InputModule.For(World).System;

    protected override void OnFrame()
    {
        Vector2 direction = Direction(_system!);
        UiModule ui = UiModule.For(World);
        Vector2 centre = UiRect.Of(Owner).ScreenRect.Center;
        if (direction == Vector2.Zero)
        {
            if (!_pressed)
                return;
            _pressed = false;
            ui.PointerUp(pointerId, _last);
            return;
        }
        Vector2 at = centre + direction * reach;
        bool fresh = !_pressed;
        if (fresh)
        {
            _pressed = true;
            ui.PointerDown(pointerId, centre);
        }
        // A fresh press starts at the centre, so it drags out again even in the direction of the last one.
        if (fresh || at != _last)
            ui.PointerMove(pointerId, at);
        _last = at;
    }

    protected override void OnDisable()
    {
        if (!_pressed)
            return;
        _pressed = false;
        UiModule.For(World).PointerUp(pointerId, _last);
    }

    private static Vector2 Direction(InputSystem system)
    {
        var keys = new Vector2(
            (Shortcuts.KeyDown(system, Key.RightArrow) ? 1f : 0f) - (Shortcuts.KeyDown(system, Key.LeftArrow) ? 1f : 0f),
            (Shortcuts.KeyDown(system, Key.UpArrow) ? 1f : 0f) - (Shortcuts.KeyDown(system, Key.DownArrow) ? 1f : 0f));
        if (keys != Vector2.Zero)
            return Vector2.Normalize(keys);
        Vector2 stick = Shortcuts.RightStick(system);
        return stick.LengthSquared() > 0.04f ? stick : Vector2.Zero;
    }
}
