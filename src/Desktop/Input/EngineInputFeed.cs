/*
 * Translates one frame of polled window input into engine calls. Feed expects DesktopInput.Poll to
 * have run already for the frame, and sends the pointer and typed text to the UI module and the
 * key, mouse and gamepad state to the input module's devices. Pointer and keyboard changes are
 * found by comparing with what this object last sent, so one instance has to live as long as the
 * world it feeds. Mouse and gamepad state is sent again on each call, without comparison.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Input;
using DroneGame.Engine.UI;
using Raylib_cs;
using EngineGamepad = DroneGame.Engine.Input.Gamepad;
using EngineGamepadButton = DroneGame.Engine.Input.GamepadButton;
using EngineMouseButton = DroneGame.Engine.Input.MouseButton;

namespace DroneGame.Desktop.Input;

/// <summary>
/// Hands the frame's window input to the engine: the mouse as pointer 0 and typed text to the UI
/// (the focused input field), keys, mouse and gamepad to the input devices (Escape is the keyboard's
/// back key). Runs before the world's frame; the engine delivers everything at its input point.
/// </summary>
internal sealed class EngineInputFeed
{
    /// <summary>
    /// Read by index together with _sentKeys, so its order must not change while running.
    /// </summary>
    private static readonly (KeyboardKey window, Key engine)[] KeyMap = BuildKeyMap();
    /// <summary>
    /// Both Enter keys give the same edit. The keypad one appears here but not in KeyMap, so it
    /// acts as an edit key without reaching the keyboard device.
    /// </summary>
    private static readonly (KeyboardKey window, UiEditKey edit)[] EditKeys =
    [
        (KeyboardKey.Backspace, UiEditKey.Backspace), (KeyboardKey.Delete, UiEditKey.Delete), (KeyboardKey.Left, UiEditKey.Left),
        (KeyboardKey.Right, UiEditKey.Right), (KeyboardKey.Home, UiEditKey.Home), (KeyboardKey.End, UiEditKey.End),
        (KeyboardKey.Enter, UiEditKey.Enter), (KeyboardKey.KpEnter, UiEditKey.Enter), (KeyboardKey.Escape, UiEditKey.Escape),
    ];
    /// <summary>
    /// Face buttons are matched by position, not by label: the lowest one is South on any pad.
    /// </summary>
    private static readonly (Raylib_cs.GamepadButton window, EngineGamepadButton engine)[] PadButtons =
    [
        (Raylib_cs.GamepadButton.RightFaceDown, EngineGamepadButton.South), (Raylib_cs.GamepadButton.RightFaceRight, EngineGamepadButton.East),
        (Raylib_cs.GamepadButton.RightFaceLeft, EngineGamepadButton.West), (Raylib_cs.GamepadButton.RightFaceUp, EngineGamepadButton.North),
        (Raylib_cs.GamepadButton.LeftTrigger1, EngineGamepadButton.LeftShoulder), (Raylib_cs.GamepadButton.RightTrigger1, EngineGamepadButton.RightShoulder),
        (Raylib_cs.GamepadButton.MiddleRight, EngineGamepadButton.Start), (Raylib_cs.GamepadButton.MiddleLeft, EngineGamepadButton.Select),
        (Raylib_cs.GamepadButton.LeftThumb, EngineGamepadButton.LeftStickPress), (Raylib_cs.GamepadButton.RightThumb, EngineGamepadButton.RightStickPress),
    ];

    /// <summary>
    /// The state last sent for the KeyMap entry at the same index.
    /// </summary>
    private readonly bool[] _sentKeys = new bool[KeyMap.Length];
    private EngineGamepad? _gamepad;
    /// <summary>
    /// NaN compares unequal to everything, so the first Feed sends a move even when the pointer
    /// rests at the origin.
    /// </summary>
    private Vector2 _lastPointer = new(float.NaN);
    private bool _pointerDown;

    public void Feed(DesktopInput input, World world, int screenWidth, int screenHeight)
    {
        var ui = UiModule.For(world);
        // Set before the pointer calls below, so they meet the current window size after a resize.
        ui.ScreenSize = new Vector2(screenWidth, screenHeight);
        var system = InputModule.For(world).System;

        // Pointer 0: move first, then press or release where it now is.
        var p = input.PointerPosition;
        if (p != _lastPointer) ui.PointerMove(0, p);
        // Compares with the last state sent, so a held button gives one press and a later release,
        // never a press per frame.
        if (input.PointerDown && !_pointerDown) ui.PointerDown(0, p);
        if (!input.PointerDown && _pointerDown) ui.PointerUp(0, p);
        _lastPointer = p;
        _pointerDown = input.PointerDown;

        while (input.TryTakeTyped(out char c)) ui.TypeCharacter(c);
        // Editing keys count only while a field has focus. Key repeat is included so that holding
        // Backspace goes on deleting.
        if (ui.Focus is not null)
            foreach (var (window, edit) in EditKeys)
                if (input.KeyPressed(window) || input.KeyRepeated(window)) ui.PressEditKey(edit);

        // While there is no keyboard device nothing is marked as sent, so a key still held when
        // one appears is delivered then.
        if (system.Keyboard is { } keyboard)
            for (int i = 0; i < KeyMap.Length; i++)
            {
                bool down = input.KeyDown(KeyMap[i].window);
                // Only changes go out: a key held for ten frames makes one call when it goes down
                // and one when it comes up.
                if (down == _sentKeys[i]) continue;
                _sentKeys[i] = down;
                keyboard.SetKey(KeyMap[i].engine, down);
            }

        if (system.Mouse is { } mouse)
        {
            mouse.MoveTo(p);
            mouse.SetButton(EngineMouseButton.Left, input.PointerDown);
            mouse.SetButton(EngineMouseButton.Right, input.RightButtonDown);
            mouse.SetButton(EngineMouseButton.Middle, input.MiddleButtonDown);
            mouse.SetScroll(input.Scroll);
        }

        if (input.GamepadAvailable)
        {
            // The device is made on the first frame with a pad present, reusing one the system
            // already has, and is kept from then on.
            _gamepad ??= system.GetDevice<EngineGamepad>() ?? system.AddDevice(new EngineGamepad());
            _gamepad.SetLeftStick(input.GamepadLeftStick);
            _gamepad.SetRightStick(input.GamepadRightStick);
            _gamepad.SetLeftTrigger(input.GamepadLeftTrigger);
            _gamepad.SetRightTrigger(input.GamepadRightTrigger);
            // GamepadButton answers false while the host's screen covers the game, so held buttons
            // are released in the engine too.
            foreach (var (window, engine) in PadButtons) _gamepad.SetButton(engine, input.GamepadButton(window));
        }
    }

    private static (KeyboardKey, Key)[] BuildKeyMap()
    {
        var map = new List<(KeyboardKey, Key)>();
        // Relies on both enums listing the letters in one unbroken run: i = 2 pairs C with C. The
        // digits below work the same way, 3 giving Zero + 3 and Digit3.
        for (int i = 0; i < 26; i++) map.Add((KeyboardKey.A + i, Key.A + i));
        for (int i = 0; i < 10; i++) map.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
        map.AddRange(
        [
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.Escape, Key.Escape),
            (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Delete, Key.Delete),
            (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End), (KeyboardKey.Left, Key.LeftArrow),
            (KeyboardKey.Right, Key.RightArrow), (KeyboardKey.Up, Key.UpArrow), (KeyboardKey.Down, Key.DownArrow),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift), (KeyboardKey.LeftControl, Key.LeftCtrl),
            (KeyboardKey.RightControl, Key.RightCtrl), (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
        ]);
        return [.. map];
    }
}
