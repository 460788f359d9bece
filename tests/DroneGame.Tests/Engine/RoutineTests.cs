/*
 * Checks when routines, which are enumerators yielding Wait values, are resumed and when they end.
 * StartRoutine runs the code up to the first yield before it returns; later segments run from the
 * harness's frames, once the yielded wait is over. The components write down or count their
 * segments, and the tests compare that record after a known number of frames. The last test marks
 * an object for destruction from several points in a frame and requires that none of its routines
 * resumes between the mark and the removal.
 */
using DroneGame.Engine;

namespace DroneGame.Tests.Engine;

public class RoutineTests
{
    private sealed class Runner : Component
    {
        public List<string> Log = new();
        public bool Flag;

        /// <summary>
        /// Uses four kinds of wait in turn, with a log entry on either side of each, so the last
        /// entry tells which wait the routine is stuck on.
        /// </summary>
        public IEnumerator<Wait> Steps()
        {
            Log.Add("first");
            yield return Wait.NextFrame;
            Log.Add("second");
            yield return Wait.Seconds(1f);
            Log.Add("after 1s");
            yield return Wait.Until(() => Flag);
            Log.Add("flag");
            yield return Wait.EndOfFrame;
            Log.Add("end of frame");
        }
    }

    [Fact]
    public void The_first_segment_runs_inside_the_start_call_and_the_waits_follow_in_order()
    {
        var h = new EngineHarness();
        var r = h.Spawn("r").Add<Runner>();
        var routine = r.StartRoutine("Steps");
        Assert.Equal(new[] { "first" }, r.Log);
        h.Frame();
        Assert.Equal(new[] { "first", "second" }, r.Log);
        // At 60 frames per second, 30 frames are half of the 1 s wait and nothing may be added.
        // The 31 that follow bring the total to 61, just past it.
        h.Frames(30);
        Assert.Equal(2, r.Log.Count);
        h.Frames(31);
        Assert.Equal("after 1s", r.Log[^1]);
        // Flag is still false, so the condition holds the routine back however many frames pass.
        h.Frames(5);
        Assert.Equal(3, r.Log.Count);
        r.Flag = true;
        // One frame is enough for both entries: the condition is met during the frame, and the
        // end-of-frame wait it leads to is over before Frame returns.
        h.Frame();
        Assert.Equal(new[] { "first", "second", "after 1s", "flag", "end of frame" }, r.Log);
        Assert.True(routine!.IsDone);
    }

    [Fact]
    public void Game_time_waits_stand_still_at_time_scale_0_but_frame_waits_go_on()
    {
        var h = new EngineHarness();
        var r = h.Spawn("r").Add<Runner>();
        // A time scale of 0 stops game time, so the 1 s wait never ends, yet Wait.NextFrame before
        // it counts frames and still passes.
        h.World.Time.TimeScale = 0;
        r.StartRoutine("Steps");
        h.Frame();
        Assert.Equal("second", r.Log[^1]);
        h.Frames(300);
        Assert.Equal("second", r.Log[^1]);
    }

    [Fact]
    public void A_routine_ends_when_its_object_is_deactivated_and_is_not_resumed_after_reactivation()
    {
        var h = new EngineHarness();
        var r = h.Spawn("r").Add<Runner>();
        var routine = r.StartRoutine("Steps");
        r.Owner.SetActive(false);
        // The routine is over as soon as SetActive returns, without a frame in between.
        // Reactivating starts nothing, so whoever needs the routine must start it again.
        Assert.True(routine!.IsDone);
        r.Owner.SetActive(true);
        h.Frames(10);
        Assert.Equal(new[] { "first" }, r.Log);

        r.Owner.SetActive(false);
        Assert.Null(r.StartRoutine("Steps")); // refused on an inactive object
        Assert.True(h.World.Log.Contains("not active", LogLevel.Warning));
    }

