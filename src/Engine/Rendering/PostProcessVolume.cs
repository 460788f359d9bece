namespace DroneGame.Engine.Rendering;

/// <summary>One adjustment a post-processing profile may hold.</summary>
public abstract class PostProcessOverride
{
    /// <summary>An inactive override changes nothing.</summary>
    public bool Active { get; set; } = true;
}

/// <summary>Colour adjustment of the whole picture.</summary>
public sealed class ColorAdjustments : PostProcessOverride
{
    private float _saturation;

    /// <summary>-100 (grey) to 100 (twice as vivid); 0 leaves colours alone. Values outside are clamped.</summary>
    public float Saturation
    {
        get => _saturation;
        set => _saturation = float.IsNaN(value) ? 0f : System.Math.Clamp(value, -100f, 100f);
    }
}

/// <summary>The set of overrides a volume applies; each kind at most once.</summary>
public sealed class PostProcessProfile
{
    private readonly List<PostProcessOverride> _overrides = new();

    public IReadOnlyList<PostProcessOverride> Overrides => _overrides;

    /// <summary>Adds an override of the kind, or returns the one already there.</summary>
    public T Add<T>() where T : PostProcessOverride, new()
    {
        if (TryGet(out T? existing)) return existing!;
        var o = new T();
        _overrides.Add(o);
        return o;
    }

    /// <summary>Looks up the override of a kind; false when the profile has none.</summary>
    public bool TryGet<T>(out T? found) where T : PostProcessOverride
    {
        foreach (var o in _overrides)
            if (o is T t)
            {
                found = t;
                return true;
            }
        found = null;
        return false;
    }

    public bool Remove<T>() where T : PostProcessOverride => _overrides.RemoveAll(static o => o is T) > 0;
}

/// <summary>
/// Applies its profile to the whole picture of every camera while it runs; when several run, the
/// one with the highest <see cref="Priority"/> wins.
/// </summary>
public sealed class PostProcessVolume : Component, ISlotted
{
    public PostProcessProfile? Profile { get; set; }
    public float Priority { get; set; }

    int ISlotted.Slot { get; set; } = -1;

    protected internal override void OnEnable() => RenderWorld.Of(World).Volumes.Add(this);
    protected internal override void OnDisable() => RenderWorld.Of(World).Volumes.Remove(this);
}
