using System.Numerics;
using DroneGame.Engine.Input;

namespace DroneGame.Engine.UI;

/// <summary>
/// An on-screen stick: the pointer that goes down on it drags the knob within <see cref="MovementRange"/>
/// of the stick's centre, and the deflection (within the unit circle) feeds a stick of the input system's
/// virtual gamepad, so actions bound to "&lt;Gamepad&gt;/leftStick" see it. Lifting that pointer (or hiding
/// the stick) recentres it and feeds (0, 0).
/// </summary>
public sealed class OnScreenStick : Component, IPointerDownReceiver, IPointerDragReceiver, IPointerUpReceiver
{
    /// <summary>How far the knob goes from the centre, in canvas units.</summary>
    public float MovementRange = 100f;
    /// <summary>The knob's rectangle, moved with the pointer.</summary>
    public UiRect? Knob;
    /// <summary>Feeds the right stick instead of the left one.</summary>
    public bool FeedsRightStick;

    private int _pointer;
    private Vector2 _knobRest;

    /// <summary>The present deflection.</summary>
    public Vector2 Value { get; private set; }

    /// <summary>Whether a pointer holds the stick.</summary>
    public bool IsHeld { get; private set; }

    void IPointerDownReceiver.PointerDown(in PointerEvent e)
    {
        if (IsHeld) return; // a second finger does not take the stick over
        IsHeld = true;
        _pointer = e.PointerId;
        if (Knob is not null) _knobRest = Knob.Offset;
        Follow(e.Position);
    }

    void IPointerDragReceiver.PointerDrag(in PointerEvent e)
    {
        if (IsHeld && e.PointerId == _pointer) Follow(e.Position);
    }

    void IPointerUpReceiver.PointerUp(in PointerEvent e)
    {
        if (IsHeld && e.PointerId == _pointer) Release();
    }

    protected internal override void OnDisable()
    {
        if (IsHeld) Release();
    }

    private void Follow(Vector2 screenPosition)
    {
        var rect = UiRect.Of(Owner);
        float pixelsPerUnit = (rect.Canvas?.ScaleFactor ?? 1f) * Transform.LossyScale.X;
        float range = MathF.Max(1e-3f, MovementRange * (pixelsPerUnit > 0 ? pixelsPerUnit : 1f));
        var deflection = (screenPosition - rect.ScreenPosition) / range;
        if (deflection.LengthSquared() > 1f) deflection = Vector2.Normalize(deflection);
        Set(deflection);
    }

    private void Release()
    {
        IsHeld = false;
        Set(Vector2.Zero);
    }

    private void Set(Vector2 deflection)
    {
        Value = deflection;
        if (Knob is not null) Knob.Offset = _knobRest + deflection * MovementRange;
        var system = World.GetModule<InputModule>()?.System ?? InputSystem.Current;
        var pad = system.VirtualGamepad;
        if (FeedsRightStick) pad.SetRightStick(deflection);
        else pad.SetLeftStick(deflection);
    }
}
