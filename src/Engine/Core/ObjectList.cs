using System.Collections;

namespace DroneGame.Engine;

/// <summary>Which of its places in lists an object uses for an <see cref="ObjectList"/>; an object is in at most one list of each kind.</summary>
internal enum ObjectListKind { Live, Tag, Sibling }

/// <summary>
/// Scene objects in order, with O(1) adding at the end and O(1) removal. Each object remembers its index (one
/// per kind of list), so removal needs no search: it leaves a hole, and the next read by index closes every
/// hole left since in one pass. Reads by index and enumeration see it exactly as a plain list.
/// </summary>
internal sealed class ObjectList : IReadOnlyList<SceneObject>
{
    private readonly ObjectListKind _kind;
    private SceneObject?[] _items = new SceneObject?[4];
    private int _end;   // used length of _items, holes included; _items[_end - 1] is never a hole
    private int _count;

    public ObjectList(ObjectListKind kind) => _kind = kind;

    public int Count => _count;

    public SceneObject this[int index]
    {
        get
        {
            if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
            if (_end != _count) Compact();
            return _items[index]!;
        }
    }

    public bool Contains(SceneObject obj)
    {
        int i = Place(obj);
        return i >= 0 && i < _end && ReferenceEquals(_items[i], obj);
    }

    public void Add(SceneObject obj)
    {
        if (_end == _items.Length)
        {
            if ((_end - _count) * 2 >= _end && _end > 0) Compact(); // at least half holes: reuse the room
            else Array.Resize(ref _items, _items.Length * 2);
        }
        Place(obj) = _end;
        _items[_end++] = obj;
        _count++;
    }

    /// <summary>Adds an object where its order of coming alive puts it (at the end, unless it was retagged).</summary>
    public void AddInLiveOrder(SceneObject obj)
    {
        if (_end == 0 || _items[_end - 1]!.LiveSequence < obj.LiveSequence)
        {
            Add(obj);
            return;
        }
        if (_end != _count) Compact();
        int at = 0;
        while (_items[at]!.LiveSequence < obj.LiveSequence) at++;
        if (_end == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        for (int i = _end; i > at; i--)
        {
            _items[i] = _items[i - 1];
            Place(_items[i]!) = i;
        }
        _items[at] = obj;
        Place(obj) = at;
        _end++;
        _count++;
    }

    public bool Remove(SceneObject obj)
    {
        ref int place = ref Place(obj);
        int i = place;
        if (i < 0 || i >= _end || !ReferenceEquals(_items[i], obj)) return false;
        _items[i] = null;
        place = -1;
        _count--;
        while (_end > 0 && _items[_end - 1] is null) _end--;
        return true;
    }

    public void Clear()
    {
        Array.Clear(_items, 0, _end);
        _end = _count = 0;
    }

    public SceneObject[] ToArray()
    {
        if (_end != _count) Compact();
        return _items.AsSpan(0, _count).ToArray()!;
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _end; r++)
        {
            var obj = _items[r];
            if (obj is null) continue;
            Place(obj) = w;
            _items[w++] = obj;
        }
        Array.Clear(_items, w, _end - w);
        _end = w;
    }

    private ref int Place(SceneObject obj)
    {
        switch (_kind)
        {
            case ObjectListKind.Live: return ref obj.LivePlace;
            case ObjectListKind.Tag: return ref obj.TagPlace;
            default: return ref obj.SiblingPlace;
        }
    }

    public Enumerator GetEnumerator() => new(this);
    IEnumerator<SceneObject> IEnumerable<SceneObject>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks by index, as a loop over a plain list would.</summary>
    public struct Enumerator : IEnumerator<SceneObject>
    {
        private readonly ObjectList _list;
        private int _index;

        internal Enumerator(ObjectList list)
        {
            _list = list;
            _index = -1;
        }

        public readonly SceneObject Current => _list[_index];
        readonly object IEnumerator.Current => Current;
        public bool MoveNext() => ++_index < _list._count;
        public void Reset() => _index = -1;
        public readonly void Dispose() { }
    }
}
