using DroneGame.Engine;
using DroneGame.Engine.UI;

namespace DroneGame.Game.Services;

/// <summary>A hold button: <see cref="IsHeldDown"/> is true from a pointer's down on the control to a pointer's up.</summary>
/// <remarks>
/// The up goes to the control that took the down, so sliding off keeps it held; the first up of two fingers releases it.
/// The UI hands a press to the first receiving component of the control, so put this on a control without a button
/// (or add it before the button).
/// </remarks>
public sealed class ButtonActions : Component, IPointerDownReceiver, IPointerUpReceiver, IPointerHoverReceiver
{
    public bool isHeldDown;

    public bool IsHeldDown => isHeldDown;

    void IPointerDownReceiver.PointerDown(in PointerEvent e) => isHeldDown = true;

    void IPointerUpReceiver.PointerUp(in PointerEvent e) => isHeldDown = false;

    void IPointerHoverReceiver.PointerEnter(in PointerEvent e) { }

    void IPointerHoverReceiver.PointerExit(in PointerEvent e) { }
}
