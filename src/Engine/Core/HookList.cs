namespace DroneGame.Engine;

/// <summary>Components that receive one repeating hook, in the order they started; removal is O(1) and compaction lazy.</summary>
internal sealed class HookList
{
    private readonly int _slot;
    private Component?[] _items = new Component?[64];
    private int _count;
    private bool _holes;
    private int _iterating;

    public HookList(int slot) => _slot = slot;

    public void Add(Component c)
    {
        if (c.HookSlots[_slot] >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        c.HookSlots[_slot] = _count;
        _items[_count++] = c;
    }

    public void Remove(Component c)
    {
        int i = c.HookSlots[_slot];
        if (i < 0) return;
        _items[i] = null;
        c.HookSlots[_slot] = -1;
        _holes = true;
    }

    /// <summary>Calls each member present when the pass began; members added during the pass wait for the next.</summary>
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
                if (c is null) continue;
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

    private void Compact()
    {
        if (!_holes) return;
        int w = 0;
        for (int r = 0; r < _count; r++)
        {
            var c = _items[r];
            if (c is null) continue;
            c.HookSlots[_slot] = w;
            _items[w++] = c;
        }
        Array.Clear(_items, w, _count - w);
        _count = w;
        _holes = false;
    }
}
