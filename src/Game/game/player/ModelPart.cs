using DroneGame.Engine;
using DroneGame.Engine.Rendering;

namespace DroneGame.Game.Player;

/// <summary>
/// One visible piece of a model described by content: a built-in shape in a colour. When its object comes
/// alive it draws through a mesh renderer; the template itself draws nothing.
/// </summary>
public sealed class ModelPart : Component
{
    /// <summary>The built-in shape, sized by the object's scale.</summary>
    public PrimitiveShape shape = PrimitiveShape.Box;

    /// <summary>Lit colour, "#RRGGBB" or "#RRGGBBAA".</summary>
    public string color = "#FFFFFF";

    /// <summary>Glow that ignores light, "#RRGGBB"; null for none.</summary>
    public string? glow;

    /// <summary>Draw both faces (thin blades).</summary>
    public bool doubleSided;

    private Material? _material;

    protected override void OnCreate()
    {
        MeshRenderer renderer = Owner.Get<MeshRenderer>() ?? Owner.Add<MeshRenderer>();
        renderer.Mesh ??= Mesh.Primitive(shape == PrimitiveShape.Custom ? PrimitiveShape.Box : shape);
        renderer.Material ??= _material ??= MakeMaterial();
    }

    private Material MakeMaterial()
    {
        Rgba baseColor = ParseOr(color, Rgba.White);
        Rgba emissive = glow == null ? Rgba.Black : ParseOr(glow, Rgba.Black);
        return new Material(baseColor, emissive) { Name = Owner.Name, DoubleSided = doubleSided };
    }

    private Rgba ParseOr(string hex, Rgba fallback)
    {
        try
        {
            return Rgba.FromHex(hex);
        }
        catch (FormatException e)
        {
            World.Log.Warning("Tovrin Model part " + Owner.Name + ": " + e.Message);
            return fallback;
        }
    }
}
