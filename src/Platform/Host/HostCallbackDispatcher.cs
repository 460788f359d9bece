using System.Collections.Concurrent;
using System.Reflection;
using DroneGame.Engine;

namespace DroneGame.Platform.Host;

/// <summary>
/// Delivers host callbacks at the start of the next frame (also at time scale 0): finds the active scene object
/// by name and calls, on each of its components in order, the public method of that name that takes one string.
/// Only the game's own component methods qualify (nothing declared by the engine's component base); an unknown
/// object or method is logged and dropped.
/// </summary>
public sealed class HostCallbackDispatcher : IHostCallbacks
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();
    private readonly World _world;

    public HostCallbackDispatcher(World world) => _world = world ?? throw new ArgumentNullException(nameof(world));

    public void Send(string objectName, string method, string text)
    {
        ArgumentNullException.ThrowIfNull(objectName);
        ArgumentNullException.ThrowIfNull(method);
        string copy = text ?? "";
        _world.PostToMainThread(() => Deliver(objectName, method, copy));
    }

    private void Deliver(string objectName, string method, string text)
    {
        SceneObject? target = _world.FindByName(objectName);
        if (target == null)
        {
            _world.Log.Warning($"Host callback {objectName}.{method}: no active object of that name; dropped");
            return;
        }
        bool delivered = false;
        foreach (Component component in target.Components.ToArray())
        {
            MethodInfo? m = Find(component.GetType(), method);
            if (m == null)
                continue;
            delivered = true;
            try
            {
                m.Invoke(component, [text]);
            }
            catch (TargetInvocationException e)
            {
                _world.ReportFailure($"Host callback {objectName}.{method} failed", e);
            }
        }
        if (!delivered)
            _world.Log.Warning($"Host callback {objectName}.{method}: the object has no public {method}(string); dropped");
    }

    private static MethodInfo? Find(Type type, string name) =>
        Methods.GetOrAdd((type, name), static key =>
        {
            foreach (MethodInfo m in key.Item1.GetMethods(BindingFlags.Public | BindingFlags.Instance))
            {
                if (m.Name != key.Item2 || m.IsSpecialName || m.IsGenericMethodDefinition)
                    continue;
                Type? declaring = m.DeclaringType;
                if (declaring == null || declaring == typeof(Component) || !declaring.IsSubclassOf(typeof(Component)))
                    continue;
                ParameterInfo[] p = m.GetParameters();
                if (p.Length == 1 && p[0].ParameterType == typeof(string))
                    return m;
            }
            return null;
        });
}
