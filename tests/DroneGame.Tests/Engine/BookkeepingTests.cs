/*
 * Tests of the world's bookkeeping: lookup by tag, removal from the object tree and the queue of
 * timed calls. Each test changes the world through its public calls and then compares names, order
 * or counts. Destroying works in two steps, which several cases lean on: an object is marked at
 * once and hidden from lookups, then torn down and taken from its parent when the frame ends.
 */
using DroneGame.Engine;

namespace DroneGame.Tests.Engine;

/// <summary>What lookups, destruction and cancelling promise, whatever the world keeps to make them cheap.</summary>
public class BookkeepingTests
{
    /// <summary>
    /// Writes down its teardown calls. Lines must be set before the owner is disabled or destroyed,
    /// as both methods use it without a null check.
    /// </summary>
    private sealed class Journal : Component
    {
        public List<string>? Lines;
        protected internal override void OnDisable() => Lines!.Add(Owner.Name + ":disable");
        protected internal override void OnDestroy() => Lines!.Add(Owner.Name + ":destroy");
        /// <summary>
        /// Does nothing; it exists so that timed calls have a method to name.
        /// </summary>
        private void Tick() { }
    }

    /// <summary>Objects tagged "Enemy" named e1 to e4 (e3 a child of e2), changed one way before the lookup.</summary>
    [Theory]
    [InlineData("none", "e1 e2 e3 e4")]
    [InlineData("retag", "e2 e3 e4")]
    [InlineData("retag back", "e1 e2 e3 e4")] // in the order they came alive, as ever
    [InlineData("deactivate", "e2 e3 e4")]
    [InlineData("deactivate parent", "e1 e4")]
    [InlineData("destroy", "e1 e2 e3")]
    [InlineData("destroy parent, then frame", "e1 e4")]
    [InlineData("keep and load", "e4")]
    [InlineData("tag a new object", "e1 e2 e3 e4 late")]
    public void Find_by_tag_sees_active_present_objects_with_the_tag_now(string change, string expected)
    {
        var h = new EngineHarness();
        h.World.Scenes.Register("Next", _ => { });
        SceneObject Tagged(string name) => new(h.World, name) { Tag = "Enemy" };
        var e1 = h.World.Spawn(Tagged("e1"));
        var e2 = h.World.Spawn(Tagged("e2"));
        var e3 = Tagged("e3");
        // e3 is never spawned itself: it joins the world through its parent, before e4 does, which
        // fixes its place in the expected order.
        e3.SetParent(e2);
        var e4 = h.World.Spawn(Tagged("e4"));
        h.Frame();

        // "none" matches no case and leaves the world as built.
        switch (change)
        {
            case "retag": e1.Tag = "Loot"; break;
            case "retag back": e1.Tag = "Loot"; e1.Tag = "Enemy"; break;
            case "deactivate": e1.SetActive(false); break;
            case "deactivate parent": e2.SetActive(false); break;
            // No frame runs here, so this shows that a marked object is already left out of
            // lookups.
            case "destroy": h.World.Destroy(e4); break;
            case "destroy parent, then frame": h.World.Destroy(e2); h.Frame(); break;
            // Only e4 is kept; the others go with the old scene when the frame carries out the
            // load.
            case "keep and load": h.World.KeepAcrossLoads(e4); h.World.Scenes.Load("Next"); h.Frame(); break;
            // The tag is set after the spawn, so the lookup must notice a change on an object that
            // is already alive.
            case "tag a new object": h.World.Spawn(new SceneObject(h.World, "late")).Tag = "Enemy"; break;
        }

        var all = new List<SceneObject>();
        h.World.FindAllByTag("Enemy", all);
        Assert.Equal(expected, string.Join(" ", all.Select(o => o.Name)));
        Assert.Equal(all.FirstOrDefault(), h.World.FindByTag("Enemy"));
        // After "retag" the new tag finds e1; after "retag back" nothing may be left under "Loot".
        if (change.StartsWith("retag", StringComparison.Ordinal)) Assert.Equal(change == "retag" ? e1 : null, h.World.FindByTag("Loot"));
    }

    [Fact]
    public void Destroying_objects_keeps_the_order_of_those_left_and_tears_trees_down_children_first()
    {
        var h = new EngineHarness();
        var lines = new List<string>();
        var parent = h.Spawn("p");
        for (int i = 0; i < 8; i++) new SceneObject(h.World, "c" + i).SetParent(parent);
        var doomed = parent.Children[2];
        new SceneObject(h.World, "c2a").SetParent(doomed);
        new SceneObject(h.World, "c2b").SetParent(doomed);
        foreach (var o in new[] { doomed, doomed.Children[0], doomed.Children[1] }) o.Add<Journal>().Lines = lines;
        var roots = new[] { h.Spawn("r1"), h.Spawn("r2"), h.Spawn("r3") };

        h.World.Destroy(doomed);
        // Destroying c2 has not shifted the list yet, so indexes 5 and 7 still mean c5 and c7.
        h.World.Destroy(parent.Children[5]);
        h.World.Destroy(parent.Children[7]);
        h.World.Destroy(roots[1]);
        Assert.Equal(8, parent.Children.Count); // marked, still children until the end of the frame
        h.Frame();

        Assert.Equal("c0 c1 c3 c4 c6", string.Join(" ", parent.Children.Select(c => c.Name)));
        Assert.Equal("c3", parent.Children[2].Name);
        // Children go in order before their parent, and each object is disabled just before it is
        // destroyed.
        Assert.Equal(new[] { "c2a:disable", "c2a:destroy", "c2b:disable", "c2b:destroy", "c2:disable", "c2:destroy" }, lines);
        // Five children left, the parent, and the roots r1 and r3.
        Assert.Equal(5 + 1 + 2, h.World.LiveObjectCount);
        Assert.Null(doomed.Parent);
    }

    [Fact]
    public void Cancelled_and_destroyed_calls_leave_the_queue_at_once()
    {
        var h = new EngineHarness();
        var a = h.Spawn("a").Add<Journal>();
        var b = h.Spawn("b").Add<Journal>();
        // Destroying b below writes to its list, and a null there would throw and fail the test
        // under this harness.
        a.Lines = b.Lines = new List<string>();
        a.ScheduleCall("Tick", 5f);
        a.ScheduleRepeating("Tick", 1f, 1f);
        b.ScheduleCall("Tick", 5f);
        b.ScheduleCall("Tick", 6f);
        Assert.Equal(4, h.World.PendingTimedCallCount);

        a.CancelAllCalls();
        // Both of a's calls are gone without a frame, the repeating one included, and b's two
        // stay.
        Assert.Equal(2, h.World.PendingTimedCallCount);
        Assert.False(a.IsAnyCallPending());
        h.World.Destroy(b.Owner);
        h.Frame();
        // b's calls go with its owner, long before they were due at 5 and 6 s.
        Assert.Equal(0, h.World.PendingTimedCallCount);
    }
}