    [Fact]
    public void Stopping_by_name_and_stop_all_end_the_routines()
    {
        var h = new EngineHarness();
        var r = h.Spawn("r").Add<Runner>();
        var a = r.StartRoutine("Steps");
        var b = r.StartRoutine("Steps");
        // Two routines run under the same name, and stopping by name ends both, not just the
        // latest.
        r.StopRoutine("Steps");
        Assert.True(a!.IsDone && b!.IsDone);
        // Started from an enumerator instead of a name; StopAllRoutines has to reach this form
        // too.
        var c = r.StartRoutine(r.Steps());
        r.StopAllRoutines();
        Assert.True(c!.IsDone);
        h.Frames(3);
        Assert.Equal(3, r.Log.Count); // three first segments, nothing more
    }

    /// <summary>
    /// The moment at which the object gets marked: outside a frame, inside another component's
    /// OnFrame, through its parent, or by a delayed Destroy.
    /// </summary>
    public enum Mark { BetweenFrames, FromFrameHook, ParentDestroyed, AfterDelay }

    public enum Waiting { NextFrame, EndOfFrame, NoTime }

    /// <summary>Counts the segments of an endless routine.</summary>
    private sealed class Looping : Component
    {
        public Waiting Kind;
        /// <summary>
        /// SegmentsWhileMarked counts segments run after the owner was marked as destroyed. It must
        /// stay 0, since such code would work on an object that is about to go.
        /// </summary>
        public int Segments, SegmentsWhileMarked;

        public IEnumerator<Wait> Loop()
        {
            while (true)
            {
                Segments++;
                if (Owner.IsDestroyed) SegmentsWhileMarked++;
                yield return Kind switch { Waiting.NextFrame => Wait.NextFrame, Waiting.EndOfFrame => Wait.EndOfFrame, _ => Wait.Seconds(0) };
            }
        }
    }

    /// <summary>Destroys an object from its frame hook, once asked to.</summary>
    private sealed class Destroyer : Component
    {
        public SceneObject? Victim;

        protected internal override void OnFrame()
        {
            if (Victim is null) return;
            World.Destroy(Victim);
            // Cleared so that the victim is destroyed once and not again in the next frame.
            Victim = null;
        }
    }

    [Theory]
    [InlineData(Mark.BetweenFrames, Waiting.NextFrame)]
    [InlineData(Mark.BetweenFrames, Waiting.EndOfFrame)]
    [InlineData(Mark.FromFrameHook, Waiting.NextFrame)]
    [InlineData(Mark.FromFrameHook, Waiting.EndOfFrame)]
    [InlineData(Mark.FromFrameHook, Waiting.NoTime)]
    [InlineData(Mark.ParentDestroyed, Waiting.NextFrame)]
    [InlineData(Mark.AfterDelay, Waiting.NextFrame)]
    [InlineData(Mark.AfterDelay, Waiting.EndOfFrame)]
    public void A_routine_is_not_resumed_once_its_object_is_marked_for_destruction(Mark mark, Waiting waiting)
    {
        var h = new EngineHarness();
        var parent = h.Spawn("parent");
        var obj = new SceneObject(h.World, "drone");
        // Joining a live parent brings the object to life, and destroying that parent must take it
        // along, which the ParentDestroyed case relies on.
        obj.SetParent(parent);
        var looping = obj.Add<Looping>();
        looping.Kind = waiting;
        var destroyer = h.Spawn("destroyer").Add<Destroyer>();
        h.Frame();
        looping.StartRoutine(looping.Loop());
        h.Frames(2);

        switch (mark)
        {
            case Mark.BetweenFrames: h.World.Destroy(obj); break;
            case Mark.FromFrameHook: destroyer.Victim = obj; break;
            case Mark.ParentDestroyed: destroyer.Victim = parent; break;
            case Mark.AfterDelay: h.World.Destroy(obj, 0.01f); break; // marked at the next frame's timed-call point
        }
        h.Frames(3);
        // One segment from the start call and one from each of the two frames make 3. This proves
        // the loop was running, so the 0 below is not empty success.
        Assert.True(looping.Segments >= 3);
        Assert.Equal(0, looping.SegmentsWhileMarked);
        Assert.False(obj.IsLive);
    }
}
