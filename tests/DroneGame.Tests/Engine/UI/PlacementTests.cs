/*
 * Pins down the screen rectangles that Place, Stretch and Span give an element, and the values
 * they refuse. Each test builds its own UiFixture, hangs children under its canvas object and
 * reads UiRect.ScreenRect straight away, with no frame run in between. The canvas stands at its
 * 1920×1080 reference size, so canvas units and screen pixels agree and the expected numbers can
 * be worked out by hand, with y growing upwards.
 */
using DroneGame.Engine;
using DroneGame.Engine.UI;

namespace DroneGame.Tests.Engine.UI;

public class PlacementTests
{
    /// <summary>Each named anchor of the 1920×1080 canvas, the bottom-left corner a 100×50 element moved by (10, 20) lands on.</summary>
    public static TheoryData<string, float, float> Anchors => new()
    {
        { nameof(Anchor.BottomLeft), 10, 20 },
        { nameof(Anchor.Bottom), 920, 20 },
        { nameof(Anchor.BottomRight), 1830, 20 },
        { nameof(Anchor.Left), 10, 535 },
        { nameof(Anchor.Centre), 920, 535 },
        { nameof(Anchor.Right), 1830, 535 },
        { nameof(Anchor.TopLeft), 10, 1050 },
        { nameof(Anchor.Top), 920, 1050 },
        { nameof(Anchor.TopRight), 1830, 1050 },
    };

    /// <summary>
    /// For Right, the parent's point (1920, 540) moved by (10, 20) is (1930, 560); taking off the
    /// same fraction of the 100×50 element, (100, 25), leaves the corner (1830, 535).
    /// </summary>
    [Theory]
    [MemberData(nameof(Anchors))]
    public void A_placed_element_hangs_at_its_anchor_by_the_same_point_of_itself(string anchorName, float x, float y)
    {
        var f = new UiFixture();
        // The rows carry names, so the anchor is looked up as a static field; if a named anchor
        // became a property, GetField would return null and its row would fail here.
        var anchor = (Anchor)typeof(Anchor).GetField(anchorName)!.GetValue(null)!;
        var obj = f.CanvasObject.Child("Element").Place(anchor: anchor, size: (100, 50), offset: (10, 20));
        Assert.Equal(new PixelRect(x, y, 100, 50), obj.Get<UiRect>()!.ScreenRect);
    }

    [Fact]
    public void A_pivot_of_its_own_and_an_anchor_between_the_named_ones()
    {
        var f = new UiFixture();
        // Top is (960, 1080), moved to (928, 996); the top-left pivot hangs there, so the bottom
        // lies 24 lower, at 972.
        var coin = f.CanvasObject.Child("Coin").Place(anchor: Anchor.Top, size: (120, 24), offset: (-32, -84), pivot: Anchor.TopLeft);
        Assert.Equal(new PixelRect(928, 972, 120, 24), coin.Get<UiRect>()!.ScreenRect);
        // With no pivot given, the anchor's own fractions serve: (960, 270) less (400, 25) gives
        // (560, 245).
        var title = f.CanvasObject.Child("Title").Place(anchor: Anchor.At(0.5f, 0.25f), size: (800, 100));
        Assert.Equal(new PixelRect(560, 245, 800, 100), title.Get<UiRect>()!.ScreenRect);
    }

    [Fact]
    public void Stretched_and_spanned_elements_cover_their_part_of_the_parent()
    {
        var f = new UiFixture();
        var panel = f.CanvasObject.Child("Panel").Place(anchor: Anchor.BottomLeft, size: (400, 200), offset: (100, 100));
        Assert.Equal(new PixelRect(100, 100, 400, 200), panel.Child("Back").Stretch().Get<UiRect>()!.ScreenRect);
        Assert.Equal(new PixelRect(103, 103, 394, 194), panel.Child("Fill").Stretch(inset: 3).Get<UiRect>()!.ScreenRect);
        // The span covers the panel's upper right quarter, (300, 200) sized 200×100; the negative
        // inset grows it by 4 on every side.
        var radar = panel.Child("Radar").Span(from: Anchor.At(0.5f, 0.5f), to: Anchor.TopRight, inset: -4);
        Assert.Equal(new PixelRect(296, 196, 208, 108), radar.Get<UiRect>()!.ScreenRect);
    }

    [Fact]
    public void Values_that_cannot_be_meant_are_refused_with_the_elements_name()
    {
        var f = new UiFixture();
        var button = f.CanvasObject.Child("FireButton");
        // A size and an offset swapped: the offset's negative x is no size.
        var swapped = Assert.Throws<ArgumentOutOfRangeException>(() => button.Place(anchor: Anchor.BottomRight, size: (-40, 40), offset: (160, 160)));
        Assert.Contains("FireButton", swapped.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => button.Place(anchor: Anchor.Centre, size: (float.NaN, 10)));
        Assert.Throws<ArgumentOutOfRangeException>(() => button.Place(anchor: Anchor.Centre, size: (10, 10), offset: (float.PositiveInfinity, 0)));
        // Pixels where a fraction belongs.
        Assert.Throws<ArgumentOutOfRangeException>(() => Anchor.At(160, 160));
        // NaN compares false with every bound, so a plain check for too small or too large would
        // let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => Anchor.At(float.NaN, 0.5f));
        Assert.Throws<ArgumentException>(() => button.Span(from: Anchor.TopRight, to: Anchor.BottomLeft));
    }
}
