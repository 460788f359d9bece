/*
 * Turns a bound action's method name into a delegate that BoundAction.Run can call. Find looks in
 * a shared concurrent dictionary and, on a miss, has Compile pick a method through FindMethod and
 * Accepts and build an expression-tree caller for it. A failed search is stored as null too, so
 * later lookups with the same key return null without searching again.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace DroneGame.Engine.UI;

/// <summary>Compiled callers for bound methods by type, name and argument, so a click costs no reflection after the first.</summary>
internal static class BoundMethodCache
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type, string, BoundArgumentKind, Type?), Action<Component, object?>?> Calls = new();

    /// <summary>
    /// The argument's runtime type joins the key only for Object, the one kind where it affects
    /// which method matches.
    /// </summary>
    public static Action<Component, object?>? Find(Type type, string name, BoundArgumentKind kind, Type? argumentType) =>
        Calls.GetOrAdd((type, name, kind, kind == BoundArgumentKind.Object ? argumentType : null), static key => Compile(key.Item1, key.Item2, key.Item3, key.Item4));

    private static Action<Component, object?>? Compile(Type type, string name, BoundArgumentKind kind, Type? argumentType)
    {
        var method = FindMethod(type, name, kind, argumentType);
        if (method is null) return null;
        var target = Expression.Parameter(typeof(Component), "target");
        var argument = Expression.Parameter(typeof(object), "argument");
        var parameters = method.GetParameters();
        // The convert unboxes value arguments and casts references; Accepts has already matched
        // the parameter to the argument.
        Expression call = parameters.Length == 0
            ? Expression.Call(Expression.Convert(target, type), method)
            : Expression.Call(Expression.Convert(target, type), method, Expression.Convert(argument, parameters[0].ParameterType));
        if (method.ReturnType != typeof(void)) call = Expression.Block(typeof(void), call);
        return Expression.Lambda<Action<Component, object?>>(call, target, argument).Compile();
    }

    private static MethodInfo? FindMethod(Type type, string name, BoundArgumentKind kind, Type? argumentType)
    {
        // Walks from the most derived type up, one level at a time, so private base methods are
        // found and a derived match wins. Stopping before object keeps its own methods unbindable.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(AnyInstance))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (kind == BoundArgumentKind.None ? ps.Length == 0 : ps.Length == 1 && Accepts(ps[0].ParameterType, kind, argumentType)) return m;
            }
        }
        return null;
    }

    /// <summary>
    /// Simple kinds need the exact type: an Int argument never matches a float parameter. A null
    /// object fits only non-value-type parameters.
    /// </summary>
    private static bool Accepts(Type parameter, BoundArgumentKind kind, Type? argumentType) => kind switch
    {
        BoundArgumentKind.Int => parameter == typeof(int),
        BoundArgumentKind.Float => parameter == typeof(float),
        BoundArgumentKind.String => parameter == typeof(string),
        BoundArgumentKind.Bool => parameter == typeof(bool),
        BoundArgumentKind.Object => argumentType is null ? !parameter.IsValueType : parameter.IsAssignableFrom(argumentType),
        _ => false,
    };
}
