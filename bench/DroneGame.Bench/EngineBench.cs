/*
 * Measures the cost of one World frame under a steady mixed load, on a clock advanced by hand at
 * 60 frames a second. Run fills the world, passes its Frame closure to BenchReport.Measure for 300
 * warm-up and 2,000 measured frames, prints the means, and then calls EngineWave.Run, which builds
 * a world of its own.
 */
using System.Numerics;
using DroneGame.Engine;

namespace DroneGame.Bench;

/// <summary>The frame loop alone: 500 objects with step and frame hooks, 100 pending timed calls, 50 running routines; then a full wave (see <see cref="EngineWave"/>).</summary>
public static class EngineBench
{
    private sealed class Spinner : Component
    {
        public float Speed = 90f;
        protected internal override void OnPhysicsStep() => Transform.Rotate(new Vector3(0, Speed * World.Time.FixedDeltaTime, 0));
        protected internal override void OnFrame() => Transform.LocalPosition += new Vector3(0, 0, World.Time.DeltaTime);
    }

    private sealed class Clocked : Component
    {
        public int Ticks;
        private void Tick() => Ticks++;
    }

    private sealed class Wanderer : Component
    {
        public int Laps;
        public IEnumerator<Wait> Wander()
        {
            // Has no exit, so the routine keeps running through the measurement, and each lap goes
            // through both kinds of wait.
            while (true)
            {
                yield return Wait.NextFrame;
                yield return Wait.Seconds(0.05f);
                Laps++;
            }
        }
    }

    public static int Run(string[] args)
    {
        var clock = new ManualClock();
        var world = new World(clock);
        world.Log.EchoToConsole = false;
        for (int i = 0; i < 500; i++)
        {
            var obj = new SceneObject(world, "spinner");
            obj.Add<Spinner>().Speed = 30 + i % 90;
            world.Spawn(obj);
            // Tick and Wander are passed by name, so a rename must change the string too. The
            // remainders spread the calls over different frames: i = 23 first ticks after 0.03 s
            // and repeats every 0.27 s.
            if (i < 100) obj.Add<Clocked>().ScheduleRepeating("Tick", 0.01f * (i % 10), 0.25f + 0.01f * (i % 7));
            if (i < 50) obj.Add<Wanderer>().StartRoutine("Wander");
        }
        void Frame()
        {
            clock.Advance(1.0 / 60.0);
            world.RunFrame();
        }
        var (micros, bytes) = BenchReport.Measure(300, 2000, Frame);
        Console.WriteLine($"objects: {world.LiveObjectCount}, timed calls pending: {world.PendingTimedCallCount}, routines: {world.RunningRoutineCount}");
        BenchReport.Line("engine_frame_us", micros);
        BenchReport.Line("engine_alloc_bytes_per_frame", bytes, "F0");
        EngineWave.Run();
        return 0;
    }
}
