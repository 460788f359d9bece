using DroneGame.Engine;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.Rendering;
using Xunit.Abstractions;

namespace DroneGame.Desktop.Tests;

/// <summary>A box in the dark whose emissive map is a 2x2 checker glows only in its lit texels, in both lit programs.</summary>
public sealed class EmissiveMapWindowTests : IDisposable
{
    private readonly ITestOutputHelper _log;
    private readonly TempFolder _dir = new("dronegame-emissive-");

    public EmissiveMapWindowTests(ITestOutputHelper log)
    {
        _log = log;
    }

    public void Dispose() => _dir.Dispose();

    private static double Brightness((double R, double G, double B) c) => (c.R + c.G + c.B) / 3;

    /// <summary>Camera at the origin, a 2 m box 4 m ahead filling the middle of the picture; no sun, no ambient, no fog.</summary>
    private static void BuildDarkBox(Scene scene, World world, int quality)
    {
        var (root, eye) = DarkStage.Build(scene, world, quality, fieldOfView: 60f);

        var checker = new Texture(2, 2, "Checker Light") { Smooth = false };
        checker.SetPixel(0, 0, Rgba.White);
        checker.SetPixel(1, 1, Rgba.White);
        checker.SetPixel(1, 0, Rgba.Black);
        checker.SetPixel(0, 1, Rgba.Black);
        checker.Apply();
        var box = new SceneObject(world, "Box");
        box.SetParent(root, keepWorldPose: false);
        box.Transform.Position = eye.Transform.Forward * 4f;
        box.Transform.LocalScale = new System.Numerics.Vector3(2f);
        var r = box.Add<MeshRenderer>();
        r.Mesh = Mesh.Box;
        r.Material = new Material(new Rgba(0.3f, 0.3f, 0.3f), new Rgba(1f, 0.6f, 0.2f), emissiveMap: checker);
    }

    [Theory]
    [InlineData(1)] // per-vertex program (no point lights below the high level)
    [InlineData(3)] // per-pixel program
    public void Only_the_lit_texels_glow(int quality)
    {
        if (!ProgramRunner.HasDisplay)
        {
            _log.WriteLine(ProgramRunner.NoDisplay);
            return;
        }
        var picture = SceneShot.Take(_dir, $"emissive-{quality}.png", (scene, world) => BuildDarkBox(scene, world, quality));
        int cx = picture.Width / 2, cy = picture.Height / 2, d = picture.Height / 10;
        // The checker's diagonals, whichever way the face's picture is turned.
        var a1 = picture.MeanAround(cx - d, cy + d);
        var a2 = picture.MeanAround(cx + d, cy - d);
        var b1 = picture.MeanAround(cx + d, cy + d);
        var b2 = picture.MeanAround(cx - d, cy - d);
        _log.WriteLine($"a {a1} {a2}  b {b1} {b2}");
        var (lit1, lit2, dark1, dark2) = Brightness(a1) > Brightness(b1) ? (a1, a2, b1, b2) : (b1, b2, a1, a2);
        foreach (var lit in new[] { lit1, lit2 })
        {
            Assert.True(lit.R > 200 && lit.G > 110 && lit.G < 190 && lit.B < 90, $"a lit texel glows in the emissive colour ({lit})");
        }
        foreach (var dark in new[] { dark1, dark2 })
        {
            Assert.True(Brightness(dark) < 12, $"an unlit texel stays dark ({dark})");
        }
    }
}
