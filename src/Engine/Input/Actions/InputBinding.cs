namespace DroneGame.Engine.Input;

/// <summary>A binding of an action to a control path or a composite header or part; also used as a mask where null fields match anything.</summary>
public readonly struct InputBinding
{
    public string? Name { get; init; }
    public string? Id { get; init; }
    /// <summary>A control path such as "&lt;Keyboard&gt;/w", or the composite's kind ("2DVector") for a header.</summary>
    public string? Path { get; init; }
    public string? Interactions { get; init; }
    public string? Processors { get; init; }
    /// <summary>Binding groups separated by ';' (control schemes).</summary>
    public string? Groups { get; init; }
    /// <summary>The bound action's name within its map.</summary>
    public string? Action { get; init; }
    public bool IsComposite { get; init; }
    public bool IsPartOfComposite { get; init; }

    /// <summary>A mask that matches bindings of one group.</summary>
    public static InputBinding MaskByGroup(string group) => new() { Groups = group };

    /// <summary>A mask that matches bindings with that path.</summary>
    public static InputBinding MaskByPath(string path) => new() { Path = path };

    /// <summary>Whether this binding, used as a mask, matches the other: every non-null field must agree (names and paths ignore case).</summary>
    public bool Matches(in InputBinding binding)
    {
        if (Name is not null && !Same(Name, binding.Name)) return false;
        if (Id is not null && !Same(TrimBraces(Id)!, TrimBraces(binding.Id))) return false;
        if (Path is not null && !Same(Path, binding.Path)) return false;
        if (Action is not null && !Same(Action, binding.Action)) return false;
        if (Interactions is not null && !Same(Interactions, binding.Interactions)) return false;
        if (Processors is not null && !Same(Processors, binding.Processors)) return false;
        if (Groups is not null && !SharesGroup(Groups, binding.Groups)) return false;
        return true;
    }

    public override string ToString() => IsComposite ? $"{Name} ({Path})" : string.IsNullOrEmpty(Name) ? Path ?? "" : $"{Name}: {Path}";

    private static bool Same(string a, string? b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);

    internal static string? TrimBraces(string? id) =>
        id is { Length: > 1 } && id[0] == '{' && id[^1] == '}' ? id[1..^1] : id;

    private static bool SharesGroup(string maskGroups, string? bindingGroups)
    {
        if (string.IsNullOrEmpty(bindingGroups)) return false;
        foreach (var wanted in maskGroups.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            foreach (var have in bindingGroups.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                if (Same(wanted, have)) return true;
        return false;
    }
}

/// <summary>A control scheme of a definition (a named group of bindings); the game's definitions have none.</summary>
public sealed record InputControlScheme(string Name, string BindingGroup);
