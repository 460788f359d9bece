using System.Diagnostics.CodeAnalysis;

namespace DroneGame.Game.Input;

/// <summary>
/// The listeners registered on one map of an action wrapper: each one at most once. The map accessor hooks a
/// listener's methods when it is added and unhooks them when it leaves.
/// </summary>
public sealed class MapListeners<T> where T : class
{
    private readonly List<T> _listeners = new();

    /// <summary>Lists the listener; false for null or one already listed.</summary>
    public bool Add([NotNullWhen(true)] T? listener)
    {
        if (listener == null || _listeners.Contains(listener)) return false;
        _listeners.Add(listener);
        return true;
    }

    /// <summary>Takes a listed listener off the list; false when it was not listed.</summary>
    public bool Remove(T listener) => _listeners.Remove(listener);

    /// <summary>Unhooks every listener with <paramref name="unhook"/> and empties the list.</summary>
    public void Clear(Action<T> unhook)
    {
        foreach (T listener in _listeners) unhook(listener);
        _listeners.Clear();
    }
}
