using System.Collections.Concurrent;
using System.Reflection;

namespace DroneGame.Engine;

/// <summary>
/// Deep copies of object trees. Every object and component of the tree is copied and keeps its original's
/// name. What a component's fields hold is then copied or shared by kind:
/// <list type="bullet">
/// <item>objects, components and transforms of the tree point at their copies;</item>
/// <item>arrays and the standard collections (list, dictionary, hash set, queue, stack, linked list, sorted
/// set and dictionary) are copied, their items by these same rules, their order and comparer kept;</item>
/// <item>objects of classes marked <see cref="OwnStateAttribute"/> are copied member-wise, their fields by
/// these same rules;</item>
/// <item>everything else is shared with the template: data records, meshes, materials, textures, sprites,
/// clips, profiles, templates and objects outside the tree, delegates, services.</item>
/// </list>
/// What two fields of the tree share, their copies share too. Fields inside structs are copied as they are.
/// </summary>
internal static class TemplateCopier
{
    private enum Kind { Shared, Array, Collection, OwnState }

    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();
    private static readonly ConcurrentDictionary<Type, Kind> KindByType = new();
    private static readonly ConcurrentDictionary<Type, Func<object, ReferenceMap, object>> CollectionCopiers = new();
    private static readonly Func<object, object> CloneMembers = typeof(object)
        .GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!
        .CreateDelegate<Func<object, object>>();

    public static SceneObject Copy(SceneObject template)
    {
        var map = new ReferenceMap();
        var copies = new List<Component>();
        var root = CopyTree(template, map, copies);
        foreach (var copy in copies) CopyFields(copy, map);
        foreach (var copy in copies)
            if (copy is IRemapsReferences remaps) remaps.RemapReferences(map);
        return root;
    }

    private static SceneObject CopyTree(SceneObject original, ReferenceMap map, List<Component> copies)
    {
        var copy = new SceneObject(original.World, original.Name) { Tag = original.Tag, Layer = original.Layer };
        copy.SetActiveSelfField(original.ActiveSelf);
        copy.Transform.CopyLocalFrom(original.Transform);
        map.Add(original, copy);
        map.Add(original.Transform, copy.Transform);
        foreach (var component in original.ComponentList)
        {
            var c = component.CloneUnattached();
            c.Attach(copy);
            copy.ComponentList.Add(c);
            map.Add(component, c);
            copies.Add(c);
        }
        foreach (var child in original.ChildList)
        {
            var childCopy = CopyTree(child, map, copies);
            childCopy.SetParentField(copy);
            copy.AttachChild(childCopy);
        }
        return copy;
    }

