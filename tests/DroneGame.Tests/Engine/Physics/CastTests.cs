/*
 * Checks ray and sphere casts through a whole PhysicsWorld, with colliders on scene objects,
 * rather than the bare shape arithmetic. Each test builds its own PhysicsFixture, places colliders
 * along the z axis and casts from or near the origin. The cases cover which collider wins, which
 * are skipped (overlapping the start, masked out, inactive, disabled or destroyed) and whether a
 * cast follows transforms changed without a step in between.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Physics;

namespace DroneGame.Tests.Engine.Physics;

public class CastTests
{
    [Fact]
    public void A_ray_from_inside_a_trigger_skips_it_and_hits_the_next_trigger()
    {
        var f = new PhysicsFixture();
        var own = f.Sphere("enemy", Vector3.Zero, 1f, trigger: true);
        var ahead = f.Sphere("other enemy", new Vector3(0, 0, 10), 1f, trigger: true);

        Assert.True(f.Physics.CastRay(own.Transform.Position, Vector3.UnitZ, out var hit));
        Assert.Same(ahead, hit.Collider);
        Assert.Same(ahead.Owner, hit.Object);
        // The far sphere has its centre at 10 and radius 1, so its near surface is at 9. The ray
        // starts inside the enemy's own sphere, which must not count as a hit at distance 0.
        Assert.Equal(9f, hit.Distance, 4);
        Assert.Equal(new Vector3(0, 0, 9), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);

        Assert.False(f.Physics.CastRay(own.Transform.Position, -Vector3.UnitZ, out _), "only its own trigger lies behind");
    }

    [Fact]
    public void The_nearest_hit_wins_and_max_distance_limits_the_ray()
    {
        var f = new PhysicsFixture();
        // The nearest box is added between the two others, so neither the first nor the last one
        // added gives the right answer.
        f.Box("far", new Vector3(0, 0, 30), Vector3.One);
        var near = f.Box("near", new Vector3(0, 0, 10), Vector3.One);
        f.Box("farther", new Vector3(0, 0, 50), Vector3.One);

        // The direction has length 2 on purpose. The distance must still come out in world units:
        // a box of size 1 at z = 10 has its face at 9.5, while counting in direction lengths would
        // give 4.75.
        Assert.True(f.Physics.CastRay(Vector3.Zero, new Vector3(0, 0, 2), out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Equal(9.5f, hit.Distance, 4);
        Assert.False(f.Physics.CastRay(Vector3.Zero, Vector3.UnitZ, out _, maxDistance: 9f));
        Assert.False(f.Physics.CastRay(Vector3.Zero, Vector3.Zero, out _), "no direction, no hit");
    }

    [Fact]
    public void A_sphere_cast_ignores_colliders_overlapping_its_start()
    {
        var f = new PhysicsFixture();
        f.Sphere("drone around the camera", new Vector3(0, 0, 0.5f), 1f);
        // The wall spans x from 0.7 to 1.7, so the cast sphere of radius 0.8 already reaches into
        // it at the start, as it does into the drone.
        f.Box("wall beside the start", new Vector3(1.2f, 0, 0), new Vector3(1, 5, 5));
        var enemy = f.Sphere("enemy", new Vector3(0.5f, 0, 20), 1f, trigger: true);

        Assert.True(f.Physics.CastSphere(Vector3.Zero, 0.8f, Vector3.UnitZ, out var hit));
        Assert.Same(enemy, hit.Collider);
        // Touch happens when the centres are 0.8 + 1 = 1.8 apart. With 0.5 of sideways offset that
        // leaves √(3.24 - 0.25) ≈ 1.729 along z, so the travel is about 18.271.
        Assert.Equal(20f - MathF.Sqrt(1.8f * 1.8f - 0.25f), hit.Distance, 3);
        Assert.Equal(1f, Vector3.Distance(hit.Point, enemy.Transform.Position), 3);   // the touch point is on the enemy's surface
    }

    [Fact]
    public void A_sphere_cast_catches_what_a_ray_would_pass_by()
    {
        var f = new PhysicsFixture();
        // The sphere's edge is 1.2 - 0.5 = 0.7 from the ray's line, so the ray misses, while a
        // cast radius of 1 closes that gap.
        var enemy = f.Sphere("enemy", new Vector3(1.2f, 0, 20), 0.5f, trigger: true);
        Assert.False(f.Physics.CastRay(Vector3.Zero, Vector3.UnitZ, out _));
        Assert.True(f.Physics.CastSphere(Vector3.Zero, 1f, Vector3.UnitZ, out var hit));
        Assert.Same(enemy, hit.Collider);
    }

    [Fact]
    public void Masks_choose_the_layers_and_the_default_leaves_out_the_cast_ignoring_layer()
    {
        int player = LayerNames.Define("Player");
        int loot = LayerNames.Define("Loot");
        // Defining a name again returns the same layer number, so tests can define the layers they
        // need in any order.
        Assert.Equal(player, LayerNames.Define("Player"));
        Assert.Equal("Loot", LayerNames.NameOf(loot));

        var f = new PhysicsFixture();
        f.Box("drone", new Vector3(0, 0, 5), Vector3.One).Owner.Layer = player;
        f.Box("pickup", new Vector3(0, 0, 10), Vector3.One, trigger: true).Owner.Layer = loot;
        f.Box("effect", new Vector3(0, 0, 15), Vector3.One).Owner.Layer = LayerNames.IgnoreCasts;
        var enemy = f.Box("enemy", new Vector3(0, 0, 20), Vector3.One, trigger: true);

        string Hit(int mask) => f.Physics.CastRay(Vector3.Zero, Vector3.UnitZ, out var h, layerMask: mask) ? h.Object.Name : "none";
        Assert.Equal("drone", Hit(LayerNames.DefaultCastMask));
        // AllExcept keeps the cast-ignoring layer in its mask, so the effect is hit here.
        // Combining it with the default mask, as in the next check, drops that layer.
        Assert.Equal("effect", Hit(LayerNames.AllExcept("Player", "Loot")));
        Assert.Equal("enemy", Hit(LayerNames.DefaultCastMask & LayerNames.AllExcept("Player", "Loot")));
        Assert.Equal("pickup", Hit(LayerNames.MaskOf("Loot")));
        Assert.Equal("none", Hit(0));
        // Starts past the pickup, whose box ends at z = 10.5, so the effect is the first thing in
        // the way.
        Assert.True(f.Physics.CastSphere(new Vector3(0, 0, 12), 0.3f, Vector3.UnitZ, out var sphereHit));
        Assert.Same(enemy, sphereHit.Collider);   // the effect on the ignoring layer is skipped by default
        Assert.Throws<ArgumentException>(() => LayerNames.MaskOf("NoSuchLayer"));
    }

    [Fact]
    public void Inactive_objects_and_disabled_colliders_are_never_hit()
    {
        var f = new PhysicsFixture();
        f.Box("pooled", new Vector3(0, 0, 5), Vector3.One).Owner.SetActive(false);
        f.Box("disabled", new Vector3(0, 0, 10), Vector3.One).Enabled = false;
        var destroyed = f.Box("destroyed", new Vector3(0, 0, 12), Vector3.One);
        // No frame runs before the cast, so a destroyed object has to drop out of casts at once.
        f.World.Destroy(destroyed.Owner);
        var target = f.Box("target", new Vector3(0, 0, 15), Vector3.One);
        Assert.True(f.Physics.CastRay(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(target, hit.Collider);
    }

    private sealed class MoveThenCast : Component
    {
        public string? Seen;
        protected internal override void OnPhysicsStep()
        {
            // Moves the target and casts within one callback. The box's near face must be found at
            // 8 - 0.5 = 7.5; a shape left over from before the move would give 49.5.
            var target = World.FindByName("target")!;
            target.Transform.Position = new Vector3(0, 0, 8);
            Seen = World.GetModule<PhysicsWorld>()!.CastRay(Vector3.Zero, Vector3.UnitZ, out var hit) ? MathX.Format(hit.Point) : null;
        }
    }

    [Fact]
    public void A_cast_sees_an_object_moved_earlier_in_the_same_step()
    {
        var f = new PhysicsFixture();
        f.Box("target", new Vector3(0, 0, 50), Vector3.One);
        // The caster has no collider of its own, so it can't get in the way of the ray.
        var caster = f.Spawn("caster", new Vector3(0, 10, 0)).Add<MoveThenCast>();
        f.Steps(1);
        Assert.Equal("(0.00, 0.00, 7.50)", caster.Seen);
    }
}
