namespace DroneGame.Engine.Rendering;

/// <summary>
/// What one quality level sets. <see cref="RenderScale"/> and <see cref="EdgeSmoothing"/> rebuild
/// the drawing targets, so they count as the level's expensive changes.
/// </summary>
public sealed record QualityLevel(
    int Level,
    string Name,
    float RenderScale,
    bool EdgeSmoothing,
    int MaxPointLights,
    float EffectDensity,
    bool Vignette);

/// <summary>The quality levels 1 (low) to 3 (high) and which one is in force.</summary>
public sealed class QualitySettings
{
    /// <summary>The project's levels: 1 "Low", 2 "Medium", 3 "High".</summary>
    public static readonly IReadOnlyList<QualityLevel> DefaultLevels =
    [
        new(1, "Low", RenderScale: 1f, EdgeSmoothing: false, MaxPointLights: 2, EffectDensity: 0.4f, Vignette: false),
        new(2, "Medium", RenderScale: 1f, EdgeSmoothing: false, MaxPointLights: 4, EffectDensity: 0.7f, Vignette: false),
        new(3, "High", RenderScale: 1f, EdgeSmoothing: true, MaxPointLights: 8, EffectDensity: 1f, Vignette: true),
    ];

    private readonly IReadOnlyList<QualityLevel> _levels;

    public QualitySettings(IReadOnlyList<QualityLevel>? levels = null, int startLevel = 3)
    {
        _levels = levels ?? DefaultLevels;
        if (_levels.Count == 0) throw new ArgumentException("at least one quality level", nameof(levels));
        Current = Expensive = Find(startLevel) ?? _levels[^1];
    }

    public IReadOnlyList<QualityLevel> Levels => _levels;

    /// <summary>The level in force for the cheap settings (lights, effect density, vignette).</summary>
    public QualityLevel Current { get; private set; }

    /// <summary>The level whose expensive settings (render scale, edge smoothing) are in force.</summary>
    public QualityLevel Expensive { get; private set; }

    public int Level => Current.Level;

    /// <summary>Goes up at every change, so the drawer knows to rebuild.</summary>
    public int Version { get; private set; }

    /// <summary>Switches to a level; unknown levels are refused (false) and change nothing.</summary>
    public bool SetLevel(int level, bool applyExpensiveChanges = true)
    {
        var found = Find(level);
        if (found is null) return false;
        Current = found;
        if (applyExpensiveChanges) Expensive = found;
        Version++;
        return true;
    }

    private QualityLevel? Find(int level)
    {
        foreach (var l in _levels)
            if (l.Level == level) return l;
        return null;
    }
}