    /// <summary>Replaces each field of a fresh member-wise copy by its copied value where that differs.</summary>
    private static void CopyFields(object copy, ReferenceMap map)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            var copied = CopyValue(value, map);
            if (!ReferenceEquals(copied, value)) field.SetValue(copy, copied);
        }
    }

    private static object? CopyValue(object? value, ReferenceMap map)
    {
        if (value is null) return null;
        if (map.TryMap(value, out var done)) return done;
        switch (KindOf(value.GetType()))
        {
            case Kind.Array:
            {
                var array = (Array)value;
                var copy = (Array)array.Clone();
                map.Add(array, copy);
                if (!array.GetType().GetElementType()!.IsValueType)
                    for (int i = 0; i < copy.Length; i++) copy.SetValue(CopyValue(copy.GetValue(i), map), i);
                return copy;
            }
            case Kind.Collection:
                return CollectionCopiers.GetOrAdd(value.GetType(), MakeCollectionCopier)(value, map);
            case Kind.OwnState:
            {
                var copy = CloneMembers(value);
                map.Add(value, copy);
                CopyFields(copy, map);
                return copy;
            }
            default:
                return value;
        }
    }

    private static Kind KindOf(Type type) => KindByType.GetOrAdd(type, static t =>
    {
        if (t.IsArray) return Kind.Array;
        if (t.IsGenericType && CollectionCopyMethod(t.GetGenericTypeDefinition()) is not null) return Kind.Collection;
        if (t.IsDefined(typeof(OwnStateAttribute), inherit: false)) return Kind.OwnState;
        return Kind.Shared;
    });

    private static string? CollectionCopyMethod(Type definition) =>
        definition == typeof(List<>) ? nameof(CopyList)
        : definition == typeof(Dictionary<,>) ? nameof(CopyDictionary)
        : definition == typeof(HashSet<>) ? nameof(CopyHashSet)
        : definition == typeof(Queue<>) ? nameof(CopyQueue)
        : definition == typeof(Stack<>) ? nameof(CopyStack)
        : definition == typeof(LinkedList<>) ? nameof(CopyLinkedList)
        : definition == typeof(SortedSet<>) ? nameof(CopySortedSet)
        : definition == typeof(SortedDictionary<,>) ? nameof(CopySortedDictionary)
        : null;

    private static Func<object, ReferenceMap, object> MakeCollectionCopier(Type type)
    {
        var method = typeof(TemplateCopier).GetMethod(CollectionCopyMethod(type.GetGenericTypeDefinition())!, BindingFlags.Static | BindingFlags.NonPublic)!;
        return method.MakeGenericMethod(type.GetGenericArguments()).CreateDelegate<Func<object, ReferenceMap, object>>();
    }

    private static T Item<T>(T item, ReferenceMap map) => typeof(T).IsValueType ? item : (T)CopyValue(item, map)!;

    // Each makes the empty copy and registers it before filling it, so a collection that holds itself copies too.
    private static object CopyList<T>(object source, ReferenceMap map)
    {
        var from = (List<T>)source;
        var copy = new List<T>(from.Count);
        map.Add(from, copy);
        foreach (var item in from) copy.Add(Item(item, map));
        return copy;
    }

    private static object CopyDictionary<TKey, TValue>(object source, ReferenceMap map) where TKey : notnull
    {
        var from = (Dictionary<TKey, TValue>)source;
        var copy = new Dictionary<TKey, TValue>(from.Count, from.Comparer);
        map.Add(from, copy);
        foreach (var (key, value) in from) copy.Add(Item(key, map), Item(value, map));
        return copy;
    }

    private static object CopyHashSet<T>(object source, ReferenceMap map)
    {
        var from = (HashSet<T>)source;
        var copy = new HashSet<T>(from.Comparer);
        map.Add(from, copy);
        foreach (var item in from) copy.Add(Item(item, map));
        return copy;
    }

    private static object CopyQueue<T>(object source, ReferenceMap map)
    {
        var from = (Queue<T>)source;
        var copy = new Queue<T>(from.Count);
        map.Add(from, copy);
        foreach (var item in from) copy.Enqueue(Item(item, map));
        return copy;
    }

    private static object CopyStack<T>(object source, ReferenceMap map)
    {
        var from = (Stack<T>)source;
        var copy = new Stack<T>(from.Count);
        map.Add(from, copy);
        var items = from.ToArray(); // top first
        for (int i = items.Length - 1; i >= 0; i--) copy.Push(Item(items[i], map));
        return copy;
    }

    private static object CopyLinkedList<T>(object source, ReferenceMap map)
    {
        var from = (LinkedList<T>)source;
        var copy = new LinkedList<T>();
        map.Add(from, copy);
        foreach (var item in from) copy.AddLast(Item(item, map));
        return copy;
    }

    private static object CopySortedSet<T>(object source, ReferenceMap map)
    {
        var from = (SortedSet<T>)source;
        var copy = new SortedSet<T>(from.Comparer);
        map.Add(from, copy);
        foreach (var item in from) copy.Add(Item(item, map));
        return copy;
    }

    private static object CopySortedDictionary<TKey, TValue>(object source, ReferenceMap map) where TKey : notnull
    {
        var from = (SortedDictionary<TKey, TValue>)source;
        var copy = new SortedDictionary<TKey, TValue>(from.Comparer);
        map.Add(from, copy);
        foreach (var (key, value) in from) copy.Add(Item(key, map), Item(value, map));
        return copy;
    }

    /// <summary>Instance fields that can hold a reference, of the type and its ancestors up to (not including) Component or object.</summary>
    private static FieldInfo[] FieldsOf(Type type) => FieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var c = t; c is not null && c != typeof(Component) && c != typeof(object); c = c.BaseType)
        {
            foreach (var f in c.GetFields(InstanceFields))
                if (!f.FieldType.IsValueType && f.FieldType != typeof(string)) fields.Add(f);
        }
        return fields.ToArray();
    });
}
