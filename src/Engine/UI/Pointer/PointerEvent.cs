using System.Numerics;

namespace DroneGame.Engine.UI;

/// <summary>A pointer event as a receiver sees it. Positions are screen pixels, origin bottom left, y up.</summary>
public readonly struct PointerEvent
{
    internal PointerEvent(int pointerId, Vector2 position, Vector2 delta, Vector2 pressPosition, bool isPressed, SceneObject? hit)
    {
        PointerId = pointerId;
        Position = position;
        Delta = delta;
        PressPosition = pressPosition;
        IsPressed = isPressed;
        Hit = hit;
    }

    /// <summary>0 is the desktop mouse; touches and tests use other ids.</summary>
    public int PointerId { get; }
    public Vector2 Position { get; }
    /// <summary>Movement since this pointer's previous event.</summary>
    public Vector2 Delta { get; }
    /// <summary>Where this pointer went down (its position when it is not pressed).</summary>
    public Vector2 PressPosition { get; }
    /// <summary>Whether the pointer is down (during the up event: false).</summary>
    public bool IsPressed { get; }
    /// <summary>The object whose graphic is under the pointer, or null.</summary>
    public SceneObject? Hit { get; }
}

/// <summary>Receives the down of a pointer that lands on its object (or on a child without its own receiver).</summary>
public interface IPointerDownReceiver { void PointerDown(in PointerEvent e); }

/// <summary>Receives the up of every pointer whose down it received, wherever the pointer is by then.</summary>
public interface IPointerUpReceiver { void PointerUp(in PointerEvent e); }

/// <summary>Receives a click: up over the same receiver that took the down.</summary>
public interface IPointerClickReceiver { void PointerClick(in PointerEvent e); }

/// <summary>Receives moves of any pointer over its object, pressed or not.</summary>
public interface IPointerMoveReceiver { void PointerMove(in PointerEvent e); }

/// <summary>Receives moves of a pointer that went down on it, wherever the pointer goes.</summary>
public interface IPointerDragReceiver { void PointerDrag(in PointerEvent e); }

/// <summary>Receives a pointer coming over its object and leaving it.</summary>
public interface IPointerHoverReceiver
{
    void PointerEnter(in PointerEvent e);
    void PointerExit(in PointerEvent e);
}

/// <summary>Text entry while focused (the input field).</summary>
public interface ITextReceiver
{
    void TypeCharacter(char c);
    void EditKey(UiEditKey key);
}

/// <summary>Editing keys a focused text field understands.</summary>
public enum UiEditKey { Backspace, Delete, Left, Right, Home, End, Enter, Escape }
