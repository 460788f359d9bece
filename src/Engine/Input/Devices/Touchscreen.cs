using System.Numerics;

namespace DroneGame.Engine.Input;

/// <summary>A touchscreen: "Press" is down while any finger touches, "position" follows the earliest finger still down.</summary>
public sealed class Touchscreen : InputDevice
{
    /// <summary>Fingers tracked at once; further ones are ignored.</summary>
    public const int MaxTouches = 10;

    private readonly int[] _ids = new int[MaxTouches];
    private readonly Vector2[] _positions = new Vector2[MaxTouches];
    private int _count;

    public Touchscreen(string name = "Touchscreen") : base("Touchscreen", name)
    {
        Press = AddControl("press", InputControlKind.Button);
        Position = AddControl("position", InputControlKind.Vector2);
    }

    public InputControl Press { get; }
    public InputControl Position { get; }
    public int TouchCount => _count;

    /// <summary>A finger lands; the position is given before the press so a press callback already sees it.</summary>
    public void TouchDown(int touchId, Vector2 screenPosition)
    {
        if (IndexOf(touchId) >= 0) { TouchMove(touchId, screenPosition); return; }
        if (_count == MaxTouches) return;
        _ids[_count] = touchId;
        _positions[_count] = screenPosition;
        _count++;
        if (_count == 1)
        {
            Set(Position, screenPosition);
            SetButton(Press, true);
        }
    }

    public void TouchMove(int touchId, Vector2 screenPosition)
    {
        int i = IndexOf(touchId);
        if (i < 0) return;
        _positions[i] = screenPosition;
        if (i == 0) Set(Position, screenPosition);
    }

    /// <summary>A finger lifts; the position keeps its last value, or moves to the next finger still down.</summary>
    public void TouchUp(int touchId)
    {
        int i = IndexOf(touchId);
        if (i < 0) return;
        for (int j = i; j < _count - 1; j++)
        {
            _ids[j] = _ids[j + 1];
            _positions[j] = _positions[j + 1];
        }
        _count--;
        if (_count == 0) SetButton(Press, false);
        else if (i == 0) Set(Position, _positions[0]);
    }

    private int IndexOf(int touchId)
    {
        for (int i = 0; i < _count; i++)
            if (_ids[i] == touchId) return i;
        return -1;
    }
}
