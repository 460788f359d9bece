namespace DroneGame.Engine.Physics;

/// <summary>
/// The project's named layers (at most 32) and the masks built from them. Layer 0 is "Default"; layer 1,
/// "IgnoreCasts", is left out of the default cast mask.
/// </summary>
public static class LayerNames
{
    public const int Count = 32;
    public const int Default = 0;
    public const int IgnoreCasts = 1;

    /// <summary>Every layer.</summary>
    public const int AllLayers = -1;

    /// <summary>What casts test when no mask is given: every layer except <see cref="IgnoreCasts"/>.</summary>
    public const int DefaultCastMask = ~(1 << IgnoreCasts);

    private static readonly string?[] Names = CreateNames();

    private static string?[] CreateNames()
    {
        var names = new string?[Count];
        names[Default] = "Default";
        names[IgnoreCasts] = "IgnoreCasts";
        return names;
    }

    /// <summary>Gives a name a layer (the lowest free one) or returns the layer it already has.</summary>
    public static int Define(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        int existing = IndexOf(name);
        if (existing >= 0) return existing;
        for (int i = 0; i < Count; i++)
        {
            if (Names[i] is null)
            {
                Names[i] = name;
                return i;
            }
        }
        throw new InvalidOperationException($"no free layer for '{name}': all {Count} layers are named");
    }

    /// <summary>The layer of a name, or -1 when the name is not defined.</summary>
    public static int IndexOf(string name)
    {
        for (int i = 0; i < Count; i++)
        {
            if (string.Equals(Names[i], name, StringComparison.Ordinal)) return i;
        }
        return -1;
    }

    /// <summary>The name of a layer, or null when it has none.</summary>
    public static string? NameOf(int layer) => layer is >= 0 and < Count ? Names[layer] : null;

    /// <summary>A mask of the named layers; an unknown name is an error.</summary>
    public static int MaskOf(params string[] names)
    {
        int mask = 0;
        foreach (var name in names) mask |= 1 << Require(name);
        return mask;
    }

    /// <summary>Every layer except the named ones (the ignored-by-casts layer stays in unless named).</summary>
    public static int AllExcept(params string[] names) => AllLayers & ~MaskOf(names);

    /// <summary>True when the mask contains the layer.</summary>
    public static bool Contains(int mask, int layer) => layer is >= 0 and < Count && (mask & (1 << layer)) != 0;

    private static int Require(string name)
    {
        int index = IndexOf(name);
        if (index < 0) throw new ArgumentException($"layer '{name}' is not defined", nameof(name));
        return index;
    }
}
