namespace DroneGame.Engine.Physics;

/// <summary>
/// Remembers which collider pairs overlapped at the last step and turns new overlaps into contact-begin
/// calls for both sides. A pair is keyed by the colliders' ids and their generations, so a collider that
/// left physics and came back starts with no overlaps.
/// </summary>
internal sealed class ContactTracker
{
    private readonly record struct PairKey(int LowId, int HighId, int LowGeneration, int HighGeneration);

    private readonly record struct Pending(Collider A, Collider B, int GenerationA, int GenerationB);

    private HashSet<PairKey> _previous = new();
    private HashSet<PairKey> _current = new();
    private Pending[] _pending = new Pending[64];
    private int _pendingCount;
    private readonly List<Component> _receivers = new();

    /// <summary>Starts a step's overlap search.</summary>
    public void BeginStep()
    {
        _current.Clear();
        _pendingCount = 0;
    }

    /// <summary>Records an overlap found in this step; a pair that did not overlap at the last step becomes a contact.</summary>
    public void Overlapping(Collider a, Collider b)
    {
        var key = a.Id < b.Id
            ? new PairKey(a.Id, b.Id, a.Generation, b.Generation)
            : new PairKey(b.Id, a.Id, b.Generation, a.Generation);
        if (!_current.Add(key) || _previous.Contains(key)) return;
        if (_pendingCount == _pending.Length) Array.Resize(ref _pending, _pending.Length * 2);
        _pending[_pendingCount++] = new Pending(a, b, a.Generation, b.Generation);
    }

    /// <summary>Ends the search and delivers the new contacts, each to both sides.</summary>
    public void DeliverNewContacts(World world)
    {
        (_previous, _current) = (_current, _previous);
        for (int i = 0; i < _pendingCount; i++)
        {
            var p = _pending[i];
            Deliver(world, p.A, p.GenerationA, p.B);
            Deliver(world, p.B, p.GenerationB, p.A);
        }
        Array.Clear(_pending, 0, _pendingCount);
        _pendingCount = 0;
    }

    /// <summary>Forgets every overlap (the module was reset or detached from its colliders).</summary>
    public void Clear()
    {
        _previous.Clear();
        _current.Clear();
        _pendingCount = 0;
    }

    /// <summary>
    /// Calls the contact hook of each running component on the receiver's own object. A receiver that left
    /// physics since the overlap was found (deactivated by an earlier hook of this dispatch) gets nothing more.
    /// </summary>
    private void Deliver(World world, Collider receiver, int generation, Collider other)
    {
        if (!StillInPhysics(receiver, generation)) return;
        _receivers.Clear();
        var components = receiver.Owner.Components;
        for (int i = 0; i < components.Count; i++) _receivers.Add(components[i]);
        for (int i = 0; i < _receivers.Count; i++)
        {
            if (!StillInPhysics(receiver, generation)) break;
            world.DeliverContact(_receivers[i], other);
        }
        _receivers.Clear();
    }

    private static bool StillInPhysics(Collider c, int generation) => c.IsRunning && c.RegistryIndex >= 0 && c.Generation == generation;
}
