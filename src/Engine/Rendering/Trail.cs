using System.Numerics;

namespace DroneGame.Engine.Rendering;

/// <summary>A fading streak behind a moving object (bullets, missiles): the positions of the last <see cref="Seconds"/>.</summary>
public sealed class Trail : Component, ISlotted
{
    private Vector3[] _points = new Vector3[32];
    private double[] _times = new double[32];
    private int _head;
    private int _count;

    /// <summary>How long a point of the streak stays.</summary>
    public float Seconds { get; set; } = 0.25f;
    public float Width { get; set; } = 0.08f;
    public Rgba StartColor { get; set; } = new(1f, 0.9f, 0.5f, 1f);
    public Rgba EndColor { get; set; } = new(1f, 0.4f, 0.1f, 0f);

    /// <summary>Most points the streak keeps; older ones drop first.</summary>
    public int Capacity
    {
        get => _points.Length;
        set
        {
            int n = System.Math.Clamp(value, 2, 1024);
            _points = new Vector3[n];
            _times = new double[n];
            Clear();
        }
    }

    /// <summary>Points now kept, newest first.</summary>
    public int PointCount => _count;

    int ISlotted.Slot { get; set; } = -1;

    /// <summary>The i-th point, newest first, with its age in game seconds.</summary>
    public Vector3 GetPoint(int i, out float age)
    {
        if ((uint)i >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(i));
        int slot = (_head - i + _points.Length) % _points.Length;
        age = (float)(World.Time.Time - _times[slot]);
        return _points[slot];
    }

    /// <summary>Forgets the streak (a pooled bullet taken out again starts a fresh one).</summary>
    public void Clear()
    {
        _count = 0;
        _head = 0;
    }

    protected internal override void OnEnable()
    {
        Clear();
        RenderWorld.Of(World).Trails.Add(this);
    }

    protected internal override void OnDisable() => RenderWorld.Of(World).Trails.Remove(this);

    protected internal override void OnLateFrame()
    {
        double now = World.Time.Time;
        while (_count > 0 && now - _times[(_head - _count + 1 + _points.Length) % _points.Length] > Seconds) _count--;
        var p = Transform.Position;
        if (_count > 0 && Vector3.DistanceSquared(_points[_head], p) < 1e-6f)
        {
            _times[_head] = now;
            return;
        }
        _head = (_head + 1) % _points.Length;
        _points[_head] = p;
        _times[_head] = now;
        if (_count < _points.Length) _count++;
    }
}
