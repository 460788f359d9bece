namespace DroneGame.Engine;

/// <summary>A loaded scene: a name, its world and its top-level objects. A scene builder fills it.</summary>
public sealed class Scene
{
    internal readonly ObjectList Roots = new(ObjectListKind.Sibling);

    internal Scene(World world, string name)
    {
        World = world;
        Name = name;
    }

    public string Name { get; }

    /// <summary>The world the scene is built in and loaded into.</summary>
    public World World { get; }

    public IReadOnlyList<SceneObject> RootObjects => Roots;

    /// <summary>Adds a top-level object (with its tree) to the scene being built.</summary>
    public void Add(SceneObject root)
    {
        if (root.Parent is not null) throw new ArgumentException("only top-level objects belong to a scene", nameof(root));
        if (root.IsLive) throw new ArgumentException("the object is already live", nameof(root));
        if (!Roots.Contains(root)) Roots.Add(root);
    }

    /// <summary>A new top-level object of the scene being built.</summary>
    public SceneObject Root(string name)
    {
        var root = new SceneObject(World, name);
        Roots.Add(root);
        return root;
    }
}
