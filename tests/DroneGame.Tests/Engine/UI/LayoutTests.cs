/*
 * Checks the geometry that the UI derives from rectangles, canvases, images and text: pixel
 * rectangles, world corners, draw order, fills, line breaks and painted sprites. Screen canvases
 * are laid out in units of a 1920 x 1080 reference and scaled to the screen size given to
 * UiFixture, with y running upward from the bottom left. World-space canvases take their extent
 * from WorldSize and their object's transform instead. The expected numbers are worked out by
 * hand, so a change to scaling, anchoring or line spacing shows up as shifted coordinates.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.UI;

namespace DroneGame.Tests.Engine.UI;

public class LayoutTests
{
    /// <summary>
    /// At 3840 x 1080 the match value decides the scale. Match 0 follows the width, 3840 / 1920 =
    /// 2, so x = 3840 - 20 - 200 = 3620. Match 1 follows the height, 1080 / 1080 = 1, so x = 3840 -
    /// 10 - 100 = 3730. The offset scales along with the size.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0.5f, 1810, 1020, 100, 50)]
    [InlineData(960, 540, 0.5f, 905, 510, 50, 25)]
    [InlineData(3840, 1080, 0f, 3620, 960, 200, 100)]
    [InlineData(3840, 1080, 1f, 3730, 1020, 100, 50)]
    public void An_element_anchored_top_right_follows_the_screen_size(float w, float h, float match, float x, float y, float width, float height)
    {
        var f = new UiFixture(new Vector2(w, h));
        f.Canvas.MatchWidthOrHeight = match;
        var obj = f.Box("Coins", 0, 0, 100, 50);
        obj.Get<UiRect>()!.Place(Anchor.TopRight, size: (100, 50), offset: (-10, -10));
        var r = obj.Get<UiRect>()!.ScreenRect;
        Assert.Equal(new PixelRect(x, y, width, height), Round(r));
    }

    [Fact]
    public void Stretched_and_scaled_children_and_screen_positions()
    {
        var f = new UiFixture(new Vector2(960, 540));
        var panel = f.Box("Panel", 100, 100, 400, 200);
        // The stretched child fills its panel. On this half-size screen the panel's 100, 100, 400,
        // 200 becomes 50, 50, 200, 100 in pixels.
        var child = f.Box("Fill", 0, 0, 0, 0, panel).Get<UiRect>()!.Stretch();
        Assert.Equal(new PixelRect(50, 50, 200, 100), Round(child.ScreenRect));

        panel.Transform.LocalScale = new Vector3(2, 2, 1); // about the panel's centre (150, 100 px)
        Assert.Equal(new PixelRect(-50, 0, 400, 200), Round(child.ScreenRect));
        var label = child.Owner.Add<UiText>();
        label.FontSize = 30;
        Assert.Equal(30f, label.ScreenFontSize, 3); // half-size screen, twice the scale

        var crosshair = f.Box("Crosshair", 0, 0, 20, 20).Get<UiRect>()!;
        // ScreenPosition is in pixels and places the centre: the 20-unit box is 10 pixels wide
        // here, so its corner lands at 480 - 5 and 270 - 5.
        crosshair.ScreenPosition = new Vector2(480, 270);
        Assert.Equal(new Vector2(480, 270), crosshair.ScreenPosition);
        Assert.Equal(new PixelRect(475, 265, 10, 10), Round(crosshair.ScreenRect));
    }

    [Fact]
    public void A_world_space_canvas_places_its_elements_in_the_world()
    {
        var f = new UiFixture();
        var barObject = f.H.Spawn("HealthBar");
        var canvas = barObject.Add<UiCanvas>();
        canvas.Mode = UiRenderMode.WorldSpace;
        canvas.WorldSize = new Vector2(100, 10);
        barObject.Transform.Position = new Vector3(0, 5, 0);
        // The scale turns 100 x 10 canvas units into 1 x 0.1 world units, centred on (0, 5).
        // Corner 0 is the bottom left at (-0.5, 4.95) and corner 2 the opposite one at (0.5,
        // 5.05).
        barObject.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        var fill = f.Box("Fill", 0, 0, 0, 0, barObject).Get<UiRect>()!.Stretch();

        Span<Vector3> corners = stackalloc Vector3[4];
        fill.GetWorldCorners(corners);
        Assert.Equal(-0.5f, corners[0].X, 4);
        Assert.Equal(4.95f, corners[0].Y, 4);
        Assert.Equal(0.5f, corners[2].X, 4);
        Assert.Equal(5.05f, corners[2].Y, 4);
        Assert.Null(f.Ui.HitTest(new Vector2(50, 5))); // world canvases take no pointers
    }

    [Fact]
    public void The_draw_list_follows_sort_order_then_the_tree()
    {
        var f = new UiFixture();
        var back = f.Box("Back", 0, 0, 10, 10).Get<UiImage>()!;
        var icon = f.Box("Icon", 0, 0, 10, 10, back.Owner).Get<UiImage>()!;
        var front = f.Box("Front", 0, 0, 10, 10).Get<UiImage>()!;
        var topObject = f.H.Spawn("Top");
        topObject.Add<UiCanvas>().SortOrder = 5;
        var top = f.Box("Result", 0, 0, 10, 10, topObject).Get<UiImage>()!;
        var hidden = f.Box("Hidden", 0, 0, 10, 10).Get<UiImage>()!;
        hidden.Owner.SetActive(false);
        f.H.Frame();
        // A parent comes before its child and siblings keep their order; the canvas with sort
        // order 5 comes last, and the inactive box is left out.
        Assert.Equal(new UiGraphic[] { back, icon, front, top }, f.Ui.DrawList);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amounts_stay_within_zero_and_one(float set, float expected)
    {
        var f = new UiFixture();
        var image = f.Box("Gauge", 0, 0, 200, 20).Get<UiImage>()!;
        image.FillMethod = UiFillMethod.Horizontal;
        image.FillAmount = set;
        Assert.Equal(expected, image.FillAmount);
        // The uv width shrinks together with the screen width, so a partial fill crops the sprite
        // instead of squeezing it.
        image.GetLinearFill(out var screen, out var uv);
        Assert.Equal(200 * expected, screen.Width, 3);
        Assert.Equal(expected, uv.Width, 3);
    }

    [Fact]
    public void A_radial_fill_gives_its_start_and_sweep()
    {
        var f = new UiFixture();
        var image = f.Box("Reload", 0, 0, 50, 50).Get<UiImage>()!;
        image.FillMethod = UiFillMethod.Radial;
        image.FillOrigin = UiFillOrigin.Top;
        image.FillAmount = 0.25f;
        image.GetRadialFill(out var start, out var sweep);
        // The start of 90 degrees is the top, and the sweep is a quarter of 360, negative because
        // it runs clockwise.
        Assert.Equal(90f, start);
        Assert.Equal(-90f, sweep);
    }

    [Fact]
    public void Text_wraps_at_spaces_within_the_width_and_keeps_line_breaks()
    {
        var f = new UiFixture();
        var text = f.Box("Message", 0, 0, 100, 100).Add<UiText>();
        text.FontSize = 20; // 11 units a character with the default measure: 9 characters a line
        text.Text = "Not enough coins\nBuy more";
        // "Not enough" has 10 characters, 110 units, and does not fit in 100, while "Buy more"
        // takes 88. A word too long for a line is cut at the ninth character, as the next text
        // shows.
        Assert.Equal(new[] { "Not", "enough", "coins", "Buy more" }, text.Lines);
        text.Text = "abcdefghijklmn";
        Assert.Equal(new[] { "abcdefghi", "jklmn" }, text.Lines);
        text.Wrap = false;
        Assert.Equal(new[] { "abcdefghijklmn" }, text.Lines);
        // Repeated reads return the same list instance, so the wrapping is not redone while
        // nothing changes.
        Assert.Same(text.Lines, text.Lines);
    }

    /// <summary>
    /// Two lines of 0.6 make a block 1.2 high on a canvas 2 high, and each line's 0.5 sits centred
    /// in its 0.6, which adds 0.05 above it. Top: 2 - 0.05 = 1.95. Middle: 1 + 0.6 - 0.05 = 1.55.
    /// Bottom: 1.2 - 0.05 = 1.15. Each line is aligned by its own width, so centred x is (4 - 2) /
    /// 2 = 1 and then (4 - 0.5) / 2 = 1.75.
    /// </summary>
    [Theory]
    [InlineData(UiTextAlign.TopLeft, 0f, 1.95f, 0f, 1.35f)]
    [InlineData(UiTextAlign.MiddleCenter, 1f, 1.55f, 1.75f, 0.95f)]
    [InlineData(UiTextAlign.BottomRight, 2f, 1.15f, 3.5f, 0.55f)]
    public void Every_line_of_a_world_space_text_has_its_place_a_line_height_below_the_last(
        UiTextAlign align, float x0, float top0, float x1, float top1)
    {
        var f = new UiFixture();
        var label = f.H.Spawn("Speed Label");
        var canvas = label.Add<UiCanvas>();
        canvas.Mode = UiRenderMode.WorldSpace;
        canvas.WorldSize = new Vector2(4, 2);   // 4 x 2 units, centred on its object
        label.Transform.Position = new Vector3(10, 2, 5);
        var textObject = new SceneObject(f.World, "Text");
        textObject.SetParent(label, keepWorldPose: false);
        UiRect.Of(textObject).Stretch();
        var text = textObject.Add<UiText>();
        text.FontSize = 0.5f;   // lines 0.6 apart
        text.Alignment = align;
        text.Text = "SPEED\n7";

        Assert.Equal(new[] { "SPEED", "7" }, text.Lines);
        var first = text.LineTopLeft(0, lineWidth: 2f);
        var second = text.LineTopLeft(1, lineWidth: 0.5f);
        Assert.Equal(x0, first.X, 4);
        Assert.Equal(top0, first.Y, 4);
        Assert.Equal(x1, second.X, 4);
        Assert.Equal(top1, second.Y, 4);
        var world = canvas.CanvasToWorld(first);   // canvas units from its bottom-left corner at (8, 1, 5)
        Assert.True(Vector3.Distance(new Vector3(8 + x0, 1 + top0, 5), world) < 1e-4f);
    }

    [Fact]
    public void Painted_sprites_have_solid_insides_smooth_edges_and_clear_outsides()
    {
        var red = new Rgba32(255, 0, 0);
        var sprite = new SpritePainter(32, 32).FillCircle(16, 16, 12, red).FillRect(0, 0, 4, 4, new Rgba32(0, 0, 255)).ToSprite("dot");
        Assert.Equal("dot", sprite.Name);
        Assert.Equal(red, sprite.GetPixel(16, 16));
        Assert.Equal(0, sprite.GetPixel(31, 31).A);
        Assert.Equal(new Rgba32(0, 0, 255), sprite.GetPixel(1, 1)); // origin bottom left
        Assert.Equal(new Rgba32(0, 0, 255), sprite.Pixels[31 * 32 + 1]); // stored top row first
        // The pixel's centre (24.5, 24.5) lies about 12.02 from the circle's centre, next to the
        // radius of 12, so its coverage is partial.
        byte edge = sprite.GetPixel(24, 24).A; // the rim crosses this pixel at 45 degrees
        Assert.InRange(edge, (byte)1, (byte)254);
        // A 2 x 2 sprite needs four pixels; an array of three is refused.
        Assert.Throws<ArgumentException>(() => new Sprite("bad", 2, 2, new Rgba32[3]));
    }

    /// <summary>
    /// Removes small float errors from scaling so that rectangles can be compared for exact
    /// equality.
    /// </summary>
    private static PixelRect Round(PixelRect r) => new(MathF.Round(r.X, 2), MathF.Round(r.Y, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));
}
