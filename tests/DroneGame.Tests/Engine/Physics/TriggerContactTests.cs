/*
 * Checks which contacts physics reports when triggers overlap other colliders, and to whom. Each
 * test builds a small scene, usually through PhysicsFixture, adds ContactLog components as
 * witnesses, runs physics steps and then reads what the logs hold. Objects are moved by plain
 * Transform writes, so a change can only show in the logs after a further step. Because a log
 * grows by one entry for each contact begun, a count that stays the same over several steps shows
 * that a lasting overlap is not reported again. The last test drives a pooled bullet through Gun,
 * which can take it at three different moments.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Physics;

namespace DroneGame.Tests.Engine.Physics;

public class TriggerContactTests
{
    [Fact]
    public void Contact_begin_reaches_both_sides_once_per_overlap_trigger_against_trigger_included()
    {
        var f = new PhysicsFixture();
        var enemyA = f.Sphere("enemyA", Vector3.Zero, trigger: true);
        var enemyB = f.Sphere("enemyB", new Vector3(5, 0, 0), trigger: true);
        var logA = enemyA.Owner.Add<ContactLog>();
        var logB = enemyB.Owner.Add<ContactLog>();

        f.Steps(2);
        Assert.Empty(logA.Contacts);

        // At 0.8 apart the spheres overlap, and they stay so for five steps, yet each log ends
        // with a single entry.
        enemyB.Transform.Position = new Vector3(0.8f, 0, 0);   // moved by a direct write
        f.Steps(5);
        Assert.Equal([enemyB], logA.Contacts);
        Assert.Equal([enemyA], logB.Contacts);

        // One step apart is enough to end the overlap, so coming back counts as a new one and both
        // logs go from 1 to 2.
        enemyB.Transform.Position = new Vector3(5, 0, 0);
        f.Steps(1);
        enemyB.Transform.Position = new Vector3(0.8f, 0, 0);
        f.Steps(1);
        Assert.Equal(2, logA.Contacts.Count);
        Assert.Equal(2, logB.Contacts.Count);
    }

    [Fact]
    public void A_trigger_touching_a_static_solid_reports_and_the_solid_side_hears_it_too()
    {
        var f = new PhysicsFixture();
        var wall = f.Box("wall", new Vector3(0, 0, 10), new Vector3(10, 10, 1));
        wall.Owner.Tag = "Metal";
        var wallLog = wall.Owner.Add<ContactLog>();
        var bullet = f.Sphere("bullet", Vector3.Zero, 0.1f, trigger: true);
        var bulletLog = bullet.Owner.Add<ContactLog>();
        // The bullet ends steps 16 and 17 at z 9.6 and 10.2, both within the 9.4 to 10.6 in which
        // its 0.1 radius reaches the 1-thick wall. Two touching steps must still give one contact
        // on each side.
        for (int i = 0; i < 20; i++)
        {
            bullet.Transform.Position += new Vector3(0, 0, 0.6f);
            f.Steps(1);
        }
        Assert.Equal([wall], bulletLog.Contacts);
        Assert.Equal("Metal", bulletLog.Contacts[0].Owner.Tag);
        Assert.Equal([bullet], wallLog.Contacts);
    }

    [Fact]
    public void Deactivating_clears_the_overlap_so_the_object_contacts_again_after_reactivation()
    {
        var f = new PhysicsFixture();
        var loot = f.Sphere("loot", Vector3.Zero, trigger: true);
        var lootLog = loot.Owner.Add<ContactLog>();
        f.Sphere("drone", new Vector3(0.5f, 0, 0));
        f.Steps(3);
        Assert.Single(lootLog.Contacts);

        // Nothing moves in this test, so each further contact can only come from switching the
        // loot off and on. While it is off the count has to stay at 1.
        loot.Owner.SetActive(false);
        f.Steps(2);
        Assert.Single(lootLog.Contacts);
        loot.Owner.SetActive(true);
        f.Steps(2);
        Assert.Equal(2, lootLog.Contacts.Count);

        // Off and on again between two steps: still a fresh overlap.
        loot.Owner.SetActive(false);
        loot.Owner.SetActive(true);
        f.Steps(1);
        // No step ran while the loot was inactive, so this third entry shows that the switch
        // itself clears the overlap; comparing positions from step to step would find no change.
        Assert.Equal(3, lootLog.Contacts.Count);
    }

    [Fact]
    public void A_disabled_component_gets_no_contact_while_the_rest_of_its_object_does()
    {
        var f = new PhysicsFixture();
        var enemy = f.Sphere("enemy", Vector3.Zero, trigger: true);
        var behaviour = enemy.Owner.Add<ContactLog>();
        var other = enemy.Owner.Add<ContactLog>();
        // The second log on the same object proves that the contact did take place, so the first
        // one is empty because of its Enabled flag and not for want of an overlap.
        behaviour.Enabled = false;
        f.Sphere("bullet", new Vector3(0.5f, 0, 0), trigger: true);
        f.Steps(2);
        Assert.Empty(behaviour.Contacts);
        Assert.Single(other.Contacts);
    }

    [Fact]
    public void Inactive_objects_and_disabled_colliders_make_no_contacts()
    {
        var f = new PhysicsFixture();
        var target = f.Sphere("target", Vector3.Zero, trigger: true);
        var log = target.Owner.Add<ContactLog>();
        // Both neighbours stand 0.5 from the target, closer than the 0.8 that already counts as
        // touching for such spheres above, so distance cannot be what keeps the log empty.
        f.Sphere("inactive", new Vector3(0.5f, 0, 0), trigger: true).Owner.SetActive(false);
        f.Sphere("disabled", new Vector3(-0.5f, 0, 0), trigger: true).Enabled = false;
        f.Steps(3);
        Assert.Empty(log.Contacts);
    }

    /// <summary>A drone template: a solid root tagged "Player" with a body, and a trigger child tagged "CrashDetection".</summary>
    private static (SceneObject Root, SceneObject Child) SpawnDrone(PhysicsFixture f, Vector3 childOffset, float childRadius)
    {
        // The whole tree is put together first and enters the world through the single Spawn of
        // the root. The child's offset is written after SetParent, so it is relative to the root,
        // and gravity is off so that the drone stays where the tests expect it.
        var root = new SceneObject(f.World, "drone") { Tag = "Player" };
        root.Add<BoxCollider>().Size = new Vector3(2, 1, 2);
        root.Add<RigidBody>().AffectedByGravity = false;
        var child = new SceneObject(f.World, "crash") { Tag = "CrashDetection" };
        child.SetParent(root);
        child.Transform.LocalPosition = childOffset;
        var trigger = child.Add<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = childRadius;
        f.World.Spawn(root);
        return (root, child);
    }

    [Fact]
    public void An_object_deactivated_during_the_dispatch_gets_no_further_contacts_that_step()
    {
        var f = new PhysicsFixture();
        SpawnDrone(f, Vector3.Zero, 1.5f);
        var bullet = f.Sphere("bullet", new Vector3(0, 5, 0), 0.2f, trigger: true);
        var hits = bullet.Owner.Add<ContactLog>();
        hits.Then = _ => bullet.Owner.SetActive(false);   // back to the pool at the first hit
        // At y 5 the bullet is clear of the drone, whose crash sphere reaches up only to 1.5, so
        // this step adds no hit and both overlaps begin together in the next one.
        f.Steps(1);

        bullet.Transform.Position = new Vector3(0.5f, 0, 0.5f);   // inside both the root and the crash child
        f.Steps(1);

        Assert.Single(hits.Contacts);
        Assert.False(bullet.Owner.ActiveSelf);
    }

    [Fact]
    public void A_contact_names_the_collider_of_the_child_object_that_was_touched()
    {
        var f = new PhysicsFixture();
        // The crash sphere spans z 2.5 to 3.5 and the root's box ends at z 1. Loot centred at 3.5
        // therefore meets the child and leaves the root alone.
        var (root, child) = SpawnDrone(f, new Vector3(0, 0, 3), 0.5f);
        var childLog = child.Add<ContactLog>();
        var rootLog = root.Add<ContactLog>();
        var loot = f.Sphere("loot", new Vector3(0, 0, 3.5f), trigger: true);
        var lootLog = loot.Owner.Add<ContactLog>();
        f.Steps(2);

        var childTrigger = child.Get<SphereCollider>()!;
        Assert.Equal([childTrigger], lootLog.Contacts);
        Assert.Equal("CrashDetection", lootLog.Contacts[0].Owner.Tag);
        // The child has no RigidBody of its own; its collider belongs to the body on the root,
        // although contacts still go to the child's components.
        Assert.Same(root.Get<RigidBody>(), childTrigger.AttachedBody);
        Assert.Equal([loot], childLog.Contacts);
        Assert.Empty(rootLog.Contacts);   // the root's own collider was not touched, and a body's colliders never touch each other
    }

    [Fact]
    public void A_pooled_object_taken_and_then_placed_makes_no_contact_at_its_old_position()
    {
        var f = new PhysicsFixture();
        var bullet = f.Sphere("bullet", Vector3.Zero, 0.2f, trigger: true);
        var log = bullet.Owner.Add<ContactLog>();
        bullet.Owner.SetActive(false);
        f.Sphere("enemy at the pool", new Vector3(0.3f, 0, 0), trigger: true);
        f.Steps(1);

        // The enemy is only 0.3 from the old position, so a contact made at the moment of
        // activation would show up here. Overlaps have to be judged where the bullet stands when
        // the step runs.
        bullet.Owner.SetActive(true);                       // taken ...
        bullet.Transform.Position = new Vector3(50, 0, 0);  // ... then placed
        f.Steps(3);
        Assert.Empty(log.Contacts);
    }

    [Fact]
    public void Copies_of_a_live_object_take_part_on_their_own()
    {
        var f = new PhysicsFixture();
        // The original waits 100 units away while the copies land 0.5 apart, so the copies can
        // touch only each other. One entry in each copy's log and none in the original's shows
        // that they share neither colliders nor logs.
        var original = f.Sphere("bullet", new Vector3(100, 0, 0), trigger: true);
        original.Owner.Add<ContactLog>();
        f.Steps(1);
        var copyA = f.World.SpawnCopy(original.Owner, new Vector3(0, 0, 0), Quaternion.Identity);
        var copyB = f.World.SpawnCopy(original.Owner, new Vector3(0, 0, 0.5f), Quaternion.Identity);
        f.Steps(1);
        Assert.Equal(3, f.Physics.ColliderCount);
        Assert.Single(copyA.Get<ContactLog>()!.Contacts);
        Assert.Single(copyB.Get<ContactLog>()!.Contacts);
        Assert.Empty(original.Owner.Get<ContactLog>()!.Contacts);
    }

    [Fact]
    public void Colliders_of_one_object_never_touch_and_a_module_added_late_picks_up_live_objects()
    {
        var h = new EngineHarness();
        var pickup = h.Spawn("pickup");
        pickup.Add<SphereCollider>().IsTrigger = true;
        pickup.Add<BoxCollider>();
        var log = pickup.Add<ContactLog>();
        var drone = h.Spawn("drone");
        drone.Transform.Position = new Vector3(0, 0, 0.8f);
        drone.Add<SphereCollider>();

        // All three colliders exist before the physics module does, so it has to find them when it
        // is added. The pickup's own sphere and box overlap from the start, yet its log may name
        // only the drone's sphere.
        var physics = h.World.AddModule(new PhysicsWorld());
        Assert.Equal(3, physics.ColliderCount);
        h.Frames(2, 0.02);
        Assert.Equal([drone.Get<SphereCollider>()!], log.Contacts);
    }

    /// <summary>
    /// Sets when the bullet is taken: inside a physics step, in a frame hook, or by the test itself
    /// between two runs, in which case neither of Gun's hooks fires.
    /// </summary>
    public enum TakenIn { StepHook, FrameHook, BetweenFrames }

    /// <summary>Takes a pooled bullet once and puts it at a point, from the hook of its choice.</summary>
    private sealed class Gun : Component
    {
        public SceneObject? Bullet;
        public Vector3 At;
        public TakenIn When;
        /// <summary>
        /// When true, the position is also written before activation, so the bullet is already
        /// inside the target as it becomes active. Otherwise it wakes at its old place and is moved
        /// straight after.
        /// </summary>
        public bool PlaceFirst;

        protected internal override void OnPhysicsStep() { if (When == TakenIn.StepHook) Fire(); }
        protected internal override void OnFrame() { if (When == TakenIn.FrameHook) Fire(); }

        public void Fire()
        {
            // The hooks run again and again, but Fire clears Bullet after the first shot, so later
            // calls end here.
            if (Bullet is null) return;
            if (PlaceFirst) Bullet.Transform.Position = At;
            Bullet.SetActive(true);
            Bullet.Transform.Position = At;
            Bullet = null;
        }
    }

    [Theory]
    [InlineData(TakenIn.StepHook, false, true)]
    [InlineData(TakenIn.StepHook, true, true)]
    [InlineData(TakenIn.StepHook, false, false)]
    [InlineData(TakenIn.FrameHook, false, true)]
    [InlineData(TakenIn.BetweenFrames, false, false)]
    public void A_pooled_trigger_first_taken_inside_a_target_contacts_it_on_both_sides(TakenIn when, bool placeFirst, bool triggerTarget)
    {
        var f = new PhysicsFixture();
        var target = f.Sphere("enemy", new Vector3(0, 0, 10), 1f, trigger: triggerTarget);
        var targetLog = target.Owner.Add<ContactLog>();
        var bullet = f.Sphere("bullet", Vector3.Zero, 0.1f, trigger: true);
        var bulletLog = bullet.Owner.Add<ContactLog>();
        bullet.Owner.SetActive(false); // built into the pool, never started
        var gun = f.Spawn("gun", Vector3.Zero).Add<Gun>();
        gun.Bullet = bullet.Owner;
        // The centres are 0.2 apart and the bullet's radius is 0.1, so it lies wholly inside the
        // target's radius of 1 and never crosses its surface. The contact must come from being
        // inside.
        gun.At = new Vector3(0, 0, 10.2f);
        gun.When = when;
        gun.PlaceFirst = placeFirst;
        f.Steps(1);

        if (when == TakenIn.BetweenFrames) gun.Fire();
        f.Steps(2);
        Assert.Equal([target], bulletLog.Contacts);
        Assert.Equal([bullet], targetLog.Contacts);
    }
}
