/*
 * Turns a key name from a script into a key code, trying the short aliases first, then single
 * digits, then the key enum's own names.
 */
using Raylib_cs;

namespace DroneGame.Desktop.Input;

/// <summary>Key names used by scripts, mapped to the window library's key codes.</summary>
internal static class KeyNames
{
    public static bool TryParse(string name, out KeyboardKey key)
    {
        string upper = name.Trim().ToUpperInvariant();
        key = upper switch
        {
            "ESC" => KeyboardKey.Escape,
            "RETURN" => KeyboardKey.Enter,
            "CTRL" => KeyboardKey.LeftControl,
            "SHIFT" => KeyboardKey.LeftShift,
            "ALT" => KeyboardKey.LeftAlt,
            _ => KeyboardKey.Null,
        };
        if (key != KeyboardKey.Null) return true;
        if (upper.Length == 1 && upper[0] is >= '0' and <= '9')
        {
            // Caught before the enum parse, which would read "7" as the number 7; here it gives
            // Zero + 7.
            key = (KeyboardKey)((int)KeyboardKey.Zero + (upper[0] - '0'));
            return true;
        }
        string pascal = upper.Length == 0 ? upper : upper[0] + upper[1..].ToLowerInvariant();
        // Enum.TryParse also accepts numeric text, so IsDefined rejects numbers that match no key.
        return Enum.TryParse(pascal, ignoreCase: true, out key) && key != KeyboardKey.Null && Enum.IsDefined(key);
    }
}
