using System.Numerics;
using DroneGame.Engine.Input;

namespace DroneGame.Game.Input;

/// <summary>Reads the keyboard and the real gamepads (not the one the on-screen stick drives) for the controls' shortcuts.</summary>
internal static class Shortcuts
{
    public static bool KeyDown(InputSystem system, Key key) => system.Keyboard?.IsDown(key) ?? false;

    /// <summary>Whether a button is down on any real gamepad.</summary>
    public static bool PadDown(InputSystem system, GamepadButton button)
    {
        Gamepad onScreen = system.VirtualGamepad;
        var devices = system.Devices;
        for (int i = 0; i < devices.Count; i++)
            if (devices[i] is Gamepad pad && pad != onScreen && pad[button].IsPressed)
                return true;
        return false;
    }

    /// <summary>The strongest right-stick deflection of the real gamepads.</summary>
    public static Vector2 RightStick(InputSystem system)
    {
        Gamepad onScreen = system.VirtualGamepad;
        Vector2 best = Vector2.Zero;
        var devices = system.Devices;
        for (int i = 0; i < devices.Count; i++)
            if (devices[i] is Gamepad pad && pad != onScreen && pad.RightStick.Value.LengthSquared() > best.LengthSquared())
                best = pad.RightStick.Value;
        return best;
    }
}
