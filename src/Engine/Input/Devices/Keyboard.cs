namespace DroneGame.Engine.Input;

/// <summary>Keys of the keyboard; a key's control is named after it with a lower-case first letter ("w", "escape", "leftArrow", "1").</summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Space, Enter, Escape, Backspace, Tab, Delete, Home, End,
    LeftArrow, RightArrow, UpArrow, DownArrow,
    LeftShift, RightShift, LeftCtrl, RightCtrl, LeftAlt, RightAlt,
}

/// <summary>The keyboard; Escape carries the usage "Back" (the system back key on the desktop).</summary>
public sealed class Keyboard : InputDevice
{
    public const string BackUsage = "Back";

    private readonly InputControl[] _keys;

    public Keyboard(string name = "Keyboard") : base("Keyboard", name)
    {
        var keys = Enum.GetValues<Key>();
        _keys = new InputControl[keys.Length];
        foreach (var key in keys)
            _keys[(int)key] = AddControl(ControlName(key), InputControlKind.Button, key == Key.Escape ? BackUsage : null);
    }

    public InputControl this[Key key] => _keys[(int)key];

    public void SetKey(Key key, bool down) => SetButton(_keys[(int)key], down);
    public void Press(Key key) => SetKey(key, true);
    public void Release(Key key) => SetKey(key, false);
    public bool IsDown(Key key) => _keys[(int)key].IsPressed;

    private static string ControlName(Key key)
    {
        var name = key.ToString();
        if (name.StartsWith("Digit", StringComparison.Ordinal)) return name["Digit".Length..];
        return char.ToLowerInvariant(name[0]) + name[1..];
    }
}
