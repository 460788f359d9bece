/*
 * Tests DroneSelection, which shows one drone of a list, turns it a little each frame and switches
 * its arrows on or off. Build puts the drones and both buttons under one object and runs the first
 * frame. The tests call Next and previous directly, so they reach the viewer even where a greyed
 * button would stop a press. The index changes at once, while the tests run a frame before they
 * read what is shown and the state of the arrows.
 */
using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Lobby;
using DroneGame.Tests.Engine;

namespace DroneGame.Tests.Game.Lobby;

/// <summary>The next/previous viewer of drones placed in a scene: one shown and turning, arrows only where a drone lies that way.</summary>
public sealed class DroneViewerTests
{
    private readonly EngineHarness _h = new();
    private DroneSelection _viewer = null!;
    private UiButton _next = null!, _prev = null!;

    private void Build(int drones)
    {
        SceneObject obj = _h.Spawn("Viewer");
        var list = new SceneObject[drones];
        for (int i = 0; i < drones; i++)
            list[i] = obj.Child("Drone" + i);
        _next = obj.Child("Next").Add<UiButton>();
        _prev = obj.Child("Prev").Add<UiButton>();
        // The list and buttons are handed over as the component is added, since the frame below
        // already uses them.
        _viewer = obj.Add<DroneSelection>(v =>
        {
            v.drones = list;
            v.next = _next;
            v.prev = _prev;
        });
        // This frame counts as a turning step, so a drone has turned half a degree before a test
        // begins.
        _h.Frame();
    }

    private bool[] Shown() => _viewer.drones.Select(d => d.ActiveSelf).ToArray();

    private float Heading(int drone) => _viewer.drones[drone].Transform.LocalEulerAngles.Y;

    [Fact]
    public void The_first_drone_shows_and_turns_half_a_degree_a_frame_and_the_arrows_follow_the_ends()
    {
        Build(3);
        Assert.Equal(new[] { true, false, false }, Shown());
        Assert.Equal((true, false), (_next.Interactable, _prev.Interactable));
        float before = Heading(0);
        // The turn goes by frames and not by seconds: 10 frames of 0.5 degrees make 5.
        _h.Frames(10);
        Assert.Equal(before + 5f, Heading(0), 3);

        _viewer.Next();
        _viewer.Next();
        _h.Frame();
        Assert.Equal(new[] { false, false, true }, Shown());
        Assert.Equal((false, true), (_next.Interactable, _prev.Interactable));
        Assert.Equal(before + 5f, Heading(0), 3); // hidden, it turns no more

        _viewer.previous();
        _h.Frame();
        Assert.Equal(new[] { false, true, false }, Shown());
        Assert.Equal((true, true), (_next.Interactable, _prev.Interactable));
    }

    /// <summary>
    /// With no drones the viewer must still run its frames without failing and grey both arrows;
    /// the heading is checked only when there is a drone to read.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void With_one_drone_or_none_neither_arrow_can_be_pressed(int drones)
    {
        Build(drones);
        _h.Frames(4);
        Assert.Equal((false, false), (_next.Interactable, _prev.Interactable));
        if (drones == 1)
        {
            Assert.True(_viewer.drones[0].ActiveSelf);
            Assert.Equal(2.5f, Heading(0), 3); // five frames, the first included
        }
    }

    [Fact]
    public void Steps_past_either_end_before_the_arrow_greys_change_nothing()
    {
        Build(2);
        // With two drones the last index is 1, so the second call has nowhere to go and must leave
        // the index alone; the same holds for 0 on the way back.
        _viewer.Next();
        _viewer.Next(); // a second press in the same frame, while the arrow still takes it
        Assert.Equal(1, _viewer.index);
        _viewer.previous();
        _viewer.previous();
        Assert.Equal(0, _viewer.index);
        _h.Frame();
        Assert.Equal(new[] { true, false }, Shown());
    }
}
