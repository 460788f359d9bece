/*
 * Checks how bodies react to solid colliders over a run of steps: landing, stopping at a wall,
 * passing through triggers and pushing each other apart. Bodies are added to objects that already
 * have a collider, and the results are read from position and velocity after the steps.
 */
using System.Numerics;
using DroneGame.Engine.Physics;

namespace DroneGame.Tests.Engine.Physics;

public class SolidContactTests
{
    [Fact]
    public void A_falling_body_comes_to_rest_on_a_solid_box()
    {
        var f = new PhysicsFixture();
        f.Box("ground", new Vector3(0, -1, 0), new Vector3(50, 2, 50));   // top at y = 0
        var ball = f.Sphere("ball", new Vector3(0, 3, 0));
        var body = ball.Owner.Add<RigidBody>();

        // This is 3 s. The fall of 2.5 m takes about 0.7 s, so the rest of the time goes to
        // settling.
        f.Steps(150);

        Assert.Equal(0.5f, body.Transform.Position.Y, 1);
        Assert.True(body.Transform.Position.Y > 0.45f, "no sinking into the ground");
        // The limit leaves room for the 0.196 m/s that gravity adds in one step.
        Assert.True(MathF.Abs(body.Velocity.Y) < 0.25f, $"still moving at {body.Velocity.Y}");
    }

    [Theory]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("box")]
    public void A_body_flying_into_a_wall_stops_at_it_and_keeps_its_sideways_speed(string shape)
    {
        var f = new PhysicsFixture();
        f.Box("building", new Vector3(5, 0, 0), new Vector3(2, 20, 20));   // face at x = 4
        var drone = f.Spawn("drone", Vector3.Zero);
        switch (shape)
        {
            case "sphere": drone.Add<SphereCollider>(); break;
            case "capsule": drone.Add<CapsuleCollider>().Height = 1.5f; break;
            default: drone.Add<BoxCollider>(); break;
        }
        var body = drone.Add<RigidBody>();
        body.AffectedByGravity = false;
        body.Velocity = new Vector3(10, 0, 3);

        // The wall is 3.5 m from the body's surface and is reached after 0.35 s. At 0.2 m a step,
        // the body can't jump over its 2 m depth.
        f.Steps(50);

        // The body's half width of 0.5 puts its centre at 3.5 when it touches the face. The range
        // allows a small overshoot on the far side and a little more on the near side.
        Assert.InRange(drone.Transform.Position.X, 3.4f, 3.51f);
        Assert.Equal(0f, body.Velocity.X, 3);
        Assert.Equal(3f, body.Velocity.Z, 3);
    }

    [Fact]
    public void Triggers_block_nothing()
    {
        var f = new PhysicsFixture();
        f.Box("loot zone", new Vector3(0, -1, 0), new Vector3(50, 2, 50), trigger: true);
        var body = f.Sphere("ball", new Vector3(0, 3, 0)).Owner.Add<RigidBody>();
        f.Steps(100);
        // Free fall for 2 s would end at about y = -16.6, so -5 is well below the zone, whose
        // underside is at -2.
        Assert.True(body.Transform.Position.Y < -5);
    }

    [Fact]
    public void Two_dynamic_bodies_share_the_push_by_mass()
    {
        var f = new PhysicsFixture();
        var light = f.Sphere("light", new Vector3(-0.4f, 0, 0)).Owner.Add<RigidBody>();
        var heavy = f.Sphere("heavy", new Vector3(0.4f, 0, 0)).Owner.Add<RigidBody>();
        light.AffectedByGravity = heavy.AffectedByGravity = false;
        heavy.Mass = 3;
        // One step has to remove the whole overlap. The light body has the default mass of 1
        // against 3, so it takes 0.15 of the 0.2 and the heavy one 0.05.
        f.Steps(1);
        // 0.2 of overlap: the light one moves three times as far as the heavy one.
        Assert.Equal(-0.55f, light.Transform.Position.X, 3);
        Assert.Equal(0.45f, heavy.Transform.Position.X, 3);
    }
}
