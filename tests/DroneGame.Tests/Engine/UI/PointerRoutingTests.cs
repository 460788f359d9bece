/*
 * Checks which element receives each pointer event, and in what order. UiFixture's Down, Move and
 * Up queue one event with the UiModule and run a frame, which delivers it; tests that need several
 * events in one frame, or none delivered yet, call the module directly. PointerProbe is the usual
 * receiver: it writes each event as its kind and pointer id, such as "down 3", and keeps the event
 * itself at the same index of Received. Boxes are given by their bottom-left corner and size, and
 * a later sibling lies on top of an earlier one.
 */
using System.Numerics;
using DroneGame.Engine.UI;

namespace DroneGame.Tests.Engine.UI;

public class PointerRoutingTests
{
    [Fact]
    public void The_up_goes_to_the_control_that_took_the_down_even_after_sliding_off()
    {
        var f = new UiFixture();
        var hold = f.Box("Fire", 100, 100, 200, 200).Add<PointerProbe>();
        var other = f.Box("Other", 600, 100, 200, 200).Add<PointerProbe>();

        f.Down(3, 150, 150);
        f.Move(3, 700, 150);
        Assert.True(hold.IsHeldDown); // still held after sliding off
        f.Up(3, 700, 150);

        Assert.False(hold.IsHeldDown);
        // The slide off gives the exit before the drag, both in the frame of the one move. No
        // "move 3" appears, since moves go to whatever lies under the pointer.
        Assert.Equal(new[] { "enter 3", "down 3", "exit 3", "drag 3", "up 3" }, hold.Events);
        Assert.DoesNotContain("up 3", other.Events);
        Assert.DoesNotContain("down 3", other.Events);
        Assert.DoesNotContain("click 3", hold.Events); // released elsewhere: no click
        // The last event is the up: it carries the place of release, the place of the press, and
        // as Hit the element under the pointer, which here is not the one receiving it.
        var up = hold.Received[^1];
        Assert.Equal(new Vector2(700, 150), up.Position);
        Assert.Equal(new Vector2(150, 150), up.PressPosition);
        Assert.Same(other.Owner, up.Hit);
    }

    /// <summary>Hands every press it takes to another element.</summary>
    private sealed class PassOn : DroneGame.Engine.Component, IPointerDownReceiver
    {
        /// <summary>
        /// Must be set before the first press arrives, because the down handler passes it on
        /// unchecked.
        /// </summary>
        public DroneGame.Engine.SceneObject? To;
        public bool Handed;

        /// <summary>
        /// Runs while the down is being delivered, so the press already belongs to this element and
        /// can be given away under its pointer id.
        /// </summary>
        public void PointerDown(in PointerEvent e) => Handed = UiModule.For(World).HandOverPress(e.PointerId, To!);
    }

    [Fact]
    public void A_press_handed_to_another_element_takes_its_drag_release_and_click_there()
    {
        var f = new UiFixture();
        var region = f.Box("Region", 0, 0, 800, 600).Add<PassOn>();
        var stick = f.Box("Stick", 1000, 100, 100, 100).Add<PointerProbe>();
        region.To = stick.Owner;

        f.Down(4, 300, 300);
        Assert.True(region.Handed);
        f.Move(4, 320, 300);
        f.Up(4, 320, 300);

        // The stick begins at x 1000 while the pointer stays near x 300, so it gets no enter and
        // no click; drag and up reach it only because it now holds the press.
        Assert.Equal(new[] { "down 4", "drag 4", "up 4" }, stick.Events);
        Assert.Equal(new Vector2(300, 300), stick.Received[0].Position);
        Assert.False(f.Ui.HandOverPress(4, stick.Owner)); // not pressed any more
    }

    [Fact]
    public void A_move_goes_to_the_element_under_the_pointer_pressed_or_not()
    {
        var f = new UiFixture();
        var area = f.Box("TouchArea", 0, 0, 1920, 1080).Add<PointerProbe>();
        var button = f.Box("Button", 100, 100, 100, 100).Add<PointerProbe>();

        f.Move(0, 800, 500); // no press
        Assert.Equal(new[] { "enter 0", "move 0" }, area.Events);
        Assert.False(area.IsHeldDown);
        // Index 1 is the move, as Received runs parallel to Events and the enter came first.
        Assert.False(area.Received[1].IsPressed);

        f.Down(1, 150, 150); // pressed on the button
        f.Move(1, 800, 600); // then moving over the area
        Assert.Contains("move 1", area.Events);
        // One motion of a pressed pointer makes two events: a drag for the element holding the
        // press and a move for the one now underneath.
        Assert.Contains("drag 1", button.Events);
        Assert.DoesNotContain("move 1", button.Events);
        Assert.True(area.Received[^1].IsPressed);
        Assert.Equal(new Vector2(800, 600), area.Received[^1].Position);
    }

    [Fact]
    public void A_pointer_passing_over_a_control_without_pressing_changes_nothing()
    {
        var f = new UiFixture();
        var hold = f.Box("Hold", 100, 100, 200, 200).Add<PointerProbe>();
        // The three points lie before, inside and beyond the box, which covers 100 to 300 on both
        // axes, so the pointer enters and leaves without a press.
        f.Move(0, 50, 50);
        f.Move(0, 150, 150);
        f.Move(0, 400, 400);
        Assert.False(hold.IsHeldDown);
        Assert.DoesNotContain(hold.Events, e => e.StartsWith("down") || e.StartsWith("up"));
    }

