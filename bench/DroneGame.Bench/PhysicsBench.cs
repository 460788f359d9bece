/*
 * Builds one world with a physics module, steps it on a hand-advanced clock and prints hit counts,
 * logged errors and the mean cost of a step. Run calls BuildScene, warms up and then times the
 * steps, while the scene's components do their work in OnPhysicsStep. Gun and Bullet share the
 * pool through the active flag: Bullet switches its object off, and Gun takes whatever is off.
 * Hits from bullets, enemies and casts go into one Counters object that BuildScene returns to Run.
 */
using System.Diagnostics;
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Physics;

namespace DroneGame.Bench;

/// <summary>
/// A combat-sized physics scene: 30 enemy bodies circling the player, 200 trigger bullets moved by position
/// writes and handed back on a hit, 20 loot triggers, 40 static buildings on a solid ground, a flying drone,
/// and 10 ray casts plus one sphere cast per step. Prints the mean time and allocation per step last.
/// </summary>
public static class PhysicsBench
{
    private const int Steps = 2000;
    private const int WarmUpSteps = 300;

    public static int Run(string[] args)
    {
        // A first argument that is missing, not a whole number, zero or negative falls back to
        // 2,000 steps.
        int steps = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : Steps;
        var clock = new ManualClock();
        var world = new World(clock);
        world.Log.EchoToConsole = false;
        var physics = world.AddModule(new PhysicsWorld());
        var scene = BuildScene(world);

        // Warm up long enough for the JIT to replace its first quick code with optimised code.
        var warmUp = Stopwatch.StartNew();
        // Goes on until 300 steps and two seconds have both passed, so a faster machine warms up
        // for more steps and the timed part starts from a different moment of the fight.
        for (int i = 0; i < WarmUpSteps || warmUp.Elapsed.TotalSeconds < 2; i++) Step(world, clock);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection frees objects whose finalizers have only just run, so less garbage
        // from the build and warm-up is left to disturb the timing.
        GC.Collect();

        // The counters have been running since the first warm-up step, so only the difference from
        // these values belongs to the timed steps.
        long contactsBefore = scene.Contacts, rayHitsBefore = scene.RayHits, sphereHitsBefore = scene.SphereHits;
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < steps; i++) Step(world, clock);
        watch.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        Console.WriteLine($"colliders: {physics.ColliderCount}, bodies: {physics.BodyCount}, steps: {steps}");
        Console.WriteLine($"contacts: {scene.Contacts - contactsBefore}, ray hits: {scene.RayHits - rayHitsBefore}, sphere hits: {scene.SphereHits - sphereHitsBefore}");
        Console.WriteLine($"errors logged: {CountErrors(world)}");
        Console.WriteLine($"physics_step_us: {watch.Elapsed.TotalMicroseconds / steps:F1}");
        // Whole-number division drops the fraction: 3,999 bytes over 2,000 steps prints 1.
        Console.WriteLine($"physics_alloc_bytes_per_step: {allocated / steps}");
        return 0;
    }

    private static void Step(World world, ManualClock clock)
    {
        // Bullet works out its travel per step from the same 0.02 s, so change both together to
        // keep its speed.
        clock.Advance(0.02);
        world.RunFrame();
    }

    private static int CountErrors(World world)
    {
        int errors = 0;
        foreach (var line in world.Log.Lines)
            if (line.IsError) errors++;
        return errors;
    }

    private static Counters BuildScene(World world)
    {
        var counters = new Counters();
        // The fixed seed repeats the loot positions from run to run. The gun draws its spread from
        // this same generator, so an extra draw here shifts every later shot.
        var random = new Random(12345);

        // Centre at -1 with height 2 puts the top face at y = 0, where the buildings (centre 10,
        // height 20) also stand.
        var ground = Spawn(world, "ground", new Vector3(0, -1, 0), "Ground");
        ground.Add<BoxCollider>().Size = new Vector3(600, 2, 600);

        for (int i = 0; i < 40; i++)
        {
            // Eight columns and five rows, 30 apart; i / 8 is whole-number division. For i = 10
            // the position is (-45, 10, -25) and the size 10 by 20 by 10.
            var position = new Vector3((i % 8 - 3.5f) * 30f, 10f, (i / 8 - 2f) * 30f + 5f);
            var building = Spawn(world, "building" + i, position, "Metal");
            building.Add<BoxCollider>().Size = new Vector3(8 + i % 3 * 2, 20, 8 + i % 4);
        }

        // The player's drone: a solid body flown by forces in its own axes, with a crash-detector child.
        var drone = new SceneObject(world, "drone") { Tag = "Player" };
        drone.Transform.Position = new Vector3(0, 30, -40);
        drone.Add<BoxCollider>().Size = new Vector3(1.5f, 0.5f, 1.5f);
        var droneBody = drone.Add<RigidBody>();
        droneBody.AffectedByGravity = false;
        droneBody.LinearDamping = 1f;
        drone.Add<Flight>();
        var crash = new SceneObject(world, "crash") { Tag = "CrashDetection" };
        crash.SetParent(drone);
        var crashTrigger = crash.Add<SphereCollider>();
        crashTrigger.IsTrigger = true;
        crashTrigger.Radius = 1.2f;
        // Spawned only now, so the drone enters the world with its body and crash child already
        // attached.
        world.Spawn(drone);

        var enemies = new SceneObject[30];
        for (int i = 0; i < enemies.Length; i++)
        {
            var enemy = Spawn(world, "enemy" + i, drone.Transform.Position + new Vector3(20 + i, 0, 0), "Enemy");
            var trigger = enemy.Add<SphereCollider>();
            trigger.IsTrigger = true;
            trigger.Radius = 1f;
            enemy.Add<RigidBody>().AffectedByGravity = false;
            var mover = enemy.Add<EnemyMover>();
            mover.Player = drone.Transform;
            // Thirty steps of 0.21 make 6.3, about one full turn, so the enemies start spread
            // round the circle. The distances fall on seven rings from 15 to 33.
            mover.Angle = i * 0.21f;
            mover.Distance = 15 + i % 7 * 3;
            mover.Counters = counters;
            enemies[i] = enemy;
        }

        for (int i = 0; i < 20; i++)
        {
            var loot = Spawn(world, "loot" + i, new Vector3(random.NextSingle() * 200 - 100, 0.5f, random.NextSingle() * 200 - 100), "Loot");
            var trigger = loot.Add<SphereCollider>();
            trigger.IsTrigger = true;
            loot.Add<Spinner>();
        }

        var bullets = new Bullet[200];
        for (int i = 0; i < bullets.Length; i++)
        {
            var bullet = Spawn(world, "bullet" + i, Vector3.Zero, "Bullet");
            var trigger = bullet.Add<SphereCollider>();
            trigger.IsTrigger = true;
            trigger.Radius = 0.15f;
            bullets[i] = bullet.Add<Bullet>();
            bullets[i].Counters = counters;
            // Inactive means idle in the pool, so the gun fires all of them in its first step.
            bullet.SetActive(false);
        }

        var gun = Spawn(world, "gun", Vector3.Zero, "Untagged").Add<Gun>();
        // Gun uses Player, Random and Counters without a null check, so they must be set before
        // the first frame runs.
        gun.Player = drone.Transform;
        gun.Bullets = bullets;
        gun.Enemies = enemies;
        gun.Random = random;
        gun.Counters = counters;
        return counters;
    }

    private static SceneObject Spawn(World world, string name, Vector3 position, string tag)
    {
        var obj = new SceneObject(world, name) { Tag = tag };
        obj.Transform.Position = position;
        return world.Spawn(obj);
    }

    private sealed class Counters
    {
        public long Contacts;
        public long RayHits;
        public long SphereHits;
    }

    /// <summary>Flies a slow circle with a forward force and a yaw torque in the body's own axes.</summary>
    private sealed class Flight : Component
    {
        protected internal override void OnPhysicsStep()
        {
            var body = Owner.Get<RigidBody>()!;
            body.ApplyForce(new Vector3(0, 0, 8), ForceSpace.Body);
            // Torque is applied only while the yaw rate is below 0.3, which stops the turn from
            // speeding up without end.
            body.ApplyTorque(new Vector3(0, body.AngularVelocity.Y < 0.3f ? 0.2f : 0f, 0), ForceSpace.Body);
        }
    }

    /// <summary>Circles the player by direct position writes and faces it.</summary>
    private sealed class EnemyMover : Component
    {
        public Transform? Player;
        public float Angle;
        public float Distance;
        public Counters? Counters;

        protected internal override void OnPhysicsStep()
        {
            Angle += 0.01f;
            var center = Player!.Position;
            // The centre is read afresh each step, so the ring travels with the drone. A lap takes
            // about 628 steps, and the height swings by 2 either way three times per lap.
            Transform.Position = center + new Vector3(MathF.Cos(Angle) * Distance, MathF.Sin(Angle * 3) * 2, MathF.Sin(Angle) * Distance);
            Transform.LookAt(center);
        }

        protected internal override void OnTriggerContact(Collider other) => Counters!.Contacts++;
    }

    private sealed class Spinner : Component
    {
        protected internal override void OnPhysicsStep() => Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.05f);

        /// <summary>
        /// Adds nothing to Contacts; a bullet touching loot is counted in the bullet's own handler.
        /// </summary>
        protected internal override void OnTriggerContact(Collider other) { }
    }

    /// <summary>Flies straight by position writes; goes back to the pool on a hit or at the edge of the arena.</summary>
    private sealed class Bullet : Component
    {
        public Vector3 Direction;
        public Counters? Counters;

        protected internal override void OnPhysicsStep()
        {
            // Direction has length 1, so this moves the bullet 1.2 units per step, or 60 a second.
            Transform.Position += Direction * (60f * 0.02f);
            // Compares squares to avoid a root; the 200 units are measured from the world's
            // origin, not from the drone.
            if (Transform.Position.LengthSquared() > 200f * 200f) Owner.SetActive(false);
        }

        protected internal override void OnTriggerContact(Collider other)
        {
            Counters!.Contacts++;
            // Any other tag, such as Loot or Player, is counted as a contact but lets the bullet
            // fly on.
            if (other.Owner.Tag is "Enemy" or "Metal" or "Ground") Owner.SetActive(false);
        }
    }

    /// <summary>Takes idle bullets from the pool and fires them; casts the aim rays and the aim-assist sweep.</summary>
    private sealed class Gun : Component
    {
        public Transform? Player;
        public Bullet[] Bullets = [];
        public SceneObject[] Enemies = [];
        public Random? Random;
        public Counters? Counters;
        protected internal override void OnPhysicsStep()
        {
            var physics = World.GetModule<PhysicsWorld>()!;
            var origin = Player!.Position;
            // Every bullet handed back is fired again at once, so all 200 fly in every step.
            for (int i = 0; i < Bullets.Length; i++)
            {
                var bullet = Bullets[i];
                if (bullet.Owner.ActiveSelf) continue;
                bullet.Owner.SetActive(true);   // take, then place
                bullet.Transform.Position = origin + Player.Forward * 2f;
                // The vertical part runs from -0.6 to 0.4, so shots lean downwards on average and
                // some reach the ground. Normalizing afterwards keeps the speed the same whatever
                // the spread.
                var spread = new Vector3(Random!.NextSingle() - 0.5f, Random.NextSingle() - 0.6f, Random.NextSingle() - 0.5f);
                bullet.Direction = Vector3.Normalize(Player.Forward + spread * 1.5f);
            }
            for (int i = 0; i < 10; i++)
            {
                // Aims at the first ten enemies, so the array needs at least ten entries. The hit
                // itself is discarded: a building in the way counts as much as the enemy.
                var toward = Enemies[i].Transform.Position - origin;
                if (physics.CastRay(origin, toward, out _, layerMask: LayerNames.DefaultCastMask)) Counters!.RayHits++;
            }
            if (physics.CastSphere(origin, 2f, Player.Forward, out _)) Counters!.SphereHits++;
        }
    }
}
