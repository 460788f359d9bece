using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.Physics;
using DroneGame.Engine.Rendering;
using DroneGame.Engine.UI;
using Xunit.Abstractions;

namespace DroneGame.Desktop.Tests;

/// <summary>
/// A radar in the HUD: a top-down orthographic camera that draws only the radar layer into a picture, shown in
/// a round image at the top right; the main camera leaves the radar layer out.
/// </summary>
public sealed class RadarPictureWindowTests : IDisposable
{
    private const int RadarSize = 240, RadarMargin = 20, RingSize = 100, RingLeft = 40;
    private readonly ITestOutputHelper _log;
    private readonly TempFolder _dir = new("dronegame-radar-");

    public RadarPictureWindowTests(ITestOutputHelper log)
    {
        _log = log;
    }

    public void Dispose() => _dir.Dispose();

    /// <summary>A box that glows in one colour whatever the light.</summary>
    private static SceneObject GlowBox(SceneObject parent, string name, Vector3 position, Vector3 size, Rgba color, int layer)
    {
        var box = parent.Child(name);
        box.Layer = layer;
        box.Transform.Position = position;
        box.Transform.LocalScale = size;
        box.Add<MeshRenderer>(r => { r.Mesh = Mesh.Box; r.Material = new Material(Rgba.Black, color); });
        return box;
    }

    /// <summary>
    /// The main camera looks along +z at a 10-unit radar mark (radar layer) and a yellow block (default layer)
    /// 7.5 units to its right; the radar camera looks straight down on both from above, 20 units tall.
    /// </summary>
    private static void Build(Scene scene, World world, int quality)
    {
        RenderWorld.Of(world).Quality.SetLevel(quality);
        int radarLayer = LayerNames.Define("Radar");
        var root = new SceneObject(world, "Radar Check");
        scene.Add(root);

        var eye = root.Child("Main Camera");
        eye.Transform.Position = new Vector3(0, 0, -10);
        eye.Add<Camera>(main =>
        {
            main.IsMain = true;
            main.FieldOfView = 60f;
            main.Clear = CameraClear.SolidColor;
            main.BackgroundColor = new Rgba(0.05f, 0.1f, 0.45f);
            main.CullingMask = LayerNames.AllExcept("Radar");
        });

        GlowBox(root, "Radar Mark", Vector3.Zero, new Vector3(10, 1, 10), new Rgba(1f, 0.1f, 0.1f), radarLayer);
        GlowBox(root, "Block", new Vector3(7.5f, 0, 0), new Vector3(2, 2, 2), new Rgba(1f, 0.9f, 0.1f), LayerNames.Default);

        var picture = new CameraPicture(256, 256, "Radar Picture");
        var rig = root.Child("Radar Camera");
        rig.Transform.Position = new Vector3(0, 50, 0);
        rig.Transform.Rotation = MathX.Euler(90, 0, 0);   // straight down, +z at the top of the picture
        rig.Add<Camera>(radar =>
        {
            radar.Projection = ProjectionMode.Orthographic;
            radar.OrthographicHeight = 20f;
            radar.FarClip = 100f;
            radar.Clear = CameraClear.SolidColor;
            radar.BackgroundColor = new Rgba(0.1f, 0.65f, 0.2f);
            radar.CullingMask = LayerNames.MaskOf("Radar");
            radar.Picture = picture;
        });

        var hud = root.Child("HUD").Stretch();
        hud.Add<UiCanvas>(c => c.ScaleMode = UiScaleMode.ConstantPixelSize);
        hud.Child("Radar").Place(Anchor.TopRight, size: (RadarSize, RadarSize), offset: (-RadarMargin, -RadarMargin))
            .Add<UiImage>(image =>
            {
                image.Picture = picture;
                image.Shape = UiImageShape.Ellipse;
            });
        // A half-full ring that fills clockwise from the top: its right half shows.
        hud.Child("Reload Ring").Place(Anchor.Left, size: (RingSize, RingSize), offset: (RingLeft, 0))
            .Add<UiImage>(ring =>
            {
                ring.Shape = UiImageShape.Ellipse;
                ring.FillMethod = UiFillMethod.Radial;
                ring.FillOrigin = UiFillOrigin.Top;
                ring.FillAmount = 0.5f;
            });
    }

    private static bool Reddish((double R, double G, double B) c) => c.R > c.G + 60 && c.R > c.B + 60;
    private static bool Greenish((double R, double G, double B) c) => c.G > c.R + 40 && c.G > c.B + 40;
    private static bool Bluish((double R, double G, double B) c) => c.B > c.R + 40 && c.B > c.G + 30;
    private static bool Yellowish((double R, double G, double B) c) => c.R > 120 && c.G > 110 && c.B < 80;
    private static bool Whitish((double R, double G, double B) c) => c.R > 150 && c.G > 150 && c.B > 150;

    [Theory]
    [InlineData(1)] // straight to the window
    [InlineData(3)] // through the off-screen picture and the post pass
    public void The_radar_picture_shows_in_a_round_hud_image_with_only_the_radar_layer(int quality)
    {
        if (!ProgramRunner.HasDisplay)
        {
            _log.WriteLine(ProgramRunner.NoDisplay);
            return;
        }
        var picture = SceneShot.Take(_dir, $"radar-{quality}.png", (scene, world) => Build(scene, world, quality));
        int w = picture.Width, h = picture.Height;
        int cx = w - RadarMargin - RadarSize / 2, cy = h - RadarMargin - RadarSize / 2;

        var radarCentre = picture.MeanAround(cx, cy);
        var radarBelowMark = picture.MeanAround(cx, cy - 90);
        var radarAtBlock = picture.MeanAround(cx + 90, cy);
        var radarCorner = picture.MeanAround(cx + 105, cy + 105);   // in the square, outside the circle
        var mainCentre = picture.MeanAround(w / 2, h / 2);
        var mainAtBlock = picture.MeanAround(w / 2 + 468, h / 2);
        int ringX = RingLeft + RingSize / 2, ringY = h / 2;
        var ringRight = picture.MeanAround(ringX + 25, ringY);
        var ringLeft = picture.MeanAround(ringX - 25, ringY);
        _log.WriteLine($"ring right {ringRight}, left {ringLeft}");
        Assert.True(Whitish(ringRight) && Bluish(ringLeft), $"a clockwise radial fill from the top, half full, shows its right half ({ringRight}, {ringLeft})");
        _log.WriteLine($"radar centre {radarCentre}, below the mark {radarBelowMark}, at the block {radarAtBlock}, corner {radarCorner}; main centre {mainCentre}, block {mainAtBlock}");

        Assert.True(Reddish(radarCentre), $"the radar shows the radar mark ({radarCentre})");
        Assert.True(Greenish(radarBelowMark), $"an orthographic 20-unit view: the 10-unit mark covers half the dish ({radarBelowMark})");
        Assert.True(Greenish(radarAtBlock), $"the radar leaves out what is not on the radar layer ({radarAtBlock})");
        Assert.True(Bluish(radarCorner), $"outside the round mask the main view shows through ({radarCorner})");
        Assert.True(Bluish(mainCentre), $"the main camera leaves the radar layer out ({mainCentre})");
        Assert.True(Yellowish(mainAtBlock), $"the main camera draws the default layer ({mainAtBlock})");
    }
}
