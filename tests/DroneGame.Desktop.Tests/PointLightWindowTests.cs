using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.Rendering;
using Xunit.Abstractions;

namespace DroneGame.Desktop.Tests;

/// <summary>
/// A long wall in the dark with a short-range point light near its left end: the light reaches the wall although
/// the wall's middle lies far outside its range, and only the part of the wall within its range.
/// </summary>
public sealed class PointLightWindowTests : IDisposable
{
    private readonly ITestOutputHelper _log;
    private readonly TempFolder _dir = new("dronegame-pointlight-");

    public PointLightWindowTests(ITestOutputHelper log)
    {
        _log = log;
    }

    public void Dispose() => _dir.Dispose();

    private static double Brightness((double R, double G, double B) c) => (c.R + c.G + c.B) / 3;

    /// <summary>Camera at the origin looking along z; a wall 30 m wide 12 m ahead, the light 1 m before it near its left end.</summary>
    private static void BuildWall(Scene scene, World world, int quality)
    {
        var (root, _) = DarkStage.Build(scene, world, quality, fieldOfView: 90f);

        var grey = new Material(new Rgba(0.8f, 0.8f, 0.8f));
        var wall = root.Child("Wall");
        wall.Transform.Position = new Vector3(0f, 0f, 12f);
        wall.Transform.LocalScale = new Vector3(30f, 6f, 1f);
        wall.Add<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.Box;
            r.Material = grey;
        });
        var lamp = root.Child("Lamp");
        lamp.Transform.Position = new Vector3(-9f, 0f, 10.5f);
        lamp.Add<Light>(light =>
        {
            light.Kind = LightKind.Point;
            light.Color = Rgba.White;
            light.Intensity = 2f;
            light.Range = 4f;
        });
    }

    [Theory]
    [InlineData(2)] // meshes no light reaches go to the per-vertex program
    [InlineData(3)] // every mesh per pixel
    public void The_light_brightens_the_part_of_a_long_wall_in_its_range_though_the_walls_middle_lies_beyond_it(int quality)
    {
        if (!ProgramRunner.HasDisplay)
        {
            _log.WriteLine(ProgramRunner.NoDisplay);
            return;
        }
        var picture = SceneShot.Take(_dir, $"point-{quality}.png", (scene, world) => BuildWall(scene, world, quality));
        // Where a point seen by the camera (90 degrees high, at the origin, looking along z) lands in the picture.
        (int x, int y) At(float x, float y, float z) =>
            ((int)(picture.Width * (0.5f + x / z / ((float)picture.Width / picture.Height) / 2f)), (int)(picture.Height * (0.5f + y / z / 2f)));
        var (lx, ly) = At(-9f, 0f, 11.5f);
        var (fx, fy) = At(8f, 0f, 11.5f);
        var lit = picture.MeanAround(lx, ly);
        var far = picture.MeanAround(fx, fy);
        _log.WriteLine($"lit {lit}  far end {far}");
        Assert.True(Brightness(lit) > 60, $"the wall glows where the light reaches it ({lit})");
        Assert.True(Brightness(far) < 8, $"the far end of the wall stays dark ({far})");
    }
}
