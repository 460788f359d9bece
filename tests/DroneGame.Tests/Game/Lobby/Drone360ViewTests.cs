/*
 * Tests drone360view, which spins a drone when left alone, turns it under a drag, and brings it
 * back to rest some time after the release. The constructor lays a 1000 by 800 touch area on a
 * canvas and gives its view a drone; the tests then feed pointer events to the UI module and read
 * the drone's heading. A pointer event takes effect on the next frame, so each one is followed by
 * a frame. Spinning goes by physics steps of 0.02 s, so frames of 0.0001 s deliver events without
 * moving the drone.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Lobby;
using DroneGame.Tests.Engine;

namespace DroneGame.Tests.Game.Lobby;

/// <summary>The 360-degree view: the idle spin, the turn under a drag, and the return to rest after the release.</summary>
public sealed class Drone360ViewTests
{
    private readonly EngineHarness _h = new();
    private readonly UiModule _ui;
    private readonly SceneObject _drone;
    private readonly drone360view _view;
    /// <summary>
    /// The middle of the area, so the drags below, at most 400 pixels sideways, stay inside it.
    /// </summary>
    private readonly Vector2 _centre = new(500, 400);

    public Drone360ViewTests()
    {
        _ui = _h.World.AddModule(new UiModule());
        _drone = _h.Spawn("Drone");
        SceneObject canvas = _h.Spawn("Canvas");
        // With a constant pixel size the area's units equal screen pixels, so pointer positions
        // can be written as plain numbers.
        canvas.Add<UiCanvas>(c => c.ScaleMode = UiScaleMode.ConstantPixelSize);
        UiRect.Of(canvas).Stretch();
        SceneObject area = canvas.Child("Area").Place(anchor: Anchor.BottomLeft, size: (1000, 800));
        area.Add<UiImage>(image => image.Color = UiColor.Clear);
        _view = area.Add<drone360view>(v => v.drone = _drone.Transform);
        _h.Frame();
    }

    private float Heading => _drone.Transform.EulerAngles.Y;

    private void Press() => _ui.PointerDown(0, _centre);

    private void Release() => _ui.PointerUp(0, _centre);

    /// <summary>Runs whole physics steps of game time.</summary>
    private void Seconds(double seconds) => _h.Frames((int)Math.Round(seconds / 0.02), 0.02);

    /// <summary>
    /// Gives the signed shortest turn, so a heading that passes 360 compares correctly: from 350 to
    /// 10 the difference is -340, plus 540 is 200, less 180 is 20.
    /// </summary>
    private static float Turn(float from, float to) => ((to - from) % 360f + 540f) % 360f - 180f;

    [Fact]
    public void Left_alone_the_drone_spins_twenty_degrees_a_second_about_the_vertical()
    {
        float start = Heading;
        Seconds(1.5);
        Assert.Equal(30f, Turn(start, Heading), 2);
        Assert.Equal(0f, _drone.Transform.EulerAngles.X, 3);
    }

    /// <summary>
    /// The whole length of the move counts and the horizontal part gives the sign: (30, 40) is 50
    /// pixels long, hence 5 degrees, negative because it goes right. A move straight up has no sign
    /// and turns nothing.
    /// </summary>
    [Theory]
    [InlineData(30f, 40f, -5f)]
    [InlineData(-3f, 4f, 0.5f)]
    [InlineData(0f, 40f, 0f)]
    public void A_drag_turns_by_a_tenth_of_its_length_in_degrees_against_its_horizontal_direction(float dx, float dy, float degrees)
    {
        Press();
        _h.Frame(0.0001); // delivers the press with no spin step
        Release();
        _h.Frame(0.0001); // the spin is off from the release
        Press();
        _h.Frame(0.0001);
        float before = Heading;
        _ui.PointerMove(0, _centre + new Vector2(dx, dy));
        _h.Frame(0.0001);
        Assert.Equal(degrees, Turn(before, Heading), 3);
    }

    [Fact]
    public void Moves_without_a_press_change_nothing()
    {
        Press();
        _h.Frame(0.0001);
        Release();
        _h.Frame(0.0001);
        // The spin has been off since the release, so only the pointer move could change the
        // heading from here.
        float before = Heading;
        _ui.PointerMove(0, _centre + new Vector2(200, 0));
        _h.Frame(0.0001);
        Assert.Equal(before, Heading, 4);
    }

    [Fact]
    public void After_a_release_the_drone_stands_three_seconds_turns_back_within_one_and_spins_again()
    {
        Quaternion rest = _view.originalRotation;
        Seconds(1.0);
        Press();
        _h.Frame(0.02);
        _ui.PointerMove(0, _centre + new Vector2(-400, 0));
        Seconds(0.2);
        Release();
        _h.Frame(0.02);
        float held = Heading;
        Assert.False(_view.IsRotate);

        // Just short of the three-second wait, so the drone must still stand where it was let go.
        Seconds(2.9);
        Assert.Equal(held, Heading, 3);
        // About 3.5 s after the release the return is half done; the range keeps a degree clear of
        // both ends, so neither a jump nor a standstill passes.
        Seconds(0.6);
        float midway = MathX.Angle(_drone.Transform.Rotation, rest);
        Assert.InRange(midway, 1f, MathX.Angle(MathX.Euler(0, held, 0), rest) - 1f);
        Seconds(0.6);
        Assert.True(_view.IsRotate);
        // The return ended at about 4 s and the spin has already started again, so a few degrees
        // away from rest are allowed.
        Assert.True(MathX.Angle(_drone.Transform.Rotation, rest) < 10f);
        float spun = Heading;
        Seconds(1.0);
        Assert.Equal(20f, Turn(spun, Heading), 1);
    }

    [Fact]
    public void A_press_during_the_wait_cancels_the_return_and_its_release_starts_a_fresh_wait()
    {
        Press();
        _h.Frame(0.02);
        Release();
        _h.Frame(0.02);
        float held = Heading;
        Seconds(2.0);
        Press();
        _h.Frame(0.02);
        // This runs past the moment when the first wait would have ended, so a return that had not
        // been cancelled would show as a changed heading.
        Seconds(3.0);
        Assert.Equal(held, Heading, 3);
        Release();
        _h.Frame(0.02);
        Seconds(2.5);
        Assert.Equal(held, Heading, 3);
        Assert.False(_view.IsRotate);
        // Now 4.5 s after the second release, beyond the three-second wait and the one-second
        // return.
        Seconds(2.0);
        Assert.True(_view.IsRotate);
    }

    [Fact]
    public void A_new_drone_takes_the_spin_and_the_old_one_keeps_its_orientation()
    {
        Seconds(0.5);
        SceneObject other = _h.Spawn("Other");
        _view.drone = other.Transform;
        // Taken after the new drone is set, so a single step still given to the old drone would
        // fail the comparison.
        float left = Heading;
        Seconds(1.0);
        Assert.Equal(left, Heading, 3);
        Assert.Equal(20f, Turn(0f, other.Transform.EulerAngles.Y), 1);
    }

    [Fact]
    public void A_view_closed_during_the_wait_starts_its_check_again_when_it_is_back_and_forgets_a_held_pointer()
    {
        Press();
        _h.Frame(0.02);
        Release();
        _h.Frame(0.02);
        Seconds(1.0);
        Press();
        _h.Frame(0.02);
        _view.Owner.SetActive(false); // the page closes under the finger
        Seconds(1.0);
        _view.Owner.SetActive(true);
        Assert.False(_view.IsPointer);
        float before = Heading;
        _ui.PointerMove(0, _centre + new Vector2(300, 0));
        _h.Frame(0.02);
        Assert.Equal(before, Heading, 3);

        // No new release is sent: the wait and return, about 4 s together, must start by
        // themselves once the view is active again.
        Seconds(4.2);
        Assert.True(_view.IsRotate);
        float spun = Heading;
        Seconds(1.0);
        Assert.Equal(20f, Turn(spun, Heading), 1);
    }
}
