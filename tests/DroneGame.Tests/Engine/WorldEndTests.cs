/*
 * Checks what a world does when a component throws, and the order in which shutdown takes its
 * objects apart. Make builds objects carrying a Journal, and the test then spawns them or adds
 * them to a scene. The journals of one test write into one shared list, so the order of calls
 * across objects can be compared as a whole. An EngineHarness starts with the policy that throws
 * on failures; LoggingFailures switches it to only logging them.
 */
using DroneGame.Engine;

namespace DroneGame.Tests.Engine;

/// <summary>How a world meets a throwing component call (by its policy) and how it shuts down.</summary>
public class WorldEndTests
{
    private sealed class Journal : Component
    {
        /// <summary>
        /// Make replaces this with the test's shared list; a journal left with its own list would
        /// be missing from the compared order.
        /// </summary>
        public List<string> Lines = new();
        public bool ThrowOnFrame;
        public int Frames;

        protected internal override void OnFrame()
        {
            // Counted before the throw, so a failing frame counts as well.
            Frames++;
            if (ThrowOnFrame) throw new InvalidOperationException("frame fault " + Owner.Name);
        }

        protected internal override void OnDisable() => Lines.Add(Owner.Name + ":disable");
        protected internal override void OnDestroy() => Lines.Add(Owner.Name + ":destroy");
        /// <summary>
        /// Called by name through ScheduleCall. The expected shutdown order has no "kept:later", so
        /// a call still waiting must not run as the world ends.
        /// </summary>
        public void Later() => Lines.Add(Owner.Name + ":later");
    }

    /// <summary>
    /// The object is not spawned here: a root has to be spawned or added to a scene by the caller,
    /// while a child comes in with its parent.
    /// </summary>
    private static Journal Make(EngineHarness h, string name, List<string> lines, SceneObject? parent = null)
    {
        var obj = new SceneObject(h.World, name);
        if (parent is not null) obj.SetParent(parent);
        var j = obj.Add<Journal>();
        j.Lines = lines;
        return j;
    }

    [Fact]
    public void Under_the_fail_policy_the_frame_ends_and_then_throws_naming_every_failure()
    {
        var h = new EngineHarness();
        var lines = new List<string>();
        var first = Make(h, "first", lines);
        var second = Make(h, "second", lines);
        var third = Make(h, "third", lines);
        // The two failing journals are spawned before the sound one, so its single counted frame
        // shows that neither failure cut the frame short.
        first.ThrowOnFrame = second.ThrowOnFrame = true;
        foreach (var j in new[] { first, second, third }) h.World.Spawn(j.Owner);
        var e = Assert.Throws<ComponentFailureException>(() => h.Frame());

        Assert.Contains("frame fault first", e.Message);
        Assert.Contains("frame fault second", e.Message);
        Assert.Equal(1, third.Frames); // the frame went on after the failures
        // One exception is thrown for the frame, yet each failure is counted and logged on its
        // own.
        Assert.Equal(2, h.World.FailureCount);
        Assert.Equal(2, h.World.Log.ErrorCount);
    }

    [Fact]
    public void Outside_a_frame_the_fail_policy_throws_at_once_and_the_program_policy_only_logs()
    {
        var failing = new EngineHarness();
        Assert.Throws<ComponentFailureException>(() => failing.World.ReportFailure("a listener failed", new InvalidOperationException("x")));

        var program = new EngineHarness().LoggingFailures();
        program.World.ReportFailure("a listener failed", new InvalidOperationException("x"));
        Assert.True(program.World.Log.Contains("a listener failed: InvalidOperationException: x", LogLevel.Error));
        Assert.Equal(1, program.World.FailureCount);
    }

    [Fact]
    public void Shutdown_disables_and_destroys_the_scene_children_first_then_kept_objects_and_no_frame_runs_after()
    {
        var h = new EngineHarness();
        var lines = new List<string>();
        h.World.Scenes.Register("S", scene =>
        {
            var a = Make(h, "a", lines);
            Make(h, "a1", lines, a.Owner);
            scene.Add(a.Owner);
            scene.Add(Make(h, "b", lines).Owner);
        });
        h.World.Scenes.Load("S");
        h.Frame();
        // Made once the scene is up and spawned outside it, so shutdown reaches it after the
        // scene's own objects.
        var kept = Make(h, "kept", lines);
        h.World.Spawn(kept.Owner);
        h.World.KeepAcrossLoads(kept.Owner);
        kept.ScheduleCall(nameof(Journal.Later), 0.5f);
        h.Frame();

        h.World.Shutdown();

        // Each object is disabled and destroyed before the next is touched: a1 before its parent
        // a, then b as the scene's second root, and the kept object last.
        Assert.Equal(new[] { "a1:disable", "a1:destroy", "a:disable", "a:destroy", "b:disable", "b:destroy", "kept:disable", "kept:destroy" }, lines);
        Assert.Equal(0, h.World.LiveObjectCount);
        Assert.True(h.World.IsShutDown);
        Assert.Throws<InvalidOperationException>(() => h.Frame());
    }
}
