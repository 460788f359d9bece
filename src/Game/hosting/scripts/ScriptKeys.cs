/*
 * Translates the key names of scripts into engine keys, and engine keys into the edits they make
 * in a text field. GameScript calls TryParse while it reads a script, so an unknown name is
 * refused before any step runs.
 */
using DroneGame.Engine.Input;
using DroneGame.Engine.UI;

namespace DroneGame.Game.Hosting.Scripts;

/// <summary>The key names scripts use (any case): letters, digits and the keyboard's named keys.</summary>
public static class ScriptKeys
{
    /// <summary>
    /// Several names may share a key, and a plain SHIFT, CTRL or ALT means the left one. Single
    /// letters and digits are worked out in TryParse instead. Help is separate text, so a new name
    /// must be added there by hand.
    /// </summary>
    private static readonly Dictionary<string, Key> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["SPACE"] = Key.Space, ["ENTER"] = Key.Enter, ["RETURN"] = Key.Enter, ["ESCAPE"] = Key.Escape, ["ESC"] = Key.Escape,
        ["BACKSPACE"] = Key.Backspace, ["TAB"] = Key.Tab, ["DELETE"] = Key.Delete, ["HOME"] = Key.Home, ["END"] = Key.End,
        ["LEFT"] = Key.LeftArrow, ["RIGHT"] = Key.RightArrow, ["UP"] = Key.UpArrow, ["DOWN"] = Key.DownArrow,
        ["SHIFT"] = Key.LeftShift, ["LEFTSHIFT"] = Key.LeftShift, ["RIGHTSHIFT"] = Key.RightShift,
        ["CTRL"] = Key.LeftCtrl, ["LEFTCTRL"] = Key.LeftCtrl, ["RIGHTCTRL"] = Key.RightCtrl,
        ["ALT"] = Key.LeftAlt, ["LEFTALT"] = Key.LeftAlt, ["RIGHTALT"] = Key.RightAlt,
    };

    /// <summary>The names listed in the help text.</summary>
    public const string Help = "A-Z, 0-9, SPACE, ENTER, ESCAPE, BACKSPACE, TAB, DELETE, HOME, END, LEFT, RIGHT, UP, DOWN, SHIFT, CTRL, ALT";

    /// <summary>
    /// Returns false, with the default key, for an unknown or empty name.
    /// </summary>
    public static bool TryParse(string name, out Key key)
    {
        key = default;
        if (name.Length == 1 && char.IsAsciiLetter(name[0]))
        {
            // Relies on the letter keys following one another in the enum: 'c' becomes 'C', 2 past
            // 'A', so the key is Key.A + 2.
            key = Key.A + (char.ToUpperInvariant(name[0]) - 'A');
            return true;
        }
        if (name.Length == 1 && char.IsAsciiDigit(name[0]))
        {
            // The digit keys must likewise run in order from Digit0: '7' gives Digit0 + 7.
            key = Key.Digit0 + (name[0] - '0');
            return true;
        }
        return Named.TryGetValue(name, out key);
    }

    /// <summary>The text-field edit a key makes while a field has the focus, as the window's keys do.</summary>
    public static UiEditKey? EditKeyOf(Key key) => key switch
    {
        Key.Backspace => UiEditKey.Backspace,
        Key.Delete => UiEditKey.Delete,
        Key.LeftArrow => UiEditKey.Left,
        Key.RightArrow => UiEditKey.Right,
        Key.Home => UiEditKey.Home,
        Key.End => UiEditKey.End,
        Key.Enter => UiEditKey.Enter,
        Key.Escape => UiEditKey.Escape,
        _ => null,
    };
}
