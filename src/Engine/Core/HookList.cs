namespace DroneGame.Engine;

/// <summary>Components that receive one repeating hook, in the order they started; removal is O(1) and compaction lazy.</summary>
/// <remarks>
/// A removed member leaves its place empty but remembered (its slot holds <c>Vacated(index)</c>), so one that
/// comes back before the place is compacted away takes its old place again. A component switched off and on
/// during a pass therefore neither jumps behind the pass's end nor changes its order, whichever side of
/// the switching component it stands.
/// </remarks>
internal sealed class HookList
{
    private const int Absent = -1;

    private readonly int _slot;
    private Component?[] _items = new Component?[64];
    private int _count;
    private bool _holes;
    private int _iterating;

    public HookList(int slot) => _slot = slot;

    public void Add(Component c)
    {
        int slot = c.HookSlots[_slot];
        if (slot >= 0) return;
        if (slot != Absent)
        {
            int old = VacatedIndex(slot);
            if (old < _count && ReferenceEquals(_items[old], c))
            {
                c.HookSlots[_slot] = old;
                return;
            }
        }
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        c.HookSlots[_slot] = _count;
        _items[_count++] = c;
    }

    public void Remove(Component c)
    {
        int i = c.HookSlots[_slot];
        if (i < 0) return;
        c.HookSlots[_slot] = Vacated(i);
        _holes = true;
    }

    /// <summary>Calls each member present when the pass began (or back in its place); members added during the pass wait for the next.</summary>
    public void ForEach(World world, Action<Component> call, string hookName)
    {
        if (_iterating == 0) Compact();
        _iterating++;
        try
        {
            int n = _count;
            for (int i = 0; i < n; i++)
            {
                var c = _items[i];
                if (c is null || c.HookSlots[_slot] != i) continue;
                try
                {
                    call(c);
                }
                catch (Exception e)
                {
                    world.ReportException(c, hookName, e);
                }
            }
        }
        finally
        {
            _iterating--;
        }
    }

    private static int Vacated(int index) => -2 - index;

    private static int VacatedIndex(int slot) => -2 - slot;

    private void Compact()
    {
        if (!_holes) return;
        int w = 0;
        for (int r = 0; r < _count; r++)
        {
            var c = _items[r];
            if (c is null) continue;
            int slot = c.HookSlots[_slot];
            if (slot != r)
            {
                if (slot == Vacated(r)) c.HookSlots[_slot] = Absent; // gone for good
                continue;
            }
            c.HookSlots[_slot] = w;
            _items[w++] = c;
        }
        Array.Clear(_items, w, _count - w);
        _count = w;
        _holes = false;
    }
}
