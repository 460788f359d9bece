namespace DroneGame.Engine;

/// <summary>An object of a scene: a name, a tag, a layer, a place in a tree, an active flag, a transform and components.</summary>
/// <remarks>
/// A new object stands free (no hooks run) until it is spawned into the world, parented under a live
/// object or is part of a scene being loaded. Free-standing trees serve as templates.
/// </remarks>
public sealed class SceneObject
{
    internal const string DefaultTag = "Untagged";

    private readonly ObjectList _children = new(ObjectListKind.Sibling);
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private string _tag = DefaultTag;

    public SceneObject(World world, string name = "Object")
    {
        World = world ?? throw new ArgumentNullException(nameof(world));
        Name = name;
        Transform = new Transform(this);
    }

    public World World { get; }
    public string Name { get; set; }

    /// <summary>The object's one tag, compared exactly; the world finds live objects by it without a scan.</summary>
    public string Tag
    {
        get => _tag;
        set
        {
            value ??= DefaultTag;
            if (value == _tag) return;
            var old = _tag;
            _tag = value;
            if (IsLive) World.Retag(this, old);
        }
    }

    public int Layer { get; set; }
    public Transform Transform { get; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    internal ObjectList ChildList => _children;
    internal List<Component> ComponentList => _components;

    // Places in the world's lists (live objects, the tag's bucket, the parent's children or the roots), so
    // that leaving them needs no search; and the order in which the object came alive.
    internal int LivePlace = -1, TagPlace = -1, SiblingPlace = -1;
    internal long LiveSequence;

    /// <summary>The scene this live object belongs to; null once kept across loads.</summary>
    internal Scene? OwnerScene { get; set; }
    internal bool ActiveInHierarchyCache { get; set; }
    internal bool MarkedForDestruction { get; set; }

    /// <summary>Registered in the world: in the active scene or kept across loads.</summary>
    public bool IsLive { get; internal set; }

    /// <summary>True from the moment the object is marked for destruction or its scene is unloaded.</summary>
    public bool IsDestroyed => MarkedForDestruction;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => IsLive ? ActiveInHierarchyCache : _activeSelf && (Parent is null || Parent.ActiveInHierarchy);

    /// <summary>Sets the own active flag; enable and disable hooks run inside this call.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        if (!IsLive) return;
        bool parentActive = Parent is null || Parent.ActiveInHierarchyCache;
        if (!parentActive) return;
        if (active) World.ActivateTree(this);
        else World.DeactivateTree(this);
    }

    /// <summary>Moves this object under another (or to the top with null), by default keeping its world pose.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true) => World.Reparent(this, parent, keepWorldPose);

    internal void AttachChild(SceneObject child) => _children.Add(child);
    internal void DetachChild(SceneObject child) => _children.Remove(child);
    internal void SetParentField(SceneObject? parent) => Parent = parent;
    internal void SetActiveSelfField(bool active) => _activeSelf = active;

    /// <summary>Adds a component; when the object is live and active its creation and enable hooks run at once.</summary>
    public T Add<T>() where T : Component, new()
    {
        var component = new T();
        AddExisting(component);
        return component;
    }

    /// <summary>
    /// Adds a component with its settings in one expression: <paramref name="settings"/> runs on the attached
    /// component before its creation and enable hooks, so those hooks already see the settings.
    /// </summary>
    public T Add<T>(Action<T> settings) where T : Component, new()
    {
        ArgumentNullException.ThrowIfNull(settings);
        var component = new T();
        component.Attach(this);
        settings(component);
        AddAttached(component);
        return component;
    }

    /// <summary>A new object under this one, at its local origin; it joins the world with this object.</summary>
    public SceneObject Child(string name)
    {
        var child = new SceneObject(World, name);
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    internal void AddExisting(Component component)
    {
        component.Attach(this);
        AddAttached(component);
    }

    private void AddAttached(Component component)
    {
        _components.Add(component);
        if (IsLive && ActiveInHierarchyCache) World.WakeComponent(component);
    }

    public T? Get<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    public void GetAll<T>(List<T> into) where T : class
    {
        foreach (var c in _components)
            if (c is T t) into.Add(t);
    }

    /// <summary>The first component of the type on this object or below it, depth first; inactive objects only when asked.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = Get<T>();
        if (own is not null) return own;
        foreach (var child in _children)
        {
            var found = child.GetInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetAllInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetAll(into);
        foreach (var child in _children) child.GetAllInChildren(into, includeInactive);
    }

    /// <summary>The first component of the type on this object or one of its ancestors.</summary>
    public T? GetInParents<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var found = o.Get<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The first direct child with this name, or null.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var child in _children)
            if (child.Name == name) return child;
        return null;
    }

    public override string ToString() => Name;
}