    [Fact]
    public void Two_pointers_on_one_hold_control_the_first_release_clears_it()
    {
        var f = new UiFixture();
        var hold = f.Box("Altitude", 100, 100, 200, 200).Add<PointerProbe>();
        f.Down(1, 150, 150);
        f.Down(2, 250, 250);
        Assert.True(hold.IsHeldDown);
        // The probe's down sets Held to 1 instead of adding to it, so a single up brings it to 0
        // whichever finger lifts.
        f.Up(1, 150, 150);
        Assert.False(hold.IsHeldDown); // second finger still down
        // The module tracks presses by pointer id, apart from what the control makes of them.
        Assert.True(f.Ui.IsPointerDown(2));
        f.Up(2, 250, 250);
        Assert.Equal(new[] { "down 1", "down 2", "up 1", "up 2" }, hold.Events.Where(e => e.StartsWith("down") || e.StartsWith("up")));
    }

    [Fact]
    public void The_topmost_accepting_element_takes_the_down()
    {
        var f = new UiFixture();
        var below = f.Box("Hud", 0, 0, 500, 500).Add<PointerProbe>();
        var label = f.Box("Label", 0, 0, 500, 500);
        // The label is the later sibling and covers the same area, so without this it would lie in
        // the way of the press.
        label.Get<UiImage>()!.AcceptsPointer = false; // lets pointers through
        f.Down(1, 10, 10);
        Assert.Contains("down 1", below.Events);

        var overlayObject = f.H.Spawn("Pause");
        var overlay = overlayObject.Add<UiCanvas>();
        // Puts this canvas above the fixture's, so its full-screen blocker is met first although
        // both boxes contain (10, 10).
        overlay.SortOrder = 10;
        var blocker = f.Box("Blocker", 0, 0, 1920, 1080, overlayObject).Add<PointerProbe>();
        f.Up(1, 10, 10);
        // A new pointer id for each press keeps the checks apart: "down 2" cannot be left over
        // from the first press.
        f.Down(2, 10, 10);
        Assert.DoesNotContain("down 2", below.Events);
        Assert.Contains("down 2", blocker.Events);

        // Pointer 2 is still pressed on the blocker at this moment, so its release has to be
        // dropped instead of reaching a hidden element.
        overlayObject.SetActive(false); // hidden: no events, no blocking
        f.Up(2, 10, 10);
        f.Down(3, 10, 10);
        Assert.Contains("down 3", below.Events);
        Assert.DoesNotContain("up 2", blocker.Events);
    }

    [Fact]
    public void A_child_without_a_receiver_passes_the_down_to_its_parent_and_later_siblings_are_on_top()
    {
        var f = new UiFixture();
        var parent = f.Box("Button", 0, 0, 400, 400);
        var probe = parent.Add<PointerProbe>();
        f.Box("Icon", 10, 10, 50, 50, parent);
        // Added after the button, it lies above the button and also above the button's icon; (20,
        // 20) is inside all three.
        var sibling = f.Box("Sibling", 0, 0, 400, 400).Add<PointerProbe>();
        f.Down(1, 20, 20);
        Assert.Contains("down 1", sibling.Events);
        Assert.DoesNotContain("down 1", probe.Events);

        sibling.Owner.SetActive(false);
        f.Up(1, 20, 20);
        f.Down(2, 20, 20); // the icon is hit; its parent takes the down
        Assert.Contains("down 2", probe.Events);
        // Hit names the icon that was touched, while the event is received by its parent, the
        // nearest one up with a receiver.
        Assert.Same(parent.FindChild("Icon"), probe.Received[^1].Hit);
    }

    [Fact]
    public void Pointer_events_are_delivered_at_time_scale_zero_and_only_at_the_frame()
    {
        var f = new UiFixture();
        var hold = f.Box("Hold", 0, 0, 100, 100).Add<PointerProbe>();
        f.World.Time.TimeScale = 0;
        // Calls the module itself, as the fixture's Down would run a frame and hide that the event
        // only waits until then.
        f.Ui.PointerDown(1, new Vector2(50, 50));
        Assert.False(hold.IsHeldDown);
        f.H.Frame();
        Assert.True(hold.IsHeldDown);
    }

    [Fact]
    public void A_failing_receiver_is_logged_and_later_events_still_arrive()
    {
        var f = new UiFixture();
        // Under the harness's default policy the frame would end by throwing, and the checks below
        // would not be reached.
        f.H.LoggingFailures();
        var bad = f.Box("Bad", 0, 0, 100, 100).Add<Throwing>();
        var good = f.Box("Good", 500, 0, 100, 100).Add<PointerProbe>();
        // Both presses wait for the same frame with the failing one first, so the second arrives
        // only if delivery goes on after the exception.
        f.Ui.PointerDown(1, new Vector2(50, 50));
        f.Ui.PointerDown(2, new Vector2(550, 50));
        f.H.Frame();
        Assert.True(f.World.Log.Contains("receiver fault"));
        Assert.True(good.IsHeldDown);
        Assert.NotNull(bad);
    }

    private sealed class Throwing : DroneGame.Engine.Component, IPointerDownReceiver
    {
        public void PointerDown(in PointerEvent e) => throw new InvalidOperationException("receiver fault");
    }
}
