/*
 * Runs the desktop app inside the test process for three frames on a small scene of glowing
 * shapes, then checks pixels of the screenshot it saves. The scene builder is registered during
 * setup under the name the options ask for, and the main camera is picked up when the app
 * finishes. That camera then projects world points to the pixels where each colour is expected, so
 * the checks do not depend on the window's size.
 */
using System.Numerics;
using DroneGame.Desktop.Hosting;
using DroneGame.Engine;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.Rendering;
using Xunit.Abstractions;

namespace DroneGame.Desktop.Tests;

/// <summary>The drawer in this process: the engine's left-handed frame and triangle fronts on the screen.</summary>
public sealed class EngineFrameTests(ITestOutputHelper log)
{
    private static readonly Rgba Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1), Magenta = new(1, 0, 1), Cyan = new(0, 1, 1);

    /// <summary>
    /// The base colour is black and the given colour is emissive, so a shape shows that colour
    /// without needing a light in the scene.
    /// </summary>
    private static void Glowing(SceneObject parent, string name, Mesh mesh, Vector3 position, Rgba color)
    {
        var o = new SceneObject(parent.World, name);
        o.SetParent(parent, keepWorldPose: false);
        o.Transform.Position = position;
        var r = o.Add<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = new Material(Rgba.Black, color);
    }

    /// <summary>A camera at the origin looking along +z, glowing shapes around it, no post effects.</summary>
    private static void BuildAxes(Scene scene, World world)
    {
        var root = new SceneObject(world, "Axes");
        scene.Add(root);
        RenderWorld.Of(world).Quality.SetLevel(2);
        var air = root.Add<SceneAtmosphere>();
        air.Sky = SkyMode.Color;
        // This is also the colour expected where nothing is drawn: 0.1 × 255 = 25.5, checked as 26
        // per channel.
        air.SkyTop = new Rgba(0.1f, 0.1f, 0.1f);
        air.FogEnabled = false;
        var eye = new SceneObject(world, "Camera");
        eye.SetParent(root, keepWorldPose: false);
        eye.Add<Camera>().IsMain = true;

        Glowing(root, "Right", Mesh.Box, new Vector3(3, 0, 10), Red);
        Glowing(root, "Up", Mesh.Box, new Vector3(0, 3, 10), Green);
        Glowing(root, "Behind", Mesh.Box, new Vector3(0, 0, -10), Blue);
        // Front side towards the camera (clockwise as it sees it), and one turned away.
        Glowing(root, "Facing", Mesh.FromVertices([new(-4, -3, 10), new(-4, -1, 10), new(-2, -3, 10)], [0, 1, 2]), Vector3.Zero, Magenta);
        // Seen from the camera these corners run right, then up and back to the left, which is
        // counter-clockwise, so this is the back side and the sky must show through.
        Glowing(root, "Away", Mesh.FromVertices([new(2, -3, 10), new(4, -3, 10), new(2, -1, 10)], [0, 1, 2]), Vector3.Zero, Cyan);
    }

    [Fact]
    public void Right_up_and_forward_of_the_engine_show_right_up_and_ahead_and_only_front_sides_are_drawn()
    {
        // Without a display the test logs the reason and passes with nothing checked.
        if (!ProgramRunner.HasDisplay)
        {
            log.WriteLine(ProgramRunner.NoDisplay);
            return;
        }
        string shot = Path.Combine(Path.GetTempPath(), $"dronegame-axes-{Guid.NewGuid():N}.png");
        var errors = new StringWriter();
        using var data = new TempFolder("dronegame-axes-data-");
        Camera? camera = null;
        var app = new DesktopApp(new DesktopOptions { Frames = 3, FixedStep = true, ScreenshotPath = shot, Scene = "Axes", DataDir = data.Path }, TextWriter.Null, errors)
        {
            Setup = a => a.World.Scenes.Register("Axes", scene => BuildAxes(scene, a.World)),
            Finished = a => camera = CameraSystem.MainOf(a.World),
        };
        int code = app.Run();
        Assert.True(code == 0, errors.ToString());
        try
        {
            var picture = Picture.Load(shot);
            Assert.NotNull(camera);
            (int x, int y) Pixel(Vector3 world)
            {
                var s = camera.WorldToScreenPoint(world);
                // The projected y grows upwards while picture rows count from the top, so it is
                // flipped: at a height of 720, y 0 becomes row 719.
                return ((int)s.X, picture.Height - 1 - (int)s.Y);
            }

            var right = Pixel(new Vector3(3, 0, 10));
            var up = Pixel(new Vector3(0, 3, 10));
            Assert.True(right.x > picture.Width / 2 && up.y < picture.Height / 2, "engine +x is right and +y is up on the screen");
            AssertColour(picture, right, 255, 0, 0);
            AssertColour(picture, up, 0, 255, 0);
            // The centre of the facing triangle, the mean of its corners: x (-4 - 4 - 2) / 3 =
            // -3.33, y (-3 - 1 - 3) / 3 = -2.33.
            AssertColour(picture, Pixel(new Vector3(-3.33f, -2.33f, 10)), 255, 0, 255);
            AssertColour(picture, Pixel(new Vector3(2.67f, -2.33f, 10)), 26, 26, 26);

            // Every fourth pixel of every fourth row is sampled, enough to meet any solid patch of
            // 4 by 4. The red and green limits keep magenta and cyan from counting as blue.
            int blue = 0;
            for (int y = 0; y < picture.Height; y += 4)
                for (int x = 0; x < picture.Width; x += 4)
                {
                    var c = picture.At(x, y);
                    if (c.B > 200 && c.R < 60 && c.G < 60) blue++;
                }
            Assert.Equal(0, blue); // the box behind the camera
        }
        finally
        {
            File.Delete(shot);
        }
    }

    private static void AssertColour(Picture picture, (int x, int y) at, int r, int g, int b)
    {
        // Each channel may differ by 12, so an expected 26 accepts 14 to 38.
        var c = picture.At(at.x, at.y);
        Assert.True(Math.Abs(c.R - r) <= 12 && Math.Abs(c.G - g) <= 12 && Math.Abs(c.B - b) <= 12,
            $"pixel {at} is ({c.R}, {c.G}, {c.B}), expected about ({r}, {g}, {b})");
    }
}
