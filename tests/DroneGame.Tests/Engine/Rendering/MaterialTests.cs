/*
 * Checks that a material made with a flat emissive colour, with an emissive map, or with no
 * arguments reports back what it was given. Assert.Same compares references, so the textures must
 * be the very objects passed in, not equal copies.
 */
using DroneGame.Engine.Rendering;

namespace DroneGame.Tests.Engine.Rendering;

public class MaterialTests
{
    [Fact]
    public void Without_an_emissive_map_a_material_keeps_its_flat_glow_and_with_one_it_exposes_the_map()
    {
        var picture = new Texture(2, 2);
        var plain = new Material(Rgba.White, Rgba.FromHex("#FF2A1A"), picture);
        Assert.Null(plain.EmissiveMap);
        Assert.Equal(Rgba.FromHex("#FF2A1A"), plain.Emissive);
        Assert.Same(picture, plain.Texture);
        // Without arguments the glow is black and the map null, so a default material adds no
        // light of its own.
        Assert.Null(new Material().EmissiveMap);
        Assert.Equal(Rgba.Black, new Material().Emissive);

        var windows = new Texture(2, 2, "Window Light");
        var mapped = new Material(Rgba.White, Rgba.White, picture, windows);
        Assert.Same(windows, mapped.EmissiveMap);
        Assert.Same(picture, mapped.Texture);
        Assert.False(mapped.IsTransparent);
    }
}
