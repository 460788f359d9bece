namespace DroneGame.Engine;

/// <summary>A loaded scene: a name and its top-level objects. A scene builder fills it.</summary>
public sealed class Scene
{
    internal readonly ObjectList Roots = new(ObjectListKind.Sibling);

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<SceneObject> RootObjects => Roots;

    /// <summary>Adds a top-level object (with its tree) to the scene being built.</summary>
    public void Add(SceneObject root)
    {
        if (root.Parent is not null) throw new ArgumentException("only top-level objects belong to a scene", nameof(root));
        if (root.IsLive) throw new ArgumentException("the object is already live", nameof(root));
        if (!Roots.Contains(root)) Roots.Add(root);
    }
}
