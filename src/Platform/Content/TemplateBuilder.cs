/*
 * Turns one template's JSON into a tree of scene objects in two passes. Build first has Node walk
 * the JSON recursively, creating each object, attaching it to its parent and adding its
 * components, while AddComponent queues the field values in a shared list. Once the root is known,
 * Build hands each queued entry to the field binder, which gets this builder as its reference
 * resolver and can call back into Asset and Object. CollectAssetKeys is separate and needs no
 * builder: it only scans JSON for asset keys. Malformed input ends in a ContentException whose
 * text starts with the place in the template.
 */
using System.Numerics;
using System.Text.Json;
using DroneGame.Engine;

namespace DroneGame.Platform.Content;

/// <summary>
/// Builds a free-standing scene-object tree from a template's JSON (the format is described in the content
/// folder's README). Nothing runs: hooks start only when the template is copied into a scene. Component
/// types come from the registry; field values are set after the whole tree exists so references inside the
/// template resolve.
/// </summary>
internal sealed class TemplateBuilder : IReferenceResolver
{
    /// <summary>
    /// Names are matched case-sensitively and any other member is an error, so "Position" fails. A
    /// new member needs an entry here as well as code in Node.
    /// </summary>
    private static readonly HashSet<string> NodeMembers = new(StringComparer.Ordinal)
    {
        "name", "tag", "layer", "active", "position", "rotation", "scale", "components", "children",
    };
    private static readonly HashSet<string> ComponentMembers = new(StringComparer.Ordinal) { "type", "enabled", "fields" };

    private readonly World _world;
    private readonly ContentTypeRegistry _registry;
    private readonly Func<string, Type, string, object?> _asset;
    /// <summary>
    /// Each JsonElement is a view into its JsonDocument, so that document must stay undisposed
    /// until Build returns. Entries are not removed after use, so use a new builder for each
    /// template.
    /// </summary>
    private readonly List<(Component component, JsonElement fields, string where)> _pendingFields = new();
    /// <summary>
    /// Stays null while Node builds the tree; Object relies on that to reject references made too
    /// early.
    /// </summary>
    private SceneObject? _root;

    public TemplateBuilder(World world, ContentTypeRegistry registry, Func<string, Type, string, object?> asset)
    {
        _world = world;
        _registry = registry;
        _asset = asset;
    }

    public SceneObject Build(string key, JsonElement json)
    {
        _root = Node(json, key, key, null);
        // Entries run in document order, an object's own components before those of its children.
        // Since the tree is complete, a field on the first object can refer to the last.
        foreach (var (component, fields, where) in _pendingFields)
            FieldValueBinder.SetMembers(component, fields, where, this, typeof(Component));
        return _root;
    }

    private SceneObject Node(JsonElement json, string defaultName, string where, SceneObject? parent)
    {
        if (json.ValueKind != JsonValueKind.Object)
            throw new ContentException($"{where}: an object is a JSON object");
        foreach (JsonProperty p in json.EnumerateObject())
            if (!NodeMembers.Contains(p.Name))
                throw new ContentException($"{where}: unknown member \"{p.Name}\"");

        string name = String(json, "name", where) ?? defaultName;
        var obj = new SceneObject(_world, name);
        // Error location: the root keeps the key alone, and a child appends its name, so "Arm"
        // under "drone" gives "drone/Arm". Errors raised before this line carry the parent's
        // location.
        string at = parent == null ? where : where + "/" + name;
        if (String(json, "tag", at) is { } tag)
            obj.Tag = tag;
        // Unlike name and tag, a JSON null here does not count as absent; it goes to the binder.
        if (json.TryGetProperty("layer", out JsonElement layer))
            obj.Layer = (int)FieldValueBinder.Bind(layer, typeof(int), at + ".layer", this)!;
        // The parent is set before the pose, so the values below are assigned as local ones under
        // that parent.
        if (parent != null)
            obj.SetParent(parent, keepWorldPose: false);
        if (json.TryGetProperty("position", out JsonElement pos))
            obj.Transform.LocalPosition = (Vector3)FieldValueBinder.Bind(pos, typeof(Vector3), at + ".position", this)!;
        if (json.TryGetProperty("rotation", out JsonElement rot))
            obj.Transform.LocalRotation = (Quaternion)FieldValueBinder.Bind(rot, typeof(Quaternion), at + ".rotation", this)!;
        if (json.TryGetProperty("scale", out JsonElement scale))
            obj.Transform.LocalScale = (Vector3)FieldValueBinder.Bind(scale, typeof(Vector3), at + ".scale", this)!;

        if (json.TryGetProperty("components", out JsonElement components))
        {
            if (components.ValueKind != JsonValueKind.Array)
                throw new ContentException($"{at}.components: expected an array");
            int i = 0;
            foreach (JsonElement c in components.EnumerateArray())
                AddComponent(obj, c, $"{at}.components[{i++}]");
        }
        if (json.TryGetProperty("children", out JsonElement children))
        {
            if (children.ValueKind != JsonValueKind.Array)
                throw new ContentException($"{at}.children: expected an array");
            // The result is not needed because each child attaches itself to obj. Unnamed siblings
            // all become "Object", so a path reaches only the first of them.
            foreach (JsonElement child in children.EnumerateArray())
                Node(child, "Object", at, obj);
        }
        if (json.TryGetProperty("active", out JsonElement active))
            obj.SetActive((bool)FieldValueBinder.Bind(active, typeof(bool), at + ".active", this)!);
        return obj;
    }

