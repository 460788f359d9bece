/*
 * Checks the slider bar by giving it inactive children as segments and counting how many become
 * active as frames run. Each test builds a bar through the Bar helper, calls ValueChange, then
 * advances the harness clock and counts with Lit. The text changes at once but segments light over
 * time, so a Lit check depends on the frame time run before it.
 */
using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Lobby;
using DroneGame.Tests.Engine;

namespace DroneGame.Tests.Game.Lobby;

/// <summary>The segmented stat bar: how many segments light, how fast, and what its text says.</summary>
public sealed class StatBarTests
{
    private readonly EngineHarness _h = new();

    private (customSliderScript Bar, UiText Text) Bar(int segments, int maximum)
    {
        SceneObject obj = _h.Spawn("Bar");
        for (int i = 0; i < segments; i++)
            obj.Child("Segment").SetActive(false);
        UiText text = _h.Spawn("Value").Add<UiText>();
        customSliderScript bar = obj.Add<customSliderScript>(b =>
        {
            b.m_SliderMaxValue = maximum;
            b.textMesh = text;
        });
        _h.Frame();
        return (bar, text);
    }

    private static int Lit(customSliderScript bar) => bar.Owner.Children.Count(c => c.ActiveSelf);

    /// <summary>
    /// Segments lit are value / maximum × segments, rounded up and held between none and all: 7.5
    /// of 10 lights 8, 55 of 100 lights 5.5 rounded to 6. The text drops the fraction but is not
    /// clamped, so 12 stays "12". With a maximum of 0, a positive value lights all and 0 lights
    /// none.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 7.5f, 8, "7")]
    [InlineData(10, 10, 12f, 10, "12")]
    [InlineData(10, 10, 0f, 0, "0")]
    [InlineData(10, 10, -3f, 0, "-3")]
    [InlineData(10, 100, 55f, 6, "55")]
    [InlineData(10, 0, 5f, 10, "5")]
    [InlineData(10, 0, 0f, 0, "0")]
    public void A_value_lights_its_share_of_segments_rounded_up_one_every_tenth_of_a_second(int segments, int maximum, float value, int lit, string text)
    {
        var (bar, label) = Bar(segments, maximum);
        bar.ValueChange(value);
        Assert.Equal(text, label.Text);
        Assert.Equal(0, Lit(bar));

        for (int n = 1; n <= lit; n++)
        {
            // Six frames of 0.1 / 6 s add up to the tenth of a second that one segment takes.
            _h.Frames(6, 0.1 / 6);
            Assert.Equal(n, Lit(bar));
        }
        // Half a second more would light five extra segments if the bar did not stop at its
        // target.
        _h.Frames(30, 0.1 / 6);
        Assert.Equal(lit, Lit(bar));
        Assert.False(bar.isAnimating);
    }

    [Fact]
    public void A_new_value_starts_again_from_no_segment()
    {
        var (bar, _) = Bar(10, 10);
        bar.ValueChange(10f);
        _h.Frames(120);
        Assert.Equal(10, Lit(bar));
        bar.ValueChange(2f);
        Assert.Equal(0, Lit(bar));
        _h.Frames(120);
        Assert.Equal(2, Lit(bar));
    }

    [Fact]
    public void A_bar_whose_object_is_off_keeps_its_segments_and_text()
    {
        var (bar, label) = Bar(10, 10);
        bar.ValueChange(3f);
        _h.Frames(60);
        bar.Owner.SetActive(false);
        // Ignored while the object is off: the 9 does not show up later either, once the object is
        // on again.
        bar.ValueChange(9f);
        bar.Owner.SetActive(true);
        _h.Frames(60);
        Assert.Equal("3", label.Text);
        Assert.Equal(3, Lit(bar));
    }
}
