namespace DroneGame.Engine.Rendering;

/// <summary>Kinds of light.</summary>
public enum LightKind
{
    /// <summary>Sunlight: parallel rays along the object's forward axis.</summary>
    Directional,
    /// <summary>A lamp at the object's position that fades out to nothing at its range.</summary>
    Point,
}

/// <summary>A light source on its object; directional lights shine along the object's forward axis.</summary>
public sealed class Light : Component, ISlotted
{
    public LightKind Kind { get; set; } = LightKind.Directional;
    public Rgba Color { get; set; } = Rgba.White;
    public float Intensity { get; set; } = 1f;

    /// <summary>Distance at which a point light has faded to nothing.</summary>
    public float Range { get; set; } = 10f;

    int ISlotted.Slot { get; set; } = -1;

    protected internal override void OnEnable() => RenderWorld.Of(World).Lights.Add(this);
    protected internal override void OnDisable() => RenderWorld.Of(World).Lights.Remove(this);
}
