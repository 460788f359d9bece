using System.Diagnostics;
using System.Numerics;
using DroneGame.Engine;

namespace DroneGame.Bench;

/// <summary>
/// A full wave on the frame loop: about 1,500 objects (scenery, loot, the drone, 400 enemies with timed
/// calls) and 60 short-lived effects created and destroyed per second, each finding the drone by tag when it
/// starts and dropping its pending calls when it goes. Also times the three lookups a wave leans on.
/// </summary>
internal static class EngineWave
{
    private const int SceneryRoots = 50, PartsPerRoot = 19, Loot = 20, Enemies = 400;

    private sealed class Enemy : Component
    {
        public Transform? Target;
        public int Thoughts;
        protected internal override void OnStart() => Target = World.FindByTag("Player")?.Transform;

        protected internal override void OnPhysicsStep()
        {
            if (Target is not null) Transform.LocalPosition += (Target.Position - Transform.Position) * 0.001f;
        }

        private void Think() => Thoughts++;
    }

    private sealed class Radar : Component
    {
        private readonly List<SceneObject> _marks = new();
        public int Seen;

        protected internal override void OnFrame()
        {
            _marks.Clear();
            World.FindAllByTag("Enemy", _marks);
            Seen = _marks.Count;
        }
    }

    private sealed class Effect : Component
    {
        public SceneObject? Player;
        public int Flickers;

        protected internal override void OnEnable()
        {
            ScheduleRepeating("Flicker", 0.05f, 0.05f);
            ScheduleCall("End", 1f);
        }

        protected internal override void OnStart() => Player = World.FindByTag("Player");

        private void Flicker() => Flickers++;
        private void End() => World.Destroy(Owner);
    }

    public static void Run()
    {
        var clock = new ManualClock();
        var world = new World(clock);
        world.Log.EchoToConsole = false;
        var effect = Build(world);
        void Frame(double seconds)
        {
            clock.Advance(seconds);
            world.RunFrame();
        }

        // The wave: one effect every frame at 60 frames a second; the frame's own allocation excludes the copy.
        long frameBytes = 0;
        int spawned = 0;
        void WaveFrame()
        {
            world.SpawnCopy(effect, new Vector3(spawned++ % 40, 1, 0), Quaternion.Identity);
            long before = GC.GetAllocatedBytesForCurrentThread();
            Frame(1.0 / 60.0);
            frameBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        for (int i = 0; i < 300; i++) WaveFrame();
        frameBytes = 0;
        var (micros, _) = BenchReport.Measure(0, 3000, WaveFrame);
        Console.WriteLine($"wave: objects {world.LiveObjectCount}, timed calls pending {world.PendingTimedCallCount}");
        BenchReport.Line("engine_wave_frame_us", micros);
        BenchReport.Line("engine_wave_alloc_bytes_per_frame", frameBytes / 3000.0, "F0");

        BenchReport.Line("engine_wave_find_by_tag_ns", TimeFindByTag(world));
        BenchReport.Line("engine_wave_cancel_calls_ns", TimeCancelCalls(world));
        var (destroyMicros, destroyBytes) = TimeDestroy(world, effect, Frame);
        BenchReport.Line("engine_wave_destroy_us", destroyMicros);
        BenchReport.Line("engine_wave_destroy_alloc_bytes", destroyBytes, "F0");
    }

    /// <summary>Scenery first (as a world is built before its actors), then loot, the drone and the enemies; returns the effect template.</summary>
    private static SceneObject Build(World world)
    {
        for (int r = 0; r < SceneryRoots; r++)
        {
            var block = world.Spawn(new SceneObject(world, "Block"));
            for (int p = 0; p < PartsPerRoot; p++) new SceneObject(world, "Part").SetParent(block);
        }
        for (int i = 0; i < Loot; i++) world.Spawn(new SceneObject(world, "Loot") { Tag = "Loot" });
        world.Spawn(new SceneObject(world, "Drone") { Tag = "Player" }).Transform.Position = new Vector3(0, 5, 0);
        var spawner = world.Spawn(new SceneObject(world, "Spawner"));
        spawner.Add<Radar>();
        for (int i = 0; i < Enemies; i++)
        {
            var enemy = new SceneObject(world, "Enemy") { Tag = "Enemy" };
            enemy.SetParent(spawner);
            enemy.Transform.Position = new Vector3(i % 20 * 3, 2, i / 20 * 3);
            enemy.Add<Enemy>().ScheduleRepeating("Think", 0.5f * i / Enemies, 0.5f);
        }
        var template = new SceneObject(world, "Impact");
        new SceneObject(world, "Spark").SetParent(template);
        template.Add<Effect>();
        return template;
    }

    private static double TimeFindByTag(World world)
    {
        SceneObject? found = null;
        double nanos = NanosPerCall(() => found = world.FindByTag("Player"));
        if (found is null) throw new InvalidOperationException("the drone was not found");
        return nanos;
    }

    /// <summary>Cancelling every call of one enemy while the whole wave's calls are pending.</summary>
    private static double TimeCancelCalls(World world)
    {
        var enemy = world.FindByTag("Enemy")!.Get<Enemy>()!;
        return NanosPerCall(enemy.CancelAllCalls);
    }

    /// <summary>Mean cost of a call after a quarter of a second of warm-up (so the measured code is fully compiled).</summary>
    private static double NanosPerCall(Action call)
    {
        const int calls = 20_000;
        var warm = Stopwatch.StartNew();
        while (warm.ElapsedMilliseconds < 250) call();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < calls; i++) call();
        watch.Stop();
        return watch.Elapsed.TotalMilliseconds * 1e6 / calls;
    }

    /// <summary>Destroying batches of live effects, less the cost of a frame without them; per destroyed effect.</summary>
    private static (double micros, double bytes) TimeDestroy(World world, SceneObject effect, Action<double> frame)
    {
        const int batch = 100, rounds = 40;
        var live = new SceneObject[batch];
        double destroyTicks = 0, plainTicks = 0;
        long bytes = 0;
        for (int round = 0; round < rounds + 5; round++)
        {
            for (int i = 0; i < batch; i++) live[i] = world.SpawnCopy(effect, new Vector3(i % 40, 1, 0), Quaternion.Identity);
            frame(0.02); // the effects start
            long before = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            for (int i = 0; i < batch; i++) world.Destroy(live[i]);
            frame(0.02);
            long t1 = Stopwatch.GetTimestamp();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            frame(0.02);
            long t2 = Stopwatch.GetTimestamp();
            if (round < 5) continue; // warm-up
            destroyTicks += t1 - t0;
            plainTicks += t2 - t1;
            bytes += allocated;
        }
        double micros = (destroyTicks - plainTicks) * 1e6 / Stopwatch.Frequency / (rounds * (double)batch);
        return (micros, bytes / (rounds * (double)batch));
    }
}
