using System.Collections;

namespace DroneGame.Engine.UI;

/// <summary>The actions bound to one control event (a click, a value change), run in binding order.</summary>
public sealed class BoundActionList : IReadOnlyList<BoundAction>
{
    private readonly List<BoundAction> _actions = new();

    public int Count => _actions.Count;
    public BoundAction this[int index] => _actions[index];

    public BoundActionList Add(BoundAction action)
    {
        _actions.Add(action ?? throw new ArgumentNullException(nameof(action)));
        return this;
    }

    public BoundActionList AddCall(Component target, string method) => Add(BoundAction.Call(target, method));
    public BoundActionList AddCall(Component target, string method, int argument) => Add(BoundAction.Call(target, method, argument));
    public BoundActionList AddCall(Component target, string method, float argument) => Add(BoundAction.Call(target, method, argument));
    public BoundActionList AddCall(Component target, string method, string argument) => Add(BoundAction.Call(target, method, argument));
    public BoundActionList AddCall(Component target, string method, bool argument) => Add(BoundAction.Call(target, method, argument));
    public BoundActionList AddCallWithObject(Component target, string method, object? argument) => Add(BoundAction.CallWithObject(target, method, argument));
    public BoundActionList AddSetActive(SceneObject target, bool active) => Add(BoundAction.SetActive(target, active));

    public void Clear() => _actions.Clear();

    /// <summary>Runs every action in order; one that fails is logged and the rest still run.</summary>
    public void Run(EngineLog log)
    {
        for (int i = 0; i < _actions.Count; i++) _actions[i].Run(log);
    }

    /// <summary>A copy for a copied template, its targets pointed at the copied tree.</summary>
    public BoundActionList CopyRemapped(ReferenceMap map)
    {
        var copy = new BoundActionList();
        foreach (var a in _actions) copy._actions.Add(a.CopyRemapped(map));
        return copy;
    }

    public List<BoundAction>.Enumerator GetEnumerator() => _actions.GetEnumerator();
    IEnumerator<BoundAction> IEnumerable<BoundAction>.GetEnumerator() => _actions.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => _actions.GetEnumerator();
}