    private void AddComponent(SceneObject obj, JsonElement json, string where)
    {
        if (json.ValueKind != JsonValueKind.Object)
            throw new ContentException($"{where}: a component is a JSON object");
        foreach (JsonProperty p in json.EnumerateObject())
            if (!ComponentMembers.Contains(p.Name))
                throw new ContentException($"{where}: unknown member \"{p.Name}\"");
        string type = String(json, "type", where) ?? throw new ContentException($"{where}: the component has no type");
        RegisteredComponent registered = _registry.FindComponent(type)
            ?? throw new ContentException($"{where}: \"{type}\" is not a registered component type");
        Component component = registered.AddTo(obj);
        if (json.TryGetProperty("enabled", out JsonElement enabled))
            component.Enabled = (bool)FieldValueBinder.Bind(enabled, typeof(bool), where + ".enabled", this)!;
        // The type is added to the location for binding errors, as in
        // "drone.components[0](Rotor)".
        if (json.TryGetProperty("fields", out JsonElement fields))
            _pendingFields.Add((component, fields, where + "(" + type + ")"));
    }

    /// <summary>
    /// Gives null for both an absent member and a JSON null, so callers apply one default or error
    /// to both; other non-string kinds throw.
    /// </summary>
    private static string? String(JsonElement json, string member, string where)
    {
        if (!json.TryGetProperty(member, out JsonElement v) || v.ValueKind == JsonValueKind.Null)
            return null;
        return v.ValueKind == JsonValueKind.String ? v.GetString() : throw new ContentException($"{where}.{member}: expected a string");
    }

    public object? Asset(string key, Type target, string where) => _asset(key, target, where);

    /// <summary>
    /// Walks down from the root by child name, leaving out the root's own name: "Arm/Tip" is the
    /// child Tip of the root's child Arm. Matching is case-sensitive, the first sibling with the
    /// name wins, and ".." has no special meaning.
    /// </summary>
    public SceneObject Object(string path, string where)
    {
        SceneObject current = _root ?? throw new ContentException($"{where}: object references resolve only in fields");
        if (path is "" or ".")
            return current;
        foreach (string name in path.Split('/'))
        {
            SceneObject? next = null;
            foreach (SceneObject child in current.Children)
                if (child.Name == name)
                {
                    next = child;
                    break;
                }
            current = next ?? throw new ContentException($"{where}: no object \"{path}\" in the template");
        }
        return current;
    }

    /// <summary>The asset keys a template refers to with {"$asset": key}, anywhere in it.</summary>
    public static void CollectAssetKeys(JsonElement json, HashSet<string> into)
    {
        switch (json.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (JsonProperty p in json.EnumerateObject())
                {
                    // A non-string "$asset" is walked like any other member. The set keeps a key
                    // once however often it occurs.
                    if (p.Name == "$asset" && p.Value.ValueKind == JsonValueKind.String)
                        into.Add(p.Value.GetString()!);
                    else
                        CollectAssetKeys(p.Value, into);
                }
                break;
            case JsonValueKind.Array:
                foreach (JsonElement item in json.EnumerateArray())
                    CollectAssetKeys(item, into);
                break;
        }
    }
}
