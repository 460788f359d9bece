/*
 * Checks the sliding row of NewdroneSelection, the child timer of differentDrones and the folder
 * lookup of BuiltInResources. Row files the drones as packaged resources, sets up the four slot
 * positions and adds the component, which loads the drones by itself. Tests then step the row, let
 * the slide finish with Settle and compare positions. A drone waits in the list, moves to the next
 * slot, the centre and the previous slot, and then returns to the list start.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Game.Lobby;
using DroneGame.Tests.Engine;

namespace DroneGame.Tests.Game.Lobby;

/// <summary>The three-slot row of packaged drones, and the timer that shows children in turn.</summary>
public sealed class SimpleShowroomTests
{
    private readonly EngineHarness _h = new();
    private NewdroneSelection _row = null!;

    private static readonly Vector3 Previous = new(-3, 0, 0), Centre = new(0, 0, 0), Next = new(3, 0, 0), ListStart = new(10, 0, 0);

    /// <summary>A row over a packaged folder of this many drones (named D0, D1, …), with room for them all.</summary>
    private void Row(int drones, int room = 8)
    {
        var resources = new BuiltInResources();
        for (int i = 0; i < drones; i++)
            resources.Add(NewdroneSelection.Folder + "D" + i, new SceneObject(_h.World, "D" + i));
        // Lies outside the row's folder and must therefore never turn up among the loaded drones.
        resources.Add("Elsewhere/Other", new SceneObject(_h.World, "Other"));
        // The resources have to be registered before the component is added, since it looks them
        // up when it loads.
        _h.World.Services.Set(resources);

        SceneObject obj = _h.Spawn("Row");
        Transform Slot(string name, Vector3 at)
        {
            SceneObject slot = obj.Child(name);
            slot.Transform.Position = at;
            return slot.Transform;
        }
        _row = obj.Add<NewdroneSelection>(r =>
        {
            r.previousDronePos = Slot("Previous", Previous);
            r.centerDronePos = Slot("Centre", Centre);
            r.nextDronePos = Slot("Next", Next);
            r.droneListpos = Slot("List", ListStart);
            r.prefabs = new SceneObject?[room];
        });
        _h.Frame();
    }

    /// <summary>
    /// Works only for a drone that has been loaded; an empty place in the array would fail here.
    /// </summary>
    private Vector3 At(int drone) => _row.prefabs[drone]!.Transform.Position;

    /// <summary>
    /// A slide takes half a second, which is 30 frames, so 40 leave a margin.
    /// </summary>
    private void Settle() => _h.Frames(40);

    [Fact]
    public void Loading_lines_the_drones_up_from_the_list_start_and_brings_the_first_two_into_the_centre_and_next_slots()
    {
        Row(3);
        Assert.Equal(new[] { "D0", "D1", "D2" }, _row.prefabs.Take(3).Select(p => p!.Name));
        Assert.Equal(new[] { "Tovrin prefab D0", "Tovrin prefab D1", "Tovrin prefab D2" },
            _h.World.Log.Lines.Where(l => l.Text.StartsWith("Tovrin prefab", StringComparison.Ordinal)).Select(l => l.Text));
        Assert.Equal(new Vector3(7, 0, 0), At(2));
        _h.Frames(15); // a quarter second: half way
        // The first drone travels from 10 to 0, so half way it is near 5.
        Assert.InRange(At(0).X, 4f, 6f);
        Settle();
        Assert.Equal((Centre, Next, new Vector3(7, 0, 0)), (At(0), At(1), At(2)));
        // The index points at the drone to bring in next; 0 and 1 are already in their slots.
        Assert.Equal(2, _row.droneIndex);
    }

    [Fact]
    public void A_next_step_moves_each_drone_one_slot_on_and_a_second_sends_the_first_back_to_the_list_start()
    {
        Row(4);
        Settle();
        _row.MoveNextDrone();
        Settle();
        Assert.Equal((Previous, Centre, Next), (At(0), At(1), At(2)));
        _row.MoveNextDrone();
        Settle();
        Assert.Equal((ListStart, Previous, Centre, Next), (At(0), At(1), At(2), At(3)));
        // The index has gone from 2 to 4, the number of drones, so a further step must change
        // neither it nor the positions.
        _row.MoveNextDrone(); // no drone left to bring in
        Settle();
        Assert.Equal((ListStart, Previous, Centre, Next), (At(0), At(1), At(2), At(3)));
        Assert.Equal(4, _row.droneIndex);
    }

    [Fact]
    public void A_previous_step_undoes_one_next_step_and_does_nothing_at_the_start()
    {
        Row(5);
        Settle();
        // Positions are compared as a whole set, so a drone out of view that fails to return to
        // its place is noticed too.
        Vector3[] loaded = Enumerable.Range(0, 5).Select(At).ToArray();
        _row.MovePreviousDrone();
        Settle();
        Assert.Equal(loaded, Enumerable.Range(0, 5).Select(At));

        _row.MoveNextDrone();
        Settle();
        Vector3[] afterOne = Enumerable.Range(0, 5).Select(At).ToArray();
        _row.MoveNextDrone();
        Settle();
        _row.MovePreviousDrone();
        Settle();
        Assert.Equal(afterOne, Enumerable.Range(0, 5).Select(At));
        // Two steps forward took the index from 2 to 4, and one step back brings it to 3.
        Assert.Equal(3, _row.droneIndex);
        _row.MovePreviousDrone();
        Settle();
        Assert.Equal(loaded, Enumerable.Range(0, 5).Select(At));
        Assert.Null(_row.PreviousDrone);
        Assert.Same(_row.prefabs[0], _row.centerDrone);
    }

    /// <summary>
    /// Covers an empty folder, a single drone with no neighbour, and six drones for three places,
    /// where the last three are left out.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 0)]
    [InlineData(1, 4, 1)]
    [InlineData(6, 3, 3)]
    public void The_row_takes_as_many_drones_as_the_folder_and_its_room_allow(int drones, int room, int loaded)
    {
        Row(drones, room);
        Settle();
        Assert.Equal(loaded, _row.prefabs.Count(p => p != null));
        // The step back comes while the step forward is still sliding, and the first drone must
        // still end in the centre.
        _row.MoveNextDrone();
        _row.MovePreviousDrone();
        Settle();
        if (loaded > 0)
            Assert.Equal(Centre, At(0));
    }

    [Fact]
    public void Children_take_turns_on_the_timer_and_the_first_stays_two_ticks_after_each_round()
    {
        SceneObject obj = _h.Spawn("Pictures");
        obj.Child("A");
        obj.Child("B");
        obj.Add<differentDrones>();
        _h.Frame(0.01);
        double started = _h.World.Time.Time; // the timer is set when the component starts
        var shown = new List<string>();
        for (int tick = 0; tick < 5; tick++)
        {
            // Looks shortly after each expected change, at 0.105, 1.105, 2.105 seconds and so on.
            // The small frame step keeps each look close to its moment.
            _h.FramesUntil(() => _h.World.Time.Time >= started + 0.105 + tick, seconds: 0.01);
            shown.Add(string.Concat(obj.Children.Where(c => c.ActiveSelf).Select(c => c.Name)));
        }
        Assert.Equal(new[] { "A", "B", "A", "A", "B" }, shown);
    }

    [Fact]
    public void Packaged_resources_load_by_folder_in_filing_order()
    {
        var resources = new BuiltInResources();
        resources.Add("Prefabs/B", new SceneObject(_h.World, "B"));
        resources.Add("Other/X", new SceneObject(_h.World, "X"));
        resources.Add("Prefabs/A", new SceneObject(_h.World, "A"));
        // B was filed before A, so this order shows that the result is not sorted by name.
        Assert.Equal(new[] { "B", "A" }, resources.LoadAll("Prefabs").Select(t => t.Name));
        Assert.Empty(resources.LoadAll("Nowhere/"));
        // A path can be filed only once, even for a different object.
        Assert.Throws<ArgumentException>(() => resources.Add("Prefabs/A", new SceneObject(_h.World, "A2")));
    }
}
