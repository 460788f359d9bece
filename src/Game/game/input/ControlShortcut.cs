using DroneGame.Engine;
using DroneGame.Engine.Input;
using DroneGame.Engine.UI;

namespace DroneGame.Game.Input;

/// <summary>
/// A key and a gamepad button for an on-screen control: holding either presses the control with a finger of
/// its own at the control's centre, and letting go lifts it, so the control behaves exactly as under a touch
/// (a hold button stays held, a button clicks on release).
/// </summary>
public sealed class ControlShortcut : Component
{
    /// <summary>The pointer the shortcuts press with; each control adds its own number.</summary>
    public const int FirstPointerId = 1000;

    public Key key;
    public GamepadButton padButton;

    /// <summary>The shortcut's own pointer; unique per control.</summary>
    public int pointerId = FirstPointerId;

    private bool _pressed;
    private InputSystem? _system;

    protected override void OnStart() => _system = InputModule.For(World).System;

    protected override void OnFrame()
    {
        InputSystem system = _system!;
        bool down = Shortcuts.KeyDown(system, key) || Shortcuts.PadDown(system, padButton);
        if (down == _pressed)
            return;
        _pressed = down;
        UiModule ui = UiModule.For(World);
        var centre = UiRect.Of(Owner).ScreenRect.Center;
        if (down)
            ui.PointerDown(pointerId, centre);
        else
            ui.PointerUp(pointerId, centre);
    }

    // A control hidden while its key is held is let go, so it is not held when it comes back.
    protected override void OnDisable()
    {
        if (!_pressed)
            return;
        _pressed = false;
        UiModule.For(World).PointerUp(pointerId, UiRect.Of(Owner).ScreenRect.Center);
    }
}
