/*
 * Builds a small scene of a wall, two bars and a label, takes one picture that holds both camera
 * views, and checks colours where known world points should appear. Build places the objects from
 * the shared position fields and hands the cameras back through Views. The test then projects the
 * same positions through those cameras, so the expected pixels follow the scene and are not fixed
 * numbers. Projected positions count rows from the bottom, while Picture.At counts them from the
 * top.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.Rendering;
using DroneGame.Engine.UI;
using Xunit.Abstractions;

namespace DroneGame.Desktop.Tests;

/// <summary>
/// Health bars on world-space canvases: one behind the right edge of a wall (half hidden), one in front of the
/// wall, and a two-line label, seen by the main camera and by a second camera in the bottom-right corner.
/// </summary>
public sealed class WorldUiWindowTests : IDisposable
{
    private readonly ITestOutputHelper _log;
    private readonly TempFolder _dir = new("dronegame-worldui-");

    public WorldUiWindowTests(ITestOutputHelper log)
    {
        _log = log;
    }

    public void Dispose() => _dir.Dispose();

    // The wall covers x from -6 to 0 at z 10; the bar behind it straddles its edge.
    private static readonly Vector3 BehindBar = new(0, 1.5f, 14), FrontBar = new(-3, -1.5f, 6), Label = new(3, 0, 8);
    /// <summary>
    /// Used both for the label's canvas and for the rectangle searched for its text, so the two
    /// cannot drift apart.
    /// </summary>
    private static readonly Vector2 LabelSize = new(3, 2);

    /// <summary>
    /// Carries the cameras out of the build callback. Both fields are null until Build has run, so
    /// read them only after SceneShot.Take returns.
    /// </summary>
    private sealed class Views
    {
        public Camera Main = null!, Corner = null!;
    }

    /// <summary>
    /// Returns the object it was given, so that a child can be created, placed and extended in one
    /// expression.
    /// </summary>
    private static SceneObject At(SceneObject obj, Vector3 position)
    {
        obj.Transform.Position = position;
        return obj;
    }

    private static SceneObject WorldCanvas(SceneObject root, string name, Vector3 position, Vector2 size)
    {
        var obj = At(root.Child(name), position);
        obj.Add<UiCanvas>(c =>
        {
            c.Mode = UiRenderMode.WorldSpace;
            c.WorldSize = size;
        });
        return obj;
    }

    /// <summary>
    /// Two images stretched over one canvas: a dark back, and a red fill that covers the given
    /// fraction of the width. With width 2 and fraction 0.75, 1.5 units are red.
    /// </summary>
    private static void Bar(SceneObject root, string name, Vector3 position, float width, float fraction)
    {
        var bar = WorldCanvas(root, name, position, new Vector2(width, 0.5f));
        bar.Child("Back").Stretch().Add<UiImage>(back => back.Color = UiColor.FromBytes(40, 40, 40));
        bar.Child("Fill").Stretch().Add<UiImage>(fill =>
        {
            fill.Color = UiColor.FromBytes(230, 30, 30);
            fill.FillMethod = UiFillMethod.Horizontal;
            fill.FillAmount = fraction;
        });
    }

    private static void Build(Scene scene, World world, int quality, Views views)
    {
        RenderWorld.Of(world).Quality.SetLevel(quality);
        var root = new SceneObject(world, "World UI Check");
        scene.Add(root);

        // Left at the origin. The black background passes neither colour test below, so a sample
        // that misses its object fails.
        views.Main = root.Child("Main Camera").Add<Camera>(c =>
        {
            c.IsMain = true;
            c.Clear = CameraClear.SolidColor;
            c.BackgroundColor = Rgba.Black;
        });
        // Sees the same objects from four units further back. Its viewport covers the right 40%
        // and bottom 40% of the window, and depth 1 differs from the main camera's so that it
        // shows on top there.
        views.Corner = At(root.Child("Corner Camera"), new Vector3(0, 0, -4)).Add<Camera>(c =>
        {
            c.Depth = 1;
            c.Viewport = new ViewportRect(0.6f, 0f, 0.4f, 0.4f);
            c.Clear = CameraClear.SolidColor;
            c.BackgroundColor = new Rgba(0.1f, 0.1f, 0.2f);
        });

        // Centred at x -3 and 6 wide, the wall ends at x 0. Both cameras also stand at x 0, so
        // perspective does not move that edge along the bar behind: the bar's left half is hidden
        // in both views.
        var wall = At(root.Child("Wall"), new Vector3(-3, 0, 10));
        wall.Transform.LocalScale = new Vector3(6, 8, 0.5f);
        wall.Add<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.Box;
            r.Material = new Material(Rgba.Black, new Rgba(0.5f, 0.5f, 0.5f));
        });

        Bar(root, "Bar Behind The Wall", BehindBar, 3f, 1f);
        Bar(root, "Bar In Front Of The Wall", FrontBar, 2f, 0.75f);

        WorldCanvas(root, "Label", Label, LabelSize).Child("Text").Stretch().Add<UiText>(text =>
        {
            text.Text = "HEALTH\n100";
            text.FontSize = 0.6f;
            text.Color = UiColor.White;
        });
    }

    /// <summary>
    /// The fill colour (230, 30, 30) passes; the dark back (40, 40, 40) passes neither this test
    /// nor the grey one, so an unfilled bar is not mistaken for a filled one or for the wall.
    /// </summary>
    private static bool Reddish((double R, double G, double B) c) => c.R > 150 && c.G < 90 && c.B < 90;
    private static bool Greyish((double R, double G, double B) c) => c.R > 90 && Math.Abs(c.R - c.G) < 25 && Math.Abs(c.R - c.B) < 25;

    /// <summary>A world point's window position (bottom-left origin) through a camera, in whole pixels.</summary>
    private static (int X, int Y) Seen(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return ((int)MathF.Round(p.X), (int)MathF.Round(p.Y));
    }

    /// <summary>How many separate bands of rows with bright pixels a window rectangle (bottom-left origin) holds.</summary>
    private static int BrightBands(Picture picture, int left, int bottom, int right, int top)
    {
        // A band is counted where a bright row follows a dark one: dark, bright, bright, dark,
        // bright gives 2. A band that touches the rectangle's edge counts too.
        int bands = 0;
        bool inBand = false;
        for (int y = top; y >= bottom; y--)
        {
            bool bright = false;
            for (int x = left; x <= right && !bright; x++)
            {
                // Flips the row, because y counts from the bottom here: in a picture 720 high, y 0
                // is row 719.
                var c = picture.At(x, picture.Height - 1 - y);
                bright = c.R > 180 && c.G > 180 && c.B > 180;
            }
            if (bright && !inBand) bands++;
            inBand = bright;
        }
        return bands;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void World_space_bars_hide_behind_walls_show_in_front_in_every_camera_and_texts_keep_their_lines(int quality)
    {
        if (!ProgramRunner.HasDisplay)
        {
            _log.WriteLine(ProgramRunner.NoDisplay);
            return;
        }
        var views = new Views();
        var picture = SceneShot.Take(_dir, $"world-ui-{quality}.png", (scene, world) => Build(scene, world, quality, views));

        foreach (var camera in new[] { views.Main, views.Corner })
        {
            // The bar is 3 wide around x 0 and completely filled, so 0.9 to either side is still
            // red bar. Only the wall in front can make the left point grey.
            var hidden = Seen(camera, BehindBar + new Vector3(-0.9f, 0, 0));
            var past = Seen(camera, BehindBar + new Vector3(0.9f, 0, 0));
            var front = Seen(camera, FrontBar + new Vector3(-0.3f, 0, 0));   // on the filled part
            var hiddenColour = picture.MeanAround(hidden.X, hidden.Y);
            var pastColour = picture.MeanAround(past.X, past.Y);
            var frontColour = picture.MeanAround(front.X, front.Y);
            _log.WriteLine($"{camera.Owner.Name}: behind the wall {hiddenColour} at {hidden}, past its edge {pastColour} at {past}, in front {frontColour} at {front}");
            Assert.True(Greyish(hiddenColour), $"{camera.Owner.Name}: the wall hides the bar behind it ({hiddenColour})");
            Assert.True(Reddish(pastColour), $"{camera.Owner.Name}: the same bar shows past the wall's edge ({pastColour})");
            Assert.True(Reddish(frontColour), $"{camera.Owner.Name}: the bar in front of the wall shows ({frontColour})");
        }

        // The label's two lines, as two bands of bright rows inside its rectangle on the main view.
        var (left, bottom) = Seen(views.Main, Label - new Vector3(LabelSize.X, LabelSize.Y, 0) * 0.5f);
        // Half the size on either side of the centre: the label at x 3, y 0 spans x 1.5 to 4.5 and
        // y -1 to 1.
        var (right, top) = Seen(views.Main, Label + new Vector3(LabelSize.X, LabelSize.Y, 0) * 0.5f);
        int bands = BrightBands(picture, left, bottom, right, top);
        _log.WriteLine($"label rows {bottom}..{top}, columns {left}..{right}: {bands} bands of text");
        // Exactly two: text run together on one line would give one band, and missing text none.
        Assert.Equal(2, bands);
    }
}
