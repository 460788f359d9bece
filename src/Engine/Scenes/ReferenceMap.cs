namespace DroneGame.Engine;

/// <summary>Originals to copies while a template is copied; references inside the tree point at the copy.</summary>
public sealed class ReferenceMap
{
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);

    internal void Add(object original, object copy) => _map[original] = copy;

    /// <summary>The copy of an object, component or piece of state of the copied tree; shared data comes back unchanged.</summary>
    public T? Map<T>(T? original) where T : class =>
        original is not null && _map.TryGetValue(original, out var copy) ? (T)copy : original;

    internal bool TryMap(object original, out object copy) => _map.TryGetValue(original, out copy!);
}

/// <summary>A component whose references live in places the copier cannot see (bound actions, private tables).</summary>
public interface IRemapsReferences
{
    /// <summary>Called on the copy after its fields were copied; point inner references at the copied tree.</summary>
    void RemapReferences(ReferenceMap map);
}
