using System.Numerics;
using DroneGame.Desktop.Rendering;
using Raylib_cs;

namespace DroneGame.Desktop.Input;

/// <summary>
/// This frame's pointer, keys, gamepad and typed characters, read from the window or, when a
/// script runs, from the script alone (so a stray real mouse cannot disturb a scripted run).
/// Pointer positions are in window pixels from the bottom left, as the engine expects.
/// </summary>
internal sealed class DesktopInput
{
    private const int KeyCount = 400;

    private readonly InputScript? _script;
    private readonly bool[] _down = new bool[KeyCount];
    private readonly bool[] _wasDown = new bool[KeyCount];
    private readonly bool[] _scriptDown = new bool[KeyCount];
    private readonly Queue<char> _typed = new();
    private Vector2 _scriptPointer;
    private bool _scriptPointerDown;
    private bool _pointerWasDown;

    public DesktopInput(InputScript? script) => _script = script;

    public bool Scripted => _script is not null;

    /// <summary>Pointer 0: position in window pixels, bottom-left origin.</summary>
    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public bool PointerDown { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }

    /// <summary>Escape went down this frame: the back key.</summary>
    public bool BackPressed => KeyPressed(KeyboardKey.Escape);

    public bool KeyDown(KeyboardKey key) => (uint)key < KeyCount && _down[(int)key];
    public bool KeyPressed(KeyboardKey key) => (uint)key < KeyCount && _down[(int)key] && !_wasDown[(int)key];
    public bool KeyReleased(KeyboardKey key) => (uint)key < KeyCount && !_down[(int)key] && _wasDown[(int)key];

    /// <summary>The window's key repeat for a held key (editing keys in text fields).</summary>
    public bool KeyRepeated(KeyboardKey key) => !Scripted && Raylib.IsKeyPressedRepeat(key);

    public bool RightButtonDown { get; private set; }
    public bool MiddleButtonDown { get; private set; }
    /// <summary>Mouse wheel this frame (y up is away from the user).</summary>
    public Vector2 Scroll { get; private set; }
    public float GamepadLeftTrigger { get; private set; }
    public float GamepadRightTrigger { get; private set; }

    /// <summary>Characters typed this frame, oldest first; the focused input field takes them.</summary>
    public bool TryTakeTyped(out char c) => _typed.TryDequeue(out c);

    public bool GamepadAvailable { get; private set; }
    /// <summary>Left stick, x right and y up, each -1 to 1.</summary>
    public Vector2 GamepadLeftStick { get; private set; }
    public Vector2 GamepadRightStick { get; private set; }
    public bool GamepadButton(GamepadButton button) => GamepadAvailable && Raylib.IsGamepadButtonDown(0, button);

    /// <summary>Reads this frame's input; <paramref name="frame"/> counts from 1.</summary>
    public void Poll(int frame, int screenHeight)
    {
        Array.Copy(_down, _wasDown, KeyCount);
        var previous = PointerPosition;
        _pointerWasDown = PointerDown;
        if (_script is not null)
        {
            while (_script.TryNext(frame, out var step)) Apply(step);
            PointerPosition = _scriptPointer;
            PointerDown = _scriptPointerDown;
            Array.Copy(_scriptDown, _down, KeyCount);
            GamepadAvailable = false;
        }
        else
        {
            PointerPosition = EngineFrame.ToEngineScreen(Raylib.GetMousePosition(), screenHeight);
            PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left);
            RightButtonDown = Raylib.IsMouseButtonDown(MouseButton.Right);
            MiddleButtonDown = Raylib.IsMouseButtonDown(MouseButton.Middle);
            Scroll = Raylib.GetMouseWheelMoveV();
            for (int k = 1; k < KeyCount; k++) _down[k] = Raylib.IsKeyDown((KeyboardKey)k);
            for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
                if (c < 0x10000) _typed.Enqueue((char)c);
            GamepadAvailable = Raylib.IsGamepadAvailable(0);
            if (GamepadAvailable)
            {
                // Gamepad sticks report y down; the engine's y is up.
                GamepadLeftStick = new(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
                GamepadRightStick = new(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY));
                // Triggers report -1 (released) to 1 (fully pressed).
                GamepadLeftTrigger = (Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftTrigger) + 1f) * 0.5f;
                GamepadRightTrigger = (Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightTrigger) + 1f) * 0.5f;
            }
            else GamepadLeftStick = GamepadRightStick = Vector2.Zero;
        }
        PointerDelta = frame <= 1 ? Vector2.Zero : PointerPosition - previous;
        PointerPressed = PointerDown && !_pointerWasDown;
        PointerReleased = !PointerDown && _pointerWasDown;
    }

    private void Apply(in ScriptStep step)
    {
        switch (step.Action)
        {
            case ScriptAction.Move:
                _scriptPointer = new Vector2(step.X, step.Y);
                break;
            case ScriptAction.Down:
                _scriptPointer = new Vector2(step.X, step.Y);
                _scriptPointerDown = true;
                break;
            case ScriptAction.Up:
                _scriptPointer = new Vector2(step.X, step.Y);
                _scriptPointerDown = false;
                break;
            case ScriptAction.KeyDown:
            case ScriptAction.KeyUp:
                if (KeyNames.TryParse(step.Text, out var key) && (uint)key < KeyCount)
                    _scriptDown[(int)key] = step.Action == ScriptAction.KeyDown;
                break;
            case ScriptAction.Text:
                foreach (char c in step.Text) _typed.Enqueue(c);
                break;
        }
    }
}
