/*
 * Measures each play world in a game host of its own, so nothing built for one adds to the counts
 * or frame cost of the next. For each entry in the table, Run registers a scene that calls the
 * builder, loads it under the stopwatch, then measures frames on a manual clock and prints the
 * results. The host and its temporary folder are removed even when a world fails.
 */
using System.Diagnostics;
using DroneGame.Engine;
using DroneGame.Engine.Physics;
using DroneGame.Engine.Rendering;
using DroneGame.Game.Hosting;
using DroneGame.Game.Scenes.Worlds;
using DroneGame.Game.Services;

namespace DroneGame.Bench;

/// <summary>The play worlds in the game host without a window (each alone in its scene): how long each takes to build, what it holds, and the cost of a frame over it.</summary>
public static class WorldBench
{
    /// <summary>
    /// The name serves both as the scene's name and as part of the printed result keys, so renaming
    /// an entry changes those keys.
    /// </summary>
    private static readonly (string name, Func<SceneObject, WorldView> build)[] Worlds =
    [
        ("day", CityWorld.BuildDay),
        ("night", CityWorld.BuildNight),
        ("room", RoomWorld.Build),
    ];

    public static int Run(string[] args)
    {
        foreach (var (name, build) in Worlds)
        {
            var clock = new ManualClock();
            string folder = Path.Combine(Path.GetTempPath(), "dronegame-bench-" + Guid.NewGuid().ToString("N"));
            var host = GameHost.Start(clock, new GameHostOptions { DataDir = folder, EchoLog = false, Sounds = new GameSounds([], []) });
            try
            {
                var world = host.World;
                var physics = world.GetModule<PhysicsWorld>()!;
                var watch = Stopwatch.StartNew();
                world.Scenes.Register(name, scene =>
                {
                    var root = new SceneObject(world, "World");
                    scene.Add(root);
                    build(root);
                });
                host.LoadFirstScene(name);
                // Stops before the first frame, so the build time covers registering and loading
                // the scene but not the frames below.
                watch.Stop();
                void Frame()
                {
                    clock.Advance(1.0 / 60.0);
                    host.RunFrame();
                }
                var (micros, bytes) = BenchReport.Measure(120, 1200, Frame);
                var render = RenderWorld.Of(world);
                Console.WriteLine($"{name}: renderers {render.RendererCount}, lights {render.LightCount}, colliders {physics.ColliderCount}");
                BenchReport.Line($"world_{name}_build_ms", watch.Elapsed.TotalMilliseconds, "F1");
                BenchReport.Line($"world_{name}_frame_us", micros);
                BenchReport.Line($"world_{name}_alloc_bytes_per_frame", bytes, "F0");
            }
            finally
            {
                // The host goes before the folder it was given as its data directory. A failed
                // delete with an IOException is ignored, leaving the folder behind rather than
                // losing the run.
                host.Dispose();
                try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
            }
        }
        return 0;
    }
}
