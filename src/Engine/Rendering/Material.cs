namespace DroneGame.Engine.Rendering;

/// <summary>How a surface looks: base colour (times the texture, when there is one) and a glow that ignores light (times the emissive map, when there is one).</summary>
public sealed class Material
{
    public Material() { }

    public Material(Rgba baseColor, Rgba? emissive = null, Texture? texture = null, Texture? emissiveMap = null)
    {
        BaseColor = baseColor;
        Emissive = emissive ?? Rgba.Black;
        Texture = texture;
        EmissiveMap = emissiveMap;
    }

    public string Name { get; set; } = "Material";

    /// <summary>Lit colour; alpha below 1 draws the surface see-through.</summary>
    public Rgba BaseColor { get; set; } = Rgba.White;

    /// <summary>Light the surface gives off by itself (black for none); added after lighting.</summary>
    public Rgba Emissive { get; set; } = Rgba.Black;

    /// <summary>Optional picture of where the surface glows: its RGB times <see cref="Emissive"/> is the glow (none: the glow is even).</summary>
    public Texture? EmissiveMap { get; set; }

    /// <summary>Optional picture multiplied with the base colour.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Draw both sides of each triangle (thin sheets such as rotor blades and flags).</summary>
    public bool DoubleSided { get; set; }

    public bool IsTransparent => BaseColor.A < 0.999f;
}
