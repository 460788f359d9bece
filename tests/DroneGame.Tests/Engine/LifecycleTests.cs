/*
 * Pins down the order in which the engine calls a component's hooks, and what becomes of objects
 * that are activated, destroyed or left behind by a scene change. Recorder components write
 * labelled entries into a journal, which Make lets several of them share, so the order across
 * objects reads as one sequence. A test builds its objects, brings them into the world through a
 * scene or Spawn, and advances it with harness frames. Hooks begin only once an object is in the
 * world, so Make can set label and journal after adding the component.
 */
using DroneGame.Engine;

namespace DroneGame.Tests.Engine;

public class LifecycleTests
{
    /// <summary>Writes every hook it gets into a shared journal.</summary>
    private class Recorder : Component
    {
        /// <summary>
        /// A recorder added without Make keeps this list of its own, while Make replaces it with
        /// the caller's.
        /// </summary>
        public List<string> Journal = new();
        public string Label = "";
        public int Starts, Frames, Steps;
        /// <summary>
        /// Lets a test act from inside OnCreate, before the component is enabled.
        /// </summary>
        public Action<Recorder>? OnCreateDo;

        protected internal override void OnCreate() { Journal.Add(Label + ":create"); OnCreateDo?.Invoke(this); }
        protected internal override void OnEnable() { Journal.Add(Label + ":enable"); }
        protected internal override void OnStart() { Starts++; Journal.Add(Label + ":start"); }
        /// <summary>
        /// Only the first frame is written down, so the journal does not depend on how many frames
        /// a test runs. The counter has the full number, and OnPhysicsStep does the same for steps.
        /// </summary>
        protected internal override void OnFrame() { Frames++; if (Frames == 1) Journal.Add(Label + ":frame"); }
        protected internal override void OnPhysicsStep() { Steps++; if (Steps == 1) Journal.Add(Label + ":step"); }
        protected internal override void OnDisable() => Journal.Add(Label + ":disable");
        protected internal override void OnDestroy() => Journal.Add(Label + ":destroy");
    }

    private static Recorder Make(World world, string label, List<string> journal, SceneObject? parent = null)
    {
        var obj = new SceneObject(world, label);
        if (parent is not null) obj.SetParent(parent);
        var r = obj.Add<Recorder>();
        r.Label = label;
        r.Journal = journal;
        return r;
    }

    [Fact]
    public void Scene_load_runs_every_create_and_enable_before_any_start_then_steps_and_frames()
    {
        var h = new EngineHarness();
        var journal = new List<string>();
        h.World.Scenes.Register("Test", scene =>
        {
            var a = Make(h.World, "a", journal);
            Make(h.World, "b", journal, a.Owner);
            scene.Add(a.Owner);
            scene.Add(Make(h.World, "c", journal).Owner);
        });
        h.World.Scenes.Load("Test");
        h.Frame();
        // The order is a, then its child b, then c. Each object gets create and enable together
        // before the next one is created, and no start has run yet.
        Assert.Equal(new[] { "a:create", "a:enable", "b:create", "b:enable", "c:create", "c:enable" }, journal);
        Assert.Equal("Test", h.World.Scenes.ActiveName);

        journal.Clear();
        h.Frames(2); // 2/60 s passes one 0.02 s step
        Assert.Equal(new[] { "a:start", "b:start", "c:start", "a:step", "b:step", "c:step", "a:frame", "b:frame", "c:frame" }, journal);
    }

    [Fact]
    public void Start_is_deferred_past_the_activating_call_and_runs_once()
    {
        var h = new EngineHarness();
        var journal = new List<string>();
        var r = Make(h.World, "x", journal);
        // Switched off before Spawn, so the object enters the world inactive.
        r.Owner.SetActive(false);
        h.World.Spawn(r.Owner);
        h.Frame();
        Assert.Empty(journal); // inactive: no hooks at all yet

        r.Owner.SetActive(true);
        Assert.Equal(new[] { "x:create", "x:enable" }, journal); // synchronous, but no start inside the call
        h.Frame();
        Assert.Equal(1, r.Starts);

        r.Owner.SetActive(false);
        r.Owner.SetActive(true);
        h.Frames(3);
        Assert.Equal(1, r.Starts);
        // The second activation adds an enable but no create or start. Later steps and frames are
        // missing because only the first of each is written.
        Assert.Equal(new[] { "x:create", "x:enable", "x:start", "x:step", "x:frame", "x:disable", "x:enable" }, journal);
    }

    [Fact]
    public void A_newcomer_that_destroys_itself_keeps_its_enable_but_gets_no_start_and_reads_absent_at_once()
    {
        var h = new EngineHarness();
        var journal = new List<string>();
        var r = Make(h.World, "dup", journal);
        r.Owner.Tag = "Single";
        // The destroy is requested while Spawn is still activating the object. It reads as
        // destroyed as soon as Spawn returns, yet its enable still follows the create, so the
        // later disable has a matching partner.
        r.OnCreateDo = self => self.World.Destroy(self.Owner);
        h.World.Spawn(r.Owner);

        Assert.True(r.Owner.IsDestroyed);
        Assert.False(r.Owner.IsPresent());
        Assert.False(r.IsPresent());
        Assert.Null(h.World.FindByTag("Single"));
        h.Frames(2);
        Assert.Equal(new[] { "dup:create", "dup:enable", "dup:disable", "dup:destroy" }, journal);
        Assert.Equal(0, r.Starts);
        Assert.False(r.Owner.IsLive);
    }

