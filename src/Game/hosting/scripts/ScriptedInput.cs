using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Input;
using DroneGame.Engine.UI;

namespace DroneGame.Game.Hosting.Scripts;

/// <summary>
/// A script's pointer and keys, handed to the engine as the window hands its mouse and keyboard: pointer 0 to the UI
/// (move first, then press or release where it now is) and the mouse device, keys to the keyboard device, typed
/// text and editing keys to the focused text field. Every event is queued in order, so a release and the next
/// press can reach the game in the same frame.
/// </summary>
internal sealed class ScriptedInput(World world)
{
    private Vector2 _pointer = new(float.NaN);
    private bool _down;

    private UiModule Ui => UiModule.For(world);
    private InputSystem Devices => InputModule.For(world).System;

    public void Move(Vector2 at)
    {
        if (at != _pointer) Ui.PointerMove(0, at);
        _pointer = at;
        Devices.Mouse?.MoveTo(at);
    }

    public void Down(Vector2 at)
    {
        Move(at);
        Ui.PointerDown(0, at);
        _down = true;
        Devices.Mouse?.SetButton(MouseButton.Left, true);
    }

    public void Up(Vector2 at)
    {
        Move(at);
        if (!_down) return;
        Ui.PointerUp(0, at);
        _down = false;
        Devices.Mouse?.SetButton(MouseButton.Left, false);
    }

    public void KeyDown(Key key)
    {
        Devices.Keyboard?.SetKey(key, true);
        if (Ui.Focus is not null && ScriptKeys.EditKeyOf(key) is { } edit) Ui.PressEditKey(edit);
    }

    public void KeyUp(Key key) => Devices.Keyboard?.SetKey(key, false);

    public void Type(string text) => Ui.TypeText(text);
}
