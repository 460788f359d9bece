using System.Numerics;
using DroneGame.Engine.Physics.Geometry;

namespace DroneGame.Engine.Physics.BroadPhase;

/// <summary>Two entries of the broad phase whose bounds overlap (A &lt; B, in the order they were added).</summary>
public readonly record struct BroadPhasePair(int A, int B);

/// <summary>
/// Sweep-and-prune over world bounds: entries are sorted along the axis on which their centres spread most,
/// and only neighbours whose intervals overlap on that axis are compared. Buffers are kept between steps,
/// so a steady scene allocates nothing.
/// </summary>
public sealed class SweepAndPrune
{
    private Aabb[] _bounds = new Aabb[64];
    private float[] _keys = new float[64];
    private int[] _order = new int[64];
    private BroadPhasePair[] _pairs = new BroadPhasePair[256];
    private int _count;
    private int _pairCount;

    /// <summary>Number of entries added since the last <see cref="Clear"/>.</summary>
    public int Count => _count;

    /// <summary>The overlapping pairs found by the last <see cref="FindPairs"/>.</summary>
    public ReadOnlySpan<BroadPhasePair> Pairs => _pairs.AsSpan(0, _pairCount);

    /// <summary>Bounds of an entry.</summary>
    public ref readonly Aabb BoundsOf(int index) => ref _bounds[index];

    public void Clear()
    {
        _count = 0;
        _pairCount = 0;
    }

    /// <summary>Adds an entry and returns its index.</summary>
    public int Add(in Aabb bounds)
    {
        if (_count == _bounds.Length)
        {
            Array.Resize(ref _bounds, _count * 2);
            Array.Resize(ref _keys, _count * 2);
            Array.Resize(ref _order, _count * 2);
        }
        _bounds[_count] = bounds;
        return _count++;
    }

    /// <summary>Finds every pair of entries whose bounds overlap.</summary>
    public void FindPairs()
    {
        _pairCount = 0;
        int n = _count;
        if (n < 2) return;
        int axis = SpreadAxis();
        for (int i = 0; i < n; i++)
        {
            _order[i] = i;
            _keys[i] = Component(_bounds[i].Min, axis);
        }
        _keys.AsSpan(0, n).Sort(_order.AsSpan(0, n));

        for (int i = 0; i < n; i++)
        {
            int a = _order[i];
            ref readonly var boundsA = ref _bounds[a];
            float end = Component(boundsA.Max, axis);
            for (int j = i + 1; j < n && _keys[j] <= end; j++)
            {
                int b = _order[j];
                if (!boundsA.Overlaps(_bounds[b])) continue;
                if (_pairCount == _pairs.Length) Array.Resize(ref _pairs, _pairs.Length * 2);
                _pairs[_pairCount++] = a < b ? new BroadPhasePair(a, b) : new BroadPhasePair(b, a);
            }
        }
    }

    private int SpreadAxis()
    {
        Vector3 sum = Vector3.Zero, sumSquares = Vector3.Zero;
        for (int i = 0; i < _count; i++)
        {
            var c = _bounds[i].Center;
            sum += c;
            sumSquares += c * c;
        }
        var variance = sumSquares / _count - (sum / _count) * (sum / _count);
        return variance.X >= variance.Y ? (variance.X >= variance.Z ? 0 : 2) : (variance.Y >= variance.Z ? 1 : 2);
    }

    private static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
}
