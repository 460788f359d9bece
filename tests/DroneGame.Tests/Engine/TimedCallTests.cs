/*
 * Checks calls that a component schedules by method name, to run once or repeatedly after a delay
 * in game time. Frames drive everything: each frame has one pass that runs the calls that are due,
 * and a call scheduled during a pass waits for a later one. Pending calls outlive deactivation of
 * their object but not its destruction. The components only record their calls, so the tests
 * compare counts after a known number of frames.
 */
using DroneGame.Engine;

namespace DroneGame.Tests.Engine;

public class TimedCallTests
{
    private sealed class Ticker : Component
    {
        public List<double> Ticks = new();
        public int Repairs;
        /// <summary>
        /// Private, and reached only through its name in a string, so renaming it without changing
        /// those strings makes the call fail with a warning in the log.
        /// </summary>
        private void Tick() => Ticks.Add(World.Time.Time);
        private void Repair() => Repairs++;
    }

    [Theory]
    [InlineData(1.0, 60, 1)]    // 1 s of game time passes in 60 frames
    [InlineData(0.3, 60, 0)]    // at 0.3 only 0.3 s passes...
    [InlineData(0.3, 200, 1)]   // ...so the call comes after about 3.3 s of real time
    [InlineData(0.0, 600, 0)]   // time scale 0: nothing fires
    public void A_one_shot_call_fires_after_its_delay_in_game_time(double scale, int frames, int expected)
    {
        var h = new EngineHarness();
        var t = h.Spawn("t").Add<Ticker>();
        h.World.Time.TimeScale = (float)scale;
        // The delay is 0.99 s and not 1 s, so rounding in 60 added frame times cannot push the
        // call past the last frame. At scale 0.3 it is due after 3.3 s of real time, about 198
        // frames, which is inside the 200.
        t.ScheduleCall("Tick", 0.99f);
        h.Frames(frames);
        Assert.Equal(expected, t.Ticks.Count);
    }

    [Fact]
    public void Repeating_calls_tick_at_the_first_delay_then_every_period_and_stop_by_name()
    {
        var h = new EngineHarness();
        var t = h.Spawn("t").Add<Ticker>();
        t.ScheduleRepeating("Tick", 0.1f, 1f);
        // Due times are 0.1, 1.1 and 2.1 s, so two of them fall within the 2 s.
        h.Frames(200, 0.01); // 2 s
        Assert.Equal(2, t.Ticks.Count);
        // A call runs in the first frame at or after its due time, so it may be late by a frame of
        // 0.01 s but never early.
        Assert.InRange(t.Ticks[0], 0.1, 0.12);
        Assert.InRange(t.Ticks[1], 1.1, 1.12);
        Assert.True(t.IsCallPending("Tick"));
        t.CancelCall("Tick");
        Assert.False(t.IsCallPending("Tick"));
        h.Frames(200, 0.01);
        Assert.Equal(2, t.Ticks.Count);
    }

    [Fact]
    public void Calls_survive_deactivation_stack_up_by_name_and_end_with_destruction()
    {
        var h = new EngineHarness();
        var t = h.Spawn("t").Add<Ticker>();
        t.ScheduleCall("Repair", 0.5f);
        // A second call under the same name is added to the first and does not replace it, which
        // is why two repairs are counted.
        t.ScheduleCall("Repair", 0.6f);
        t.Owner.SetActive(false);
        h.Frames(60);
        Assert.Equal(2, t.Repairs); // both pending repairs ran although the object was inactive

        t.Owner.SetActive(true);
        t.ScheduleCall("Repair", 0.5f);
        // The call is pending when its owner is destroyed. The 60 frames go well past its 0.5 s,
        // so the unchanged count shows that it was dropped.
        h.World.Destroy(t.Owner);
        h.Frames(60);
        Assert.Equal(2, t.Repairs);
    }

    [Fact]
    public void Unknown_method_names_and_non_positive_periods_are_refused_with_a_log_line()
    {
        var h = new EngineHarness();
        var t = h.Spawn("t").Add<Ticker>();
        t.ScheduleCall("Missing", 0.1f);
        // A period of 0 would be due again at once without end. The whole request is refused,
        // including the first call after 0.1 s, so Ticks stays empty after 30 frames.
        t.ScheduleRepeating("Tick", 0.1f, 0f);
        h.Frames(30);
        Assert.Empty(t.Ticks);
        Assert.True(h.World.Log.Contains("Missing", LogLevel.Warning));
        Assert.True(h.World.Log.Contains("period", LogLevel.Warning));
    }

    public enum Again { SameMethod, NegativeDelay, OtherMethod, RepeatingFromZero }

    /// <summary>A timed call that schedules the next one at once, the way a self-driving loop would.</summary>
    private sealed class Looper : Component
    {
        public Again How;
        public int Runs, Others;

        /// <summary>
        /// A delay of 0 does not run the method here; it waits for the next frame's pass.
        /// </summary>
        public void Begin() => ScheduleCall("Run", 0f);

        private void Run()
        {
            Runs++;
            switch (How)
            {
                case Again.SameMethod: ScheduleCall("Run", 0f); break;
                case Again.NegativeDelay: ScheduleCall("Run", -1f); break;
                case Again.OtherMethod: ScheduleCall("Other", 0f); break;
                // Only the first run schedules the repetition, so a further run could not stack a
                // second one on top.
                case Again.RepeatingFromZero: if (Runs == 1) ScheduleRepeating("Other", 0f, 0.02f); break;
            }
        }

        private void Other()
        {
            Others++;
            if (How == Again.OtherMethod) ScheduleCall("Run", 0f);
        }
    }

    /// <summary>
    /// Runs and others are the totals after three passes. For RepeatingFromZero, Run takes the
    /// first pass; Other is then due 0 and 0.02 s later and runs in the passes about 0.017 and
    /// 0.033 s later, twice in all.
    /// </summary>
    [Theory]
    [InlineData(Again.SameMethod, 3, 0)]
    [InlineData(Again.NegativeDelay, 3, 0)]
    [InlineData(Again.OtherMethod, 2, 1)]         // Run, Other, Run over three passes
    [InlineData(Again.RepeatingFromZero, 1, 2)]   // its first run waits for the next pass
    public void A_call_scheduled_from_a_timed_call_runs_at_the_next_pass_at_the_earliest(Again how, int runs, int others)
    {
        var h = new EngineHarness();
        var looper = h.Spawn("loop").Add<Looper>();
        looper.How = how;
        looper.Begin();
        h.Frame();
        // One frame may run just one link of the chain. If new calls joined the pass in progress,
        // a zero delay would keep it going without end.
        Assert.Equal(1, looper.Runs + looper.Others);
        h.Frames(2);
        Assert.Equal((runs, others), (looper.Runs, looper.Others));
    }
}
