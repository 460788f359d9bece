using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace DroneGame.Engine;

/// <summary>
/// Deep copies of object trees. Every object and component of the tree is copied; fields that point
/// into the tree (objects, components, transforms, and lists or arrays of them) are pointed at the
/// copies; lists and arrays are copied so copies never share them; everything else (data records,
/// clips, sprites, meshes) is shared with the template. A copy keeps its original's name.
/// </summary>
internal static class TemplateCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    public static SceneObject Copy(SceneObject template)
    {
        var map = new ReferenceMap();
        var copies = new List<(Component original, Component copy)>();
        var root = CopyTree(template, map, copies);
        foreach (var (_, copy) in copies) RemapFields(copy, map);
        foreach (var (_, copy) in copies)
            if (copy is IRemapsReferences remaps) remaps.RemapReferences(map);
        return root;
    }

    private static SceneObject CopyTree(SceneObject original, ReferenceMap map, List<(Component, Component)> copies)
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
            copies.Add((component, c));
        }
        foreach (var child in original.ChildList)
        {
            var childCopy = CopyTree(child, map, copies);
            childCopy.SetParentField(copy);
            copy.AttachChild(childCopy);
        }
        return copy;
    }

    private static void RemapFields(Component copy, ReferenceMap map)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            if (value is null) continue;
            if (map.TryMap(value, out var mapped)) field.SetValue(copy, mapped);
            else if (value is Array array) field.SetValue(copy, CopyArray(array, map));
            else if (value is IList list && field.FieldType.IsGenericType && field.FieldType.GetGenericTypeDefinition() == typeof(List<>))
                field.SetValue(copy, CopyList(list, map));
        }
    }

    private static Array CopyArray(Array array, ReferenceMap map)
    {
        var copy = (Array)array.Clone();
        if (!array.GetType().GetElementType()!.IsValueType)
        {
            for (int i = 0; i < copy.Length; i++)
            {
                var item = copy.GetValue(i);
                if (item is not null && map.TryMap(item, out var mapped)) copy.SetValue(mapped, i);
            }
        }
        return copy;
    }

    private static IList CopyList(IList list, ReferenceMap map)
    {
        var copy = (IList)Activator.CreateInstance(list.GetType(), list.Count)!;
        foreach (var item in list)
            copy.Add(item is not null && map.TryMap(item, out var mapped) ? mapped : item);
        return copy;
    }

    /// <summary>Instance fields of the type and its ancestors up to, not including, the engine's Component.</summary>
    private static FieldInfo[] FieldsOf(Type type) => FieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var c = t; c is not null && c != typeof(Component); c = c.BaseType)
        {
            foreach (var f in c.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly && !f.FieldType.IsArray && !typeof(IList).IsAssignableFrom(f.FieldType)) continue;
                if (f.FieldType.IsPrimitive || f.FieldType.IsEnum || f.FieldType == typeof(string)) continue;
                fields.Add(f);
            }
        }
        return fields.ToArray();
    });
}
