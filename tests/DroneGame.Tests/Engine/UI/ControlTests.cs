/*
 * Drives buttons, sliders, input fields and animators through a UiFixture, by simulated pointer
 * and keyboard input or by direct calls, and checks the effect on listeners, images and
 * rectangles. Bound actions are found by method name on a Receiver, which records calls in a list
 * so that order and arguments can be compared. The animator tests advance time in explicit frame
 * steps, because offset, scale and alpha depend on elapsed time. They also separate two ways of
 * stopping: clearing the parameter restores the rest state, while disabling the animator or
 * deactivating its object freezes the last values.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.UI;

namespace DroneGame.Tests.Engine.UI;

public class ControlTests
{
    /// <summary>A scene component whose methods controls are bound to.</summary>
    private sealed class Receiver : Component
    {
        /// <summary>
        /// The methods below are bound by name, as strings, so renaming one breaks its binding
        /// without a compile error. An entry holds the method name and any argument, so one list
        /// shows both the order of the calls and the values that arrived.
        /// </summary>
        public readonly List<string> Calls = new();
        public void Pause() => Calls.Add("Pause");
        public void GetCoins(int amount) => Calls.Add("GetCoins " + amount);
        public void SetGain(float gain) => Calls.Add("SetGain " + gain);
        public void SceneSwitch(string name) => Calls.Add("SceneSwitch " + name);
        public void DroneChange(bool next) => Calls.Add("DroneChange " + next);
        public void TextValueUpdate(UiText label) => Calls.Add("TextValueUpdate " + label.Owner.Name);
        /// <summary>
        /// Throws without recording anything, so a test can show that calls bound after it still
        /// run.
        /// </summary>
        public void Fail() => throw new InvalidOperationException("bound fault");
    }

    [Fact]
    public void A_programmatic_click_runs_the_bound_actions_in_order_even_when_not_interactable()
    {
        var f = new UiFixture();
        f.H.LoggingFailures();
        var button = f.Box("Exit", 0, 0, 100, 100).Add<UiButton>();
        var receiver = f.H.Spawn("Logic").Add<Receiver>();
        var panel = f.H.Spawn("Panel");
        var label = f.Box("Label", 0, 0, 10, 10).Add<UiText>();
        // Fail sits in the middle of the list and NoSuchMethod at its end. The exception is logged
        // as an error and the later calls still run; the unknown name yields a warning.
        button.OnClick.AddCall(receiver, "Pause").AddCall(receiver, "GetCoins", 50).AddCall(receiver, "SetGain", 0.5f)
            .AddCall(receiver, "Fail").AddCall(receiver, "SceneSwitch", "Lobby").AddCall(receiver, "DroneChange", true)
            .AddCallWithObject(receiver, "TextValueUpdate", label).AddSetActive(panel, false).AddCall(receiver, "NoSuchMethod");
        int listened = 0;
        button.Clicked += () => listened++;
        button.Interactable = false;

        // Click runs the actions regardless of Interactable; the flag holds back pointer clicks,
        // as the next test shows.
        button.Click();

        Assert.Equal(new[] { "Pause", "GetCoins 50", "SetGain 0.5", "SceneSwitch Lobby", "DroneChange True", "TextValueUpdate Label" }, receiver.Calls);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(1, listened);
        Assert.True(f.World.Log.Contains("bound fault", LogLevel.Error));
        Assert.True(f.World.Log.Contains("NoSuchMethod", LogLevel.Warning));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_pointer_click_runs_the_actions_only_when_interactable(bool interactable, int expected)
    {
        var f = new UiFixture();
        var button = f.Box("Play", 0, 0, 100, 100).Add<UiButton>();
        int clicks = 0;
        button.Clicked += () => clicks++;
        button.Interactable = interactable;
        // The release lands away from the press but still inside the 100 x 100 box, and that
        // counts as a click.
        f.Down(0, 50, 50);
        f.Up(0, 60, 60);
        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void A_pressed_button_shows_its_pressed_tint_and_sprite_and_the_disabled_look_when_not_interactable()
    {
        var f = new UiFixture();
        var obj = f.Box("Vibration", 0, 0, 100, 100);
        var image = obj.Get<UiImage>()!;
        var on = Sprite.Solid("on", Rgba32.White);
        var pressed = Sprite.Solid("pressed", Rgba32.White);
        image.Sprite = on;
        var button = obj.Add<UiButton>();
        button.Transition = UiTransition.ColorTint | UiTransition.SpriteSwap;
        button.PressedSprite = pressed;

        f.Down(0, 50, 50);
        Assert.Same(pressed, image.DrawSprite);
        Assert.Equal(button.PressedTint, image.StateTint);
        f.Up(0, 50, 50);
        Assert.Same(on, image.DrawSprite);
        // The disabled look applies at once, with no frame in between. The 0.5 below shows that
        // the tint's alpha reaches the colour that is drawn, not just StateTint.
        button.Interactable = false;
        Assert.Equal(button.DisabledTint, image.StateTint);
        Assert.Equal(0.5f, image.DrawColor.A, 3);
    }

    [Fact]
    public void A_copied_template_binds_its_actions_to_the_copies()
    {
        var f = new UiFixture();
        // The template is constructed rather than spawned, and its button refers to the template
        // itself and to a component on it. SpawnCopy has to redirect both references to the copy's
        // own counterparts; otherwise closing one prompt would deactivate the template and call
        // the template's receiver.
        var template = new SceneObject(f.World, "Prompt");
        var buttonObject = new SceneObject(f.World, "Close");
        buttonObject.SetParent(template, false);
        var button = buttonObject.Add<UiButton>();
        button.OnClick.AddSetActive(template, false);
        var receiver = template.Add<Receiver>();
        button.OnClick.AddCall(receiver, "Pause");

        var copy = f.World.SpawnCopy(template);
        copy.SetParent(f.CanvasObject, false);
        // The SetActive action was bound first, so the copy is already inactive when Pause is
        // called, and the call still goes through.
        copy.FindChild("Close")!.Get<UiButton>()!.Click();

        Assert.False(copy.ActiveSelf);
        Assert.Equal(new[] { "Pause" }, copy.Get<Receiver>()!.Calls);
        Assert.Empty(receiver.Calls);
        Assert.True(template.ActiveSelf);
    }

    [Theory]
    [InlineData(0f, 100f, false, 150f, 100f)]
    [InlineData(0f, 100f, false, -5f, 0f)]
    [InlineData(-80f, 0f, false, 3f, 0f)]
    [InlineData(0f, 10f, true, 7.6f, 8f)]
    [InlineData(0f, 1f, false, float.NaN, 0.25f)]
    public void A_slider_keeps_its_value_within_the_range(float min, float max, bool whole, float set, float expected)
    {
        var f = new UiFixture();
        var slider = f.Box("Slider", 0, 0, 200, 20).Add<UiSlider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        // Puts a known valid value in place first. The NaN row depends on it: NaN is refused and
        // 0.25 stays. For the range -80 to 0 this start is itself clamped to 0.
        slider.Value = System.Math.Clamp(0.25f, min, max);
        slider.Value = set;
        Assert.Equal(expected, slider.Value, 4);
    }

    [Fact]
    public void A_slider_notifies_only_on_a_real_change()
    {
        var f = new UiFixture();
        var slider = f.Box("Music", 0, 0, 200, 20).Add<UiSlider>();
        var receiver = f.H.Spawn("Settings").Add<Receiver>();
        slider.MinValue = -80;
        slider.MaxValue = 0;
        slider.OnValueChanged.AddCall(receiver, "SceneSwitch", "music");
        var values = new List<float>();
        // Both listeners are attached after the range is set, so a change caused by the new range
        // is not counted. The five changes below give two notifications, -20 and the clamped 0;
        // the quiet one moves the value without reporting it.
        slider.ValueChanged += values.Add;

        slider.Value = -20;
        slider.Value = -20;   // same value
        slider.Value = 5;     // clamps to 0
        slider.Value = 30;    // clamps to 0 again: no change
        slider.SetValueQuietly(-40);

        Assert.Equal(new[] { -20f, 0f }, values);
        Assert.Equal(2, receiver.Calls.Count);
        Assert.Equal(-40, slider.Value);
    }

    [Fact]
    public void Dragging_a_slider_sets_the_value_and_the_fill_follows()
    {
        var f = new UiFixture();
        var obj = f.Box("Health", 0, 0, 200, 20);
        var slider = obj.Add<UiSlider>();
        var fill = f.Box("Fill", 0, 0, 0, 0, obj).Get<UiRect>()!;
        slider.FillRect = fill;
        // With a size of zero the fill's extent comes from its anchors alone, and the slider moves
        // those. At 50 of 100 the fill spans half of the 200-unit track, hence the width of 100
        // further down.
        fill.Size = Vector2.Zero;
        slider.MaxValue = 100;

        // The pointer's x along the track sets the value: 50 / 200 * 100 = 25 on the press and 75
        // at x = 150. At x = 900 the pointer is past the end, so the value clamps to 100.
        f.Down(0, 50, 10);
        Assert.Equal(25, slider.Value, 3);
        f.Move(0, 150, 10);
        Assert.Equal(75, slider.Value, 3);
        f.Move(0, 900, 10);
        Assert.Equal(100, slider.Value);
        Assert.Equal(new Vector2(1, 1), fill.AnchorMax);
        slider.Value = 50;
        Assert.Equal(100, fill.ScreenRect.Width, 3);

        // Without this the press at x = 10 would set the value to 5; it has to stay at 50.
        slider.Interactable = false;
        f.Up(0, 900, 10);
        f.Down(0, 10, 10);
        Assert.Equal(50, slider.Value);
    }

    [Fact]
    public void An_input_field_takes_typed_text_at_the_caret_within_its_limit()
    {
        var f = new UiFixture();
        var obj = f.Box("Name", 0, 0, 400, 60);
        var field = obj.Add<UiInputField>();
        field.TextView = f.Box("Text", 0, 0, 400, 60, obj).Add<UiText>();
        field.CharacterLimit = 6;
        var ended = new List<string>();
        field.EditEnded += ended.Add;

        f.Ui.TypeText("ignored");
        f.Down(0, 10, 10);
        Assert.True(field.IsFocused);
        Assert.True(field.CaretVisible);
        f.Ui.TypeText("Pilot\n99");
        // The caret stands at 6 after typing. Left moves it to 5, and Backspace then removes the t
        // in front of it, which leaves the caret at 4.
        f.Ui.PressEditKey(UiEditKey.Left);
        f.Ui.PressEditKey(UiEditKey.Backspace);
        f.H.Frame();
        Assert.Equal("Pilo9", field.Text); // "Pilot9" hit the limit; the newline was dropped
        Assert.Equal(4, field.CaretPosition);
        Assert.Equal("Pilo9", field.TextView.Text);
        Assert.Same(field, field.TextView.Editor);

        f.Up(0, 10, 10);
        // A press outside the field takes the focus away and raises EditEnded once, with the final
        // text.
        f.Down(0, 1000, 1000); // elsewhere
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "Pilo9" }, ended);

        field.Text = "";
        Assert.Equal("", field.Text);
        // Text assigned from code obeys CharacterLimit as typed text does: the first six
        // characters are kept.
        field.Text = "LongerThanSix";
        Assert.Equal("Longer", field.Text);
    }

    [Fact]
    public void The_animator_plays_built_in_animations_while_their_parameter_is_true()
    {
        var f = new UiFixture();
        var obj = f.Box("PlayButton", 0, 0, 100, 100);
        var animator = obj.Add<UiAnimator>().Bind("Shake", UiAnimationKind.Shake, 0.4f, 10f).Bind("Pulse", UiAnimationKind.Pulse, 1f, 0.2f)
            .Bind("Blink", UiAnimationKind.Blink, 0.5f);
        var rect = obj.Get<UiRect>()!;
        var image = obj.Get<UiImage>()!;
        var rest = rect.ScreenRect;

        animator.SetBool("Shake", true);
        animator.SetBool("Pulse", true);
        animator.SetBool("Blink", true);
        f.H.Frames(6, 0.05); // 0.3 s
        Assert.True(rect.AnimationOffset.X != 0);
        Assert.True(rect.AnimationScale > 1f);
        Assert.Equal(0f, image.AnimationAlpha); // second half of the blink period
        Assert.NotEqual(rest, rect.ScreenRect);

        // Clearing a parameter puts offset, scale and alpha back to rest within SetBool itself,
        // since no frame runs before the asserts.
        animator.SetBool("Shake", false);
        animator.SetBool("Pulse", false);
        animator.SetBool("Blink", false);
        Assert.False(animator.GetBool("Shake"));
        Assert.Equal(rest, rect.ScreenRect);
        Assert.Equal(1f, image.AnimationAlpha);
    }
}

public class AnimatorDisableTests
{
    /// <summary>
    /// Reads the value that the given kind animates, with Pulse taking the default arm. At rest the
    /// shake offset is 0, while alpha and scale are 1; the test's check for "not at rest" relies on
    /// those numbers.
    /// </summary>
    private static float Property(SceneObject obj, UiAnimationKind kind) => kind switch
    {
        UiAnimationKind.Blink => obj.Get<UiImage>()!.AnimationAlpha,
        UiAnimationKind.Shake => obj.Get<UiRect>()!.AnimationOffset.X,
        _ => obj.Get<UiRect>()!.AnimationScale,
    };

    [Theory]
    [InlineData(UiAnimationKind.Blink, false)]
    [InlineData(UiAnimationKind.Blink, true)]
    [InlineData(UiAnimationKind.Shake, false)]
    [InlineData(UiAnimationKind.Pulse, false)]
    [InlineData(UiAnimationKind.Pulse, true)]
    public void Disabling_the_animator_keeps_what_the_animation_last_set(UiAnimationKind kind, bool byDeactivatingTheObject)
    {
        var f = new UiFixture();
        var icon = f.Box("HealthWarning", 0, 0, 100, 100);
        var animator = icon.Add<UiAnimator>().Bind("Warn", kind, 0.5f);
        animator.SetBool("Warn", true);
        f.H.Frames(6, 0.05); // 0.3 s: the blink is in its dark half, shake and pulse away from rest
        float during = Property(icon, kind);
        Assert.NotEqual(kind == UiAnimationKind.Shake ? 0f : 1f, during); // not at rest

        if (byDeactivatingTheObject) icon.SetActive(false);
        else animator.Enabled = false;
        Assert.Equal(during, Property(icon, kind));
        // Another 0.25 s would carry the blink from 0.3 s to 0.55 s, into the lit half of its next
        // 0.5 s period, so a blink that was still running would show up here.
        f.H.Frames(5, 0.05);
        Assert.Equal(during, Property(icon, kind));
    }
}

public class AnimatorCopyTests
{
    [Fact]
    public void A_copied_animator_plays_on_its_own()
    {
        var f = new UiFixture();
        var template = new SceneObject(f.World, "Badge");
        UiRect.Of(template);
        template.Add<UiAnimator>().Bind("Shake", UiAnimationKind.Shake, 1f, 10f);
        var a = f.World.SpawnCopy(template);
        var b = f.World.SpawnCopy(template);
        // Switches on one copy only. The other must stay at zero offset, which fails if the copies
        // share parameter state.
        a.Get<UiAnimator>()!.SetBool("Shake", true);
        f.H.Frames(10, 0.02);
        Assert.NotEqual(Vector2.Zero, a.Get<UiRect>()!.AnimationOffset);
        Assert.Equal(Vector2.Zero, b.Get<UiRect>()!.AnimationOffset);
        // This copy starts ten frames of 0.02 s after the first, so the two offsets differ as long
        // as each copy keeps its own clock.
        b.Get<UiAnimator>()!.SetBool("Shake", true);
        f.H.Frame(0.02);
        Assert.NotEqual(a.Get<UiRect>()!.AnimationOffset, b.Get<UiRect>()!.AnimationOffset);
    }
}
