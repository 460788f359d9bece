/*
 * Checks small UI components on a bare canvas: the hold button, the animation that opens and
 * closes a panel, the text beside a slider, and components that act when they are shown or hidden.
 * The constructor builds a world with the UI and tween modules and one stretched canvas, and
 * Element places the test objects on it. Time passes only when a test steps frames, so the
 * animation tests count them: half a second is about 30 frames.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Tweening;
using DroneGame.Engine.UI;
using DroneGame.Game.Services;

namespace DroneGame.Tests.Game.Services;

public sealed class UiBehaviourTests
{
    private readonly ServicesHarness _s = new();
    private readonly UiModule _ui;
    private readonly SceneObject _canvas;

    public UiBehaviourTests()
    {
        _ui = _s.World.AddModule(new UiModule());
        _s.World.AddModule(new TweenModule());
        _canvas = _s.H.Spawn("Canvas");
        _canvas.Add<UiCanvas>();
        UiRect.Of(_canvas).Stretch();
    }

    /// <summary>
    /// The offset runs from the bottom left corner to the element's middle, so an element at (300,
    /// 300) covers 200 to 400 across and 250 to 350 up.
    /// </summary>
    private SceneObject Element(string name, Vector2 centre, bool active = true)
    {
        var obj = new SceneObject(_s.World, name);
        obj.Place(anchor: Anchor.BottomLeft, size: (200, 100), offset: (centre.X, centre.Y), pivot: Anchor.Centre);
        obj.Add<UiImage>();
        // Switched off before it joins the canvas, so components the test adds afterwards are
        // first enabled when the test shows the object.
        if (!active) obj.SetActive(false);
        obj.SetParent(_canvas, keepWorldPose: false);
        return obj;
    }

    /// <summary>
    /// Steps a frame after every event, so each one is handled before the next is sent.
    /// </summary>
    private void Pointer(Action<UiModule> e)
    {
        e(_ui);
        _s.H.Frame();
    }

    [Fact]
    public void The_hold_button_stays_held_off_the_control_until_the_first_release()
    {
        var fire = Element("Fire", new Vector2(300, 300)).Add<ButtonActions>();
        _s.H.Frame();
        var on = new Vector2(300, 300);
        var off = new Vector2(900, 900);

        Pointer(u => u.PointerMove(0, on));
        Assert.False(fire.IsHeldDown); // passing over changes nothing

        Pointer(u => u.PointerDown(0, on));
        Assert.True(fire.IsHeldDown);
        Pointer(u => u.PointerMove(0, off));
        Assert.True(fire.IsHeldDown);
        Pointer(u => u.PointerUp(0, off));
        Assert.False(fire.IsHeldDown);

        // The held state is no count of fingers: two press, the first lifts, and the button is
        // released although pointer 2 is still down.
        Pointer(u => u.PointerDown(1, on));
        Pointer(u => u.PointerDown(2, on));
        Pointer(u => u.PointerUp(1, on));
        Assert.False(fire.IsHeldDown); // the second finger is still down
        Assert.True(_ui.IsPointerDown(2));
    }

    [Fact]
    public void A_panel_shown_at_normal_time_jumps_to_zero_width_and_grows_in_half_a_second()
    {
        var panel = Element("Panel", new Vector2(500, 500), active: false);
        var animation = panel.Add<uiAnimation>();
        panel.SetActive(true);
        // Read without a frame in between, so the jump must happen inside SetActive. Depth goes to
        // 0 as well and stays there when the panel has opened.
        Assert.Equal(new Vector3(0, 1, 0), panel.Transform.LocalScale);

        _s.H.Frames(15);
        // Halfway through the 30 frames the width should be near 0.5; the wide range leaves room
        // for the curve of the animation.
        Assert.InRange(panel.Transform.LocalScale.X, 0.35f, 0.65f);
        _s.H.Frames(16);
        Assert.Equal(new Vector3(1, 1, 0), panel.Transform.LocalScale);
    }

    [Fact]
    public void A_panel_with_zero_height_animates_from_where_it_is()
    {
        var panel = Element("Panel", new Vector2(500, 500), active: false);
        panel.Add<uiAnimation>();
        // A height of 0 is the case that skips the jump: the width stays at 0.5 when shown and
        // grows from there, and the height grows with it.
        panel.Transform.LocalScale = new Vector3(0.5f, 0, 1);
        panel.SetActive(true);
        Assert.Equal(new Vector3(0.5f, 0, 1), panel.Transform.LocalScale);
        _s.H.Frames(31);
        Assert.Equal(new Vector3(1, 1, 0), panel.Transform.LocalScale);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    public void A_panel_shown_while_time_is_stopped_or_slowed_shows_as_it_is(float scale)
    {
        var panel = Element("Panel", new Vector2(500, 500), active: false);
        panel.Add<uiAnimation>();
        _s.World.Time.TimeScale = scale;
        panel.SetActive(true);
        _s.H.Frames(40);
        // All three axes are still 1, so neither the jump to zero width nor the growth took place,
        // both at a standstill and at 0.3 of normal speed.
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
    }

    [Fact]
    public void Close_shrinks_the_panel_and_hides_it_after_half_a_second_or_at_once_when_time_stands_still()
    {
        var panel = Element("Panel", new Vector2(500, 500));
        var animation = panel.Add<uiAnimation>();
        // Lets the opening animation, started by adding the component to a shown panel, run out
        // before the close begins.
        _s.H.Frames(40);

        animation.Close();
        // 29 frames fall just short of half a second, and two more pass it, so the hiding is
        // pinned to the end of the shrinking.
        _s.H.Frames(29);
        Assert.True(panel.ActiveSelf);
        _s.H.Frames(2);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(new Vector3(0, 1, 0), panel.Transform.LocalScale);

        _s.World.Time.TimeScale = 0;
        panel.SetActive(true); // no animation: it stays at zero width until opened at normal time
        Assert.Equal(new Vector3(0, 1, 0), panel.Transform.LocalScale);
        // With time stopped a delayed hide would never come due, so the close must hide the panel
        // within the call.
        animation.Close();
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void Reopening_during_a_close_keeps_the_panel_open()
    {
        var panel = Element("Panel", new Vector2(500, 500));
        var animation = panel.Add<uiAnimation>();
        _s.H.Frames(40);
        animation.Close();
        _s.H.Frames(10);
        // Ten frames into the close, its hide is still pending. The 60 frames below run past the
        // moment it was due, so a hide left over from the first close would show up as a hidden
        // panel.
        panel.SetActive(false);
        panel.SetActive(true);
        _s.H.Frames(60);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(new Vector3(1, 1, 0), panel.Transform.LocalScale);
    }

    [Theory]
    [InlineData(0.25f, "0.25")]
    [InlineData(-20f, "-20")]
    [InlineData(0.5f, "0.5")]
    public void The_slider_text_shows_the_value_in_plain_decimal_form(float value, string text)
    {
        var sliderObject = Element("Slider", new Vector2(500, 500));
        var slider = sliderObject.Add<UiSlider>();
        // Lowered before the value is set, so that -20 lies within the range.
        slider.MinValue = -40;
        slider.Value = value;
        var label = Element("Label", new Vector2(500, 300)).Add<UiText>();
        sliderObject.Add<sliderTextUpdater>().TextValueUpdate(label);
        Assert.Equal(text, label.Text);
    }

    [Fact]
    public void Shown_elements_get_their_sprite_and_log_their_scale_and_position()
    {
        var target = Element("Target", new Vector2(100, 100));
        var sprite = Sprite.Solid("badge", new Rgba32(255, 0, 0));
        // Starts hidden so that the sprite and its target can be set before the first enable,
        // which is when they are used.
        var changer = Element("Changer", new Vector2(500, 500), active: false);
        var c = changer.Add<PanelChanger>();
        c.image = sprite;
        c.targetImage = target.Get<UiImage>();
        var logger = changer.Add<testOnEnable>();
        changer.SetActive(true);
        changer.SetActive(false);

        Assert.Same(sprite, target.Get<UiImage>()!.Sprite);
        Assert.True(_s.Logged("Tovrin panel sprite badge"));
        // The log joins scale and position without a space. The scale is 1 on each axis because
        // nothing animates this element.
        string where = "<1, 1, 1>position" + changer.Transform.Position;
        Assert.True(_s.Logged("Tovrin Drone Name Text On scale :" + where));
        Assert.True(_s.Logged("Tovrin Drone Name Text Off scale :" + where));
    }
}