    [Fact]
    public void Loading_another_scene_disables_and_destroys_the_old_one_but_keeps_kept_objects()
    {
        var h = new EngineHarness();
        var journal = new List<string>();
        Recorder? stays = null, goes = null;
        h.World.Scenes.Register("One", scene =>
        {
            goes = Make(h.World, "goes", journal);
            stays = Make(h.World, "stays", journal);
            stays.Owner.Tag = "Kept";
            scene.Add(goes.Owner);
            scene.Add(stays.Owner);
        });
        h.World.Scenes.Register("Two", _ => { });
        h.World.Scenes.Load("One");
        h.Frames(2);
        // The object came in with scene One and is marked as kept only now. Clearing the journal
        // afterwards leaves just the entries of the scene change.
        h.World.KeepAcrossLoads(stays!.Owner);
        journal.Clear();

        var load = h.World.Scenes.LoadAsync("Two");
        h.FramesUntil(() => load.IsDone);
        // The kept object writes nothing, not even a disable, so it stays active through the
        // change.
        Assert.Equal(new[] { "goes:disable", "goes:destroy" }, journal);
        Assert.True(goes!.Owner.IsDestroyed);
        Assert.Same(stays.Owner, h.World.FindByTag("Kept"));
        Assert.Equal("Two", h.World.Scenes.ActiveName);
    }

    [Fact]
    public void Async_load_reports_rising_progress_and_done_only_after_the_swap()
    {
        var h = new EngineHarness();
        h.World.Scenes.Register("Big", _ => { });
        var load = h.World.Scenes.LoadAsync("Big");
        var seen = new List<float>();
        while (!load.IsDone)
        {
            h.Frame();
            seen.Add(load.Progress);
        }
        // Even an empty scene takes more than two frames to load. The last reading is 1 and the
        // one before is still lower, so full progress and IsDone show up after the same frame.
        Assert.True(seen.Count > 2);
        for (int i = 1; i < seen.Count; i++) Assert.True(seen[i] >= seen[i - 1]);
        Assert.Equal(1f, seen[^1]);
        Assert.True(seen[^2] < 1f);
    }

    [Fact]
    public void A_destroyed_object_stays_present_until_a_delayed_destroy_runs_out_in_game_time()
    {
        var h = new EngineHarness();
        var obj = h.Spawn("drone");
        h.World.Destroy(obj, 2f);
        // Sixty frames of 1/60 s use up 1 s of the 2 s delay. The 200 frames at time scale 0 add
        // nothing, and 61 more bring the total to about 2.02 s, just past the end.
        h.Frames(60);
        Assert.True(obj.IsPresent());
        h.World.Time.TimeScale = 0;
        h.Frames(200);
        Assert.True(obj.IsPresent()); // game time stands still
        h.World.Time.TimeScale = 1;
        h.Frames(61);
        Assert.False(obj.IsPresent());
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_find_by_tag_skips_them()
    {
        var h = new EngineHarness();
        var journal = new List<string>();
        var parent = Make(h.World, "p", journal);
        var child = Make(h.World, "c", journal, parent.Owner);
        child.Owner.Tag = "Enemy";
        h.World.Spawn(parent.Owner);
        h.Frame();
        Assert.Same(child.Owner, h.World.FindByTag("Enemy"));
        journal.Clear();
        parent.Owner.SetActive(false);
        Assert.Equal(new[] { "p:disable", "c:disable" }, journal);
        // The child's own flag stays on. Only its state in the hierarchy follows the parent, and
        // that is what FindByTag goes by.
        Assert.True(child.Owner.ActiveSelf);
        Assert.False(child.Owner.ActiveInHierarchy);
        Assert.Null(h.World.FindByTag("Enemy"));
        int frames = child.Frames;
        h.Frames(3);
        Assert.Equal(frames, child.Frames);
    }

    [Fact]
    public void An_exception_in_one_hook_is_logged_and_the_frame_goes_on()
    {
        var h = new EngineHarness().LoggingFailures();
        // The throwing component is spawned first, and the recorder's frame count then shows that
        // the pass did not end with the exception.
        var bad = h.Spawn("bad").Add<Thrower>();
        var good = h.Spawn("good").Add<Recorder>();
        h.Frames(2);
        Assert.True(good.Frames >= 1);
        Assert.True(h.World.Log.Contains("boom", LogLevel.Error));
        Assert.NotNull(bad);
    }

    private sealed class Thrower : Component
    {
        protected internal override void OnFrame() => throw new InvalidOperationException("boom");
    }
}
