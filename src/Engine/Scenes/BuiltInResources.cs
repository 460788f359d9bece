namespace DroneGame.Engine;

/// <summary>
/// The app's packaged resources: templates filed under paths such as "Prefabs/Scout", loaded by folder in the
/// order they were filed. Packaged with the program, unlike remote content; a world finds it in its services.
/// </summary>
public sealed class BuiltInResources
{
    private readonly List<(string Path, SceneObject Template)> _items = new();

    /// <summary>Files a free-standing template under a path; a path is filed once.</summary>
    public void Add(string path, SceneObject template)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentNullException.ThrowIfNull(template);
        if (template.IsLive) throw new ArgumentException("a packaged resource is a template, not a live object", nameof(template));
        foreach (var (filed, _) in _items)
            if (string.Equals(filed, path, StringComparison.Ordinal)) throw new ArgumentException($"'{path}' is filed already", nameof(path));
        _items.Add((path, template));
    }

    /// <summary>Every template filed in the folder or below it, in filing order; none for an unknown folder.</summary>
    public SceneObject[] LoadAll(string folder)
    {
        string prefix = folder.Length == 0 || folder.EndsWith('/') ? folder : folder + "/";
        var found = new List<SceneObject>();
        foreach (var (path, template) in _items)
            if (path.StartsWith(prefix, StringComparison.Ordinal)) found.Add(template);
        return found.ToArray();
    }
}
