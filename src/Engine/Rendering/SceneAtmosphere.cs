namespace DroneGame.Engine.Rendering;

/// <summary>How the sky is painted.</summary>
public enum SkyMode
{
    /// <summary>One colour everywhere (<see cref="SceneAtmosphere.SkyTop"/>).</summary>
    Color,
    /// <summary>From the top colour overhead to the horizon colour, and the bottom colour below.</summary>
    Gradient,
}

/// <summary>A scene's sky, ambient light and fog; the first running one counts.</summary>
public sealed class SceneAtmosphere : Component, ISlotted
{
    public SkyMode Sky { get; set; } = SkyMode.Gradient;
    public Rgba SkyTop { get; set; } = Rgba.FromHex("#3A6FB8");
    public Rgba SkyHorizon { get; set; } = Rgba.FromHex("#B9D3E8");
    public Rgba SkyBottom { get; set; } = Rgba.FromHex("#6E7B6A");

    /// <summary>Light from above and from below on every surface, before the lights add theirs.</summary>
    public Rgba AmbientSky { get; set; } = new(0.36f, 0.40f, 0.48f);
    public Rgba AmbientGround { get; set; } = new(0.18f, 0.17f, 0.15f);

    public bool FogEnabled { get; set; } = true;
    public Rgba FogColor { get; set; } = Rgba.FromHex("#B9D3E8");

    /// <summary>Distance where the fog starts, and where it hides everything.</summary>
    public float FogStart { get; set; } = 40f;
    public float FogEnd { get; set; } = 300f;

    int ISlotted.Slot { get; set; } = -1;

    protected internal override void OnEnable() => RenderWorld.Of(World).Atmospheres.Add(this);
    protected internal override void OnDisable() => RenderWorld.Of(World).Atmospheres.Remove(this);
}
