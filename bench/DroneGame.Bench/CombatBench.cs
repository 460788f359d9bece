using System.Numerics;
using DroneGame.Engine;
using DroneGame.Game.Combat;
using DroneGame.Game.Enemies;
using DroneGame.Game.Player;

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
        using SurvivalFight? fight = SurvivalFight.Start("Aurelin", Console.Error);
        if (fight is null)
            return 1;
        World world = fight.World;
        enemySpawner spawner = fight.Spawner;
        playerBehaviour player = fight.Player;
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
            fight.Step(1);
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
}
