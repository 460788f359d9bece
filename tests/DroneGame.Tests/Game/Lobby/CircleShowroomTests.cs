/*
 * Drives an ObjectSelectionCircle with a scripted mouse and hand-stepped frames, and checks its
 * choice of drone, its turn and its log. Build makes the room and runs the first frame; Swipe then
 * presses and releases the mouse in two frames. The tests read the chosen index, the angle and the
 * count of log lines. A swipe is taken when no turn is running, so a test that wants several steps
 * runs frames between them until the turn has ended.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Input;
using DroneGame.Game.Lobby;
using DroneGame.Tests.Engine;

namespace DroneGame.Tests.Game.Lobby;

/// <summary>The circle showroom: where its drones stand, the swipe rule, the turn and which drones show.</summary>
public sealed class CircleShowroomTests
{
    private readonly EngineHarness _h = new();
    private readonly Mouse _mouse;
    private SceneObject _room = null!;
    private ObjectSelectionCircle _circle = null!;

    public CircleShowroomTests()
    {
        _mouse = _h.World.AddModule(new InputModule()).System.Mouse!;
    }

    private void Build(int drones, float rotationSpeed = 5f)
    {
        // The drones and the speed are put in place before the room is spawned, because the first
        // frame already runs a turn of zero degrees and logs it.
        _room = new SceneObject(_h.World, "Showroom");
        var list = new Transform[drones];
        for (int i = 0; i < drones; i++)
            list[i] = _room.Child("Drone" + i).Transform;
        _circle = _room.Add<ObjectSelectionCircle>(c =>
        {
            c.characters = list;
            c.rotationSpeed = rotationSpeed;
        });
        _h.World.Spawn(_room);
        _h.Frame();
    }

    private void Swipe(float fromX, float toX)
    {
        // Press and release fall in separate frames, and the choice has changed by the end of the
        // second. The sideways distance decides: 600 to 400 steps forward, while the 10 pixels of
        // height do not count.
        _mouse.MoveTo(new Vector2(fromX, 300));
        _mouse.SetButton(MouseButton.Left, true);
        _h.Frame();
        _mouse.MoveTo(new Vector2(toX, 310));
        _mouse.SetButton(MouseButton.Left, false);
        _h.Frame();
    }

    private int[] Shown() => Enumerable.Range(0, _circle.characters.Length).Where(i => _circle.characters[i].Owner.ActiveSelf).ToArray();

    private int Logged(string text) => _h.World.Log.Lines.Count(l => l.Text == text);

    [Fact]
    public void Four_drones_stand_on_the_circle_looking_out_and_the_first_turn_ends_at_once()
    {
        Build(4);
        // Four drones stand 90 degrees apart at radius 5, so drone 1 is at 5 sin 90 = 5 on X and 5
        // cos 90 = 0 on Z.
        Vector3[] expected = [new(0, 0, 5), new(5, 0, 0), new(0, 0, -5), new(-5, 0, 0)];
        for (int i = 0; i < 4; i++)
        {
            Assert.True(Vector3.Distance(expected[i], _circle.characters[i].LocalPosition) < 1e-4f);
            Vector3 outward = Vector3.Normalize(expected[i]);
            Assert.True(Vector3.Dot(outward, _circle.characters[i].Forward) > 0.999f, $"drone {i} looks outward");
        }
        // The chosen drone shows with its neighbours in the list. Drone 3 stays hidden because the
        // neighbours do not wrap round at the ends.
        Assert.Equal(new[] { 0, 1 }, Shown());
        Assert.Equal(1, Logged("Final rotation angle: 0"));
        Assert.Equal(1, Logged("Rotation complete"));
        Assert.False(_circle.isRotating);
    }

    [Fact]
    public void A_swipe_left_turns_one_drone_on_at_the_turning_speed_and_swipes_wait_for_the_turn()
    {
        Build(4);
        Swipe(600, 400);
        Assert.Equal(1, _circle.selectedIndex);
        Assert.True(_circle.isRotating);
        Assert.Equal(new[] { 0, 1, 2 }, Shown());

        _h.Frames(540, 1.0 / 60); // 9 s: halfway
        Assert.Equal(-45f, _circle.currentRotationAngle, 0);
        Swipe(600, 400);
        Assert.Equal(1, _circle.selectedIndex);

        // Together with the earlier frames this makes over 18.3 s at 5 degrees a second, more than
        // the 90 degrees needed, so the exact -90 below shows that the turn stops on its target.
        _h.Frames(560, 1.0 / 60);
        Assert.False(_circle.isRotating);
        Assert.Equal(-90f, _circle.currentRotationAngle);
        Assert.Equal(1, Logged("Final rotation angle: -90"));
        Assert.Equal(270f, _room.Transform.EulerAngles.Y, 2);
    }

    [Theory]
    [InlineData(0, 300f, 500f)]
    [InlineData(3, 500f, 300f)]
    public void A_swipe_past_an_end_keeps_the_drone_and_its_turn_of_no_length_logs_at_once(int index, float fromX, float toX)
    {
        Build(4, rotationSpeed: 1000f);
        for (int i = 0; i < index; i++)
        {
            // The frames let each step finish; a swipe during a turn would be ignored and the
            // index would fall short.
            Swipe(500, 300);
            _h.Frames(10);
        }
        // Earlier turns, the one in Build included, have logged the same line, so the test
        // compares against a count taken here.
        int finished = Logged("Rotation complete");
        Swipe(fromX, toX);
        Assert.Equal(index, _circle.selectedIndex);
        Assert.Equal(finished + 1, Logged("Rotation complete"));
    }

    [Fact]
    public void A_release_where_the_press_began_does_nothing()
    {
        Build(4);
        int finished = Logged("Rotation complete");
        Swipe(400, 400);
        Assert.Equal(0, _circle.selectedIndex);
        Assert.Equal(finished, Logged("Rotation complete"));
    }

    [Fact]
    public void Coming_back_to_a_showroom_left_at_the_last_drone_turns_all_the_way_back_before_taking_swipes()
    {
        Build(4, rotationSpeed: 90f);
        for (int i = 0; i < 3; i++)
        {
            Swipe(500, 300);
            _h.Frames(70);
        }
        // Three steps of -90 degrees add up and are not wrapped into one circle, which is why the
        // way back is 270 degrees long.
        Assert.Equal(-270f, _circle.currentRotationAngle);
        _room.SetActive(false);
        Swipe(500, 300); // heard by nobody while the showroom is off
        _room.SetActive(true);
        Assert.Equal(0, _circle.selectedIndex);
        Assert.True(_circle.isRotating);
        Swipe(500, 300);
        Assert.Equal(0, _circle.selectedIndex);
        // The way back takes 270 / 90 = 3 s of game time, and the swipe above fell inside it.
        _h.Frames(185);
        Assert.False(_circle.isRotating);
        Assert.Equal(0f, _circle.currentRotationAngle);
    }
}
