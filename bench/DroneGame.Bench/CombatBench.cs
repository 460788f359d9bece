using System.Diagnostics;
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Preferences;
using DroneGame.Game;
using DroneGame.Game.Combat;
using DroneGame.Game.Data;
using DroneGame.Game.Enemies;
using DroneGame.Game.Hosting;
using DroneGame.Game.Hud;
using DroneGame.Game.Player;
using DroneGame.Game.Services;

namespace DroneGame.Bench;

/// <summary>
/// A survival game in "Aurelin" without a window, started by the game host as the program starts it: the live
/// limit of enemies round the drone, following it and shooting at it, and 50 of the player's bullets in flight.
/// The drone hovers and cannot die, and the player's bullets go up into the empty sky, so the fight stays at
/// that size. Reports the whole frame (logic and physics) and what it allocates, with the per-shot debug lines
/// off as in steady play, and once more with them on.
/// </summary>
public static class CombatBench
{
    private const int BulletsInFlight = 50;

    public static int Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 3000;
        string folder = Path.Combine(Path.GetTempPath(), "dronegame-bench-" + Guid.NewGuid().ToString("N"));
        var clock = new ManualClock();
        var host = GameHost.Start(clock, new GameHostOptions { DataDir = folder, EchoLog = false, Sounds = GameSounds.Synthesise() });
        try
        {
            World world = host.World;
            host.LoadFirstScene("Lobby");
            var watch = Stopwatch.StartNew();
            while (ResourceManager.Instance is not { IsLoading: false, DronePrefabs.Length: > 0 } && watch.Elapsed.TotalSeconds < 20)
            {
                Step(host, clock, 1);
                Thread.Sleep(1);
            }
            if (manager.Instance is not { } handOver || ResourceManager.Instance is not { DronePrefabs.Length: > 0 })
            {
                Console.Error.WriteLine("combat: the drones did not load");
                return 1;
            }

            // A returning player (no tutorial, which would stop time) flies (the drone hovers where it is) a survival game.
            world.Services.Get<PreferenceStore>().WriteString(SettingKeys.Controls, "Manual");
            world.Services.Get<PreferenceStore>().WriteString(UIcontroller.GameTutorialKey, "False");
            handOver.playMode(ModeIds.Survival);
            handOver.Playerdrone(0);
            world.Scenes.Load("Aurelin");
            Step(host, clock, 10);

            SceneObject drone = world.FindByTag("Player") ?? throw new InvalidOperationException("no drone in the play scene");
            playerBehaviour player = drone.Get<playerBehaviour>()!;
            player.GetPlayerPowers!.CurrentHealth = float.MaxValue;
            SceneObject rig = world.FindByName("StartPoint")!;
            rig.Transform.Position += new Vector3(0f, 20f, 0f);

            enemySpawner spawner = world.FindByName("enemySpawner")!.Get<enemySpawner>()!;
            Step(host, clock, 70); // the first group has come
            spawner.closePoint = spawner.spawnPoints;
            spawner.initialCloseEnemies = spawner.maxEnemies - spawner.LiveCount;
            spawner.InitialEnemySpawn();

            objectPooler pool = objectPooler.Instance!;
            int poolBullets = pool.CountOf(GunfireController.BulletPoolTag);
            Transform gunPoint = player.gunPoint!;
            int shot = 0;
            void Frame()
            {
                // Tops the player's bullets in flight up to 50, each off into the sky on its own line.
                while (poolBullets - pool.CountOf(GunfireController.BulletPoolTag) < BulletsInFlight)
                {
                    SceneObject? bullet = pool.GetPrefab(GunfireController.BulletPoolTag, gunPoint.Position, Quaternion.Identity);
                    if (bullet == null) break;
                    float angle = shot++ * 0.61f;
                    var up = new Vector3(MathF.Cos(angle) * 0.4f, 1f, MathF.Sin(angle) * 0.4f);
                    bullet.Get<bulletBehaviour>()!.SetTarget(gunPoint.Position + up * 100f, 90f, 20f);
                }
                Step(host, clock, 1);
            }

            world.Log.DebugLines = false;
            // Twenty seconds for the enemies to close in and settle round the drone.
            for (int i = 0; i < 1200; i++) Frame();
            int live = spawner.LiveCount;
            int inFlight = poolBullets - pool.CountOf(GunfireController.BulletPoolTag);
            int hits = 0, mostEnemyBullets = 0;
            playerBehaviour.OnDamage onHit = () => hits++;
            playerBehaviour.GetOnDamage += onHit;
            int enemyPool = pool.CountOf("EnemyBullet");
            void Counted()
            {
                Frame();
                mostEnemyBullets = Math.Max(mostEnemyBullets, enemyPool - pool.CountOf("EnemyBullet"));
            }
            var (micros, bytes) = BenchReport.Measure(120, frames, Counted);
            playerBehaviour.GetOnDamage -= onHit;
            Console.WriteLine($"combat: {live} enemies live (limit {spawner.maxEnemies}), {inFlight} player bullets in flight, up to {mostEnemyBullets} enemy bullets, {hits} hits on the drone in {frames} frames, {world.LiveObjectCount} live objects");
            BenchReport.Line("combat_frame_us", micros);
            BenchReport.Line("combat_alloc_bytes_per_frame", bytes, "F1");

            world.Log.DebugLines = true;
            var (debugMicros, debugBytes) = BenchReport.Measure(60, frames / 2, Frame);
            BenchReport.Line("combat_with_debug_lines_frame_us", debugMicros);
            BenchReport.Line("combat_with_debug_lines_alloc_bytes_per_frame", debugBytes, "F1");
            return world.Log.ErrorCount == 0 ? 0 : 1;
        }
        finally
        {
            host.Dispose();
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    private static void Step(GameHost host, ManualClock clock, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            clock.Advance(1.0 / 60.0);
            host.RunFrame();
        }
    }
}
