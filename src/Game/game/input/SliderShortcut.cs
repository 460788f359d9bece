using DroneGame.Engine;
using DroneGame.Engine.Input;
using DroneGame.Engine.UI;

namespace DroneGame.Game.Input;

/// <summary>Two keys and two gamepad buttons that move a slider down and up while held, across its range in <see cref="secondsAcross"/>.</summary>
public sealed class SliderShortcut : Component
{
    public UiSlider? slider;
    public Key lowerKey, raiseKey;
    public GamepadButton lowerButton, raiseButton;
    public float secondsAcross = 1.5f;

    private InputSystem? _system;

    protected override void OnStart() => _system = InputModule.For(World).System;

    protected override void OnFrame()
    {
        if (slider == null)
            return;
        InputSystem system = _system!;
        float direction = (Shortcuts.KeyDown(system, raiseKey) || Shortcuts.PadDown(system, raiseButton) ? 1f : 0f)
            - (Shortcuts.KeyDown(system, lowerKey) || Shortcuts.PadDown(system, lowerButton) ? 1f : 0f);
        if (direction == 0f)
            return;
        // Real time: the player can set the force while the game stands still.
        float range = slider.MaxValue - slider.MinValue;
        slider.Value += direction * range * World.Time.UnscaledDeltaTime / secondsAcross;
    }
}
