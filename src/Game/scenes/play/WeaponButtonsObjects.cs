using DroneGame.Engine;
using DroneGame.Engine.Input;
using DroneGame.Engine.UI;
using DroneGame.Game.Hud;
using DroneGame.Game.Input;
using DroneGame.Game.Scenes.Services;
using DroneGame.Game.Services;

namespace DroneGame.Game.Scenes.Play;

/// <summary>
/// The fire button ("FireButton"), held to shoot, and the missile button ("MissileButton") on the play HUD, at the
/// right thumb above the altitude control, each with its key and gamepad button. They go on the canvas after the
/// flight controls, so they take the pointer before the steer area under them.
/// </summary>
internal static class WeaponButtonsObjects
{
    public const string FireButtonName = "FireButton", MissileButtonName = "MissileButton";
    public const Key FireKey = Key.F, MissileKey = Key.G;
    public const GamepadButton FirePad = GamepadButton.West, MissilePad = GamepadButton.East;

    /// <summary>Builds both buttons and points the controller at the fire button; returns the fire button.</summary>
    public static SceneObject Build(SceneObject hudCanvas, UIcontroller controller)
    {
        SceneObject fire = hudCanvas.Child(FireButtonName).Place(anchor: Anchor.BottomRight, size: (210, 210), offset: (-50, 290));
        fire.Image(UiColor.White, WeaponSprites.Fire);
        controller.m_Trigger = fire.Add<ButtonActions>();
        Shortcut(fire, FireKey, FirePad, ControlShortcut.FirstPointerId + 2);
        KeyBadge(fire, "F");

        // Left of the altitude slider and above the low-ammunition prompt, which a 4:3 window brings near it.
        SceneObject missile = hudCanvas.Child(MissileButtonName).Place(anchor: Anchor.BottomRight, size: (150, 150), offset: (-400, 310));
        missile.Image(UiColor.White, WeaponSprites.Missile);
        missile.Add<UiButton>().OnClick.AddCall(controller, nameof(UIcontroller.MissileLauncher));
        Shortcut(missile, MissileKey, MissilePad, ControlShortcut.FirstPointerId + 3);
        KeyBadge(missile, "G");
        return fire;
    }

    private static void Shortcut(SceneObject control, Key key, GamepadButton pad, int pointerId) =>
        control.Add<ControlShortcut>(s =>
        {
            s.key = key;
            s.padButton = pad;
            s.pointerId = pointerId;
        });

    /// <summary>The button's key in a small dark circle at its lower left.</summary>
    private static void KeyBadge(SceneObject button, string key)
    {
        SceneObject badge = button.Child("Key").Place(anchor: Anchor.BottomLeft, size: (48, 48), offset: (4, 4));
        badge.Image(new UiColor(0.04f, 0.07f, 0.12f, 0.85f), ServiceSprites.Knob).AcceptsPointer = false;
        badge.Child("Letter").Stretch().Label(key, 30).AcceptsPointer = false;
    }
}
