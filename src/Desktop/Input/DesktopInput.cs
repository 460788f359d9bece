using System.Numerics;
using DroneGame.Desktop.Rendering;
using Raylib_cs;

namespace DroneGame.Desktop.Input;

/// <summary>
/// This frame's pointer, keys, gamepad and typed characters, read from the window. A scripted run reads none
/// (its script feeds the engine), so a stray real mouse cannot disturb it. Pointer positions are in window
/// pixels from the bottom left, as the engine expects.
/// </summary>
internal sealed class DesktopInput
{
    private const int KeyCount = 400;

    private readonly bool[] _down = new bool[KeyCount];
    private readonly bool[] _wasDown = new bool[KeyCount];
    private readonly Queue<char> _typed = new();
    private bool _pointerWasDown;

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
    public bool KeyRepeated(KeyboardKey key) => Raylib.IsKeyPressedRepeat(key);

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
    public bool GamepadButton(GamepadButton button) => GamepadAvailable && !HeldByHost && Raylib.IsGamepadButtonDown(0, button);

    /// <summary>True this frame when the host's screen (an advert) lies over the game and takes every press.</summary>
    public bool HeldByHost { get; private set; }

    /// <summary>
    /// Reads this frame's input; <paramref name="frame"/> counts from 1. While <paramref name="heldByHost"/> the
    /// host's screen covers the game, as a phone's advert does: the game sees the pointer move but every button,
    /// key and stick released and nothing typed, so a click on the advert never reaches the page under it.
    /// </summary>
    public void Poll(int frame, int screenHeight, bool heldByHost = false)
    {
        HeldByHost = heldByHost;
        Array.Copy(_down, _wasDown, KeyCount);
        var previous = PointerPosition;
        _pointerWasDown = PointerDown;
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
        if (heldByHost) Release();
        PointerDelta = frame <= 1 ? Vector2.Zero : PointerPosition - previous;
        PointerPressed = PointerDown && !_pointerWasDown;
        PointerReleased = !PointerDown && _pointerWasDown;
    }

    private void Release()
    {
        PointerDown = RightButtonDown = MiddleButtonDown = false;
        Scroll = Vector2.Zero;
        Array.Clear(_down);
        _typed.Clear();
        GamepadLeftStick = GamepadRightStick = Vector2.Zero;
        GamepadLeftTrigger = GamepadRightTrigger = 0f;
    }
}
