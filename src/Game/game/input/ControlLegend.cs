using DroneGame.Engine;
using DroneGame.Engine.Input;

namespace DroneGame.Game.Input;

/// <summary>Shows and hides the on-screen list of keys: from its button, its key or its gamepad button.</summary>
public sealed class ControlLegend : Component
{
    /// <summary>The list of keys.</summary>
    public SceneObject? legend;

    public Key key = Key.H;
    public GamepadButton padButton = GamepadButton.Select;

    private bool _wasDown;
    private InputSystem? _system;

    protected override void OnStart() => _system = InputModule.For(World).System;

    protected override void OnFrame()
    {
        InputSystem system = _system!;
        bool down = Shortcuts.KeyDown(system, key) || Shortcuts.PadDown(system, padButton);
        if (down && !_wasDown)
            Toggle();
        _wasDown = down;
    }

    /// <summary>Hides a shown list and shows a hidden one.</summary>
    public void Toggle() => legend?.SetActive(!legend.ActiveSelf);
}
