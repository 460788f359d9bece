using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace DroneGame.Engine;

/// <summary>Finds methods by name on component types and keeps compiled callers, so calls by name cost no reflection per call.</summary>
internal static class MethodCache
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<(Type, string), Action<Component>?> Calls = new();
    private static readonly ConcurrentDictionary<(Type, string), Func<Component, IEnumerator<Wait>>?> RoutineFactories = new();

    /// <summary>A caller for an argument-free method of that name, searched up the type's ancestry.</summary>
    public static Action<Component>? FindCall(Type type, string name) =>
        Calls.GetOrAdd((type, name), static key =>
        {
            var method = FindMethod(key.Item1, key.Item2, m => m.GetParameters().Length == 0);
            if (method is null) return null;
            var target = Expression.Parameter(typeof(Component), "target");
            Expression call = Expression.Call(Expression.Convert(target, key.Item1), method);
            if (method.ReturnType != typeof(void)) call = Expression.Block(typeof(void), call);
            return Expression.Lambda<Action<Component>>(call, target).Compile();
        });

    /// <summary>A maker of the routine that an argument-free method of that name returns.</summary>
    public static Func<Component, IEnumerator<Wait>>? FindRoutine(Type type, string name) =>
        RoutineFactories.GetOrAdd((type, name), static key =>
        {
            var method = FindMethod(key.Item1, key.Item2,
                m => m.GetParameters().Length == 0 && typeof(IEnumerator<Wait>).IsAssignableFrom(m.ReturnType));
            if (method is null) return null;
            var target = Expression.Parameter(typeof(Component), "target");
            var call = Expression.Convert(Expression.Call(Expression.Convert(target, key.Item1), method), typeof(IEnumerator<Wait>));
            return Expression.Lambda<Func<Component, IEnumerator<Wait>>>(call, target).Compile();
        });

    private static MethodInfo? FindMethod(Type type, string name, Func<MethodInfo, bool> fits)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(AnyInstance | BindingFlags.DeclaredOnly))
                if (m.Name == name && !m.IsGenericMethodDefinition && fits(m)) return m;
        }
        return null;
    }
}
