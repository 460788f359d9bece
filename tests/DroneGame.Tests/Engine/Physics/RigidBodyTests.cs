/*
 * Checks how a RigidBody moves in a stepped world: forces, torque, gravity, teleporting, kinematic
 * bodies and reactivation. Expected values come from the formulas for constant acceleration. A
 * step is 0.02 s, so 50 steps make one second and t² drops out. Tests on oriented bodies start
 * from FreeBody, which removes the influences that would spoil those formulas.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Physics;

namespace DroneGame.Tests.Engine.Physics;

public class RigidBodyTests
{
    /// <summary>
    /// Gives a box of 1 x 2 x 3 with mass 2, whose three moments of inertia differ, so a mixed-up
    /// axis shows in the result. Gravity and angular damping are off because either would bend the
    /// expected motion.
    /// </summary>
    private static RigidBody FreeBody(PhysicsFixture f, Quaternion rotation)
    {
        var box = f.Box("drone", Vector3.Zero, new Vector3(1, 2, 3));
        box.Transform.Rotation = rotation;
        var body = box.Owner.Add<RigidBody>();
        body.Mass = 2;
        body.AffectedByGravity = false;
        body.AngularDamping = 0;
        return body;
    }

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 2e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 90, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(340, 200, 90)]
    public void A_constant_body_axis_force_follows_the_body_orientation(float pitch, float heading, float roll)
    {
        var f = new PhysicsFixture();
        var rotation = MathX.Euler(pitch, heading, roll);
        var body = FreeBody(f, rotation);
        body.Owner.Add<Thruster>().Force = new Vector3(0, 1, 4);   // up and forward in the body's own axes

        f.Steps(50);   // 1 s

        // The force turns with the body, but the body doesn't turn, so the world acceleration
        // stays constant. Without rotation it is (0, 0.5, 2), which after 1 s gives a velocity of
        // (0, 0.5, 2) and a position of (0, 0.25, 1).
        var acceleration = Vector3.Transform(new Vector3(0, 1, 4), rotation) / 2f;
        Near(acceleration * 0.5f, body.Transform.Position);   // x = ½ a t²
        Near(acceleration, body.Velocity);
        // The force must act at the centre of mass; any lever arm would have turned the body by
        // now.
        Assert.True(MathX.Angle(rotation, body.Transform.Rotation) < 0.01f);
    }

    [Theory]
    [InlineData(0, 0, 0, 1, 0, 0)]
    [InlineData(0, 90, 0, 0, 0, 1)]
    [InlineData(20, 45, 30, 0, 1, 0)]
    [InlineData(350, 120, 300, 0, 0, 1)]
    public void A_constant_body_axis_torque_turns_the_body_about_that_axis(float pitch, float heading, float roll, float ax, float ay, float az)
    {
        var f = new PhysicsFixture();
        var start = MathX.Euler(pitch, heading, roll);
        var body = FreeBody(f, start);
        var axis = new Vector3(ax, ay, az);
        body.Owner.Add<Thruster>().Torque = axis * 0.5f;

        f.Steps(50);   // 1 s

        // Box 1 x 2 x 3 of 2 kg: moments (13/6, 10/6, 5/6); α = τ / I about the body axis, θ = ½ α t².
        float inertia = Vector3.Dot(new Vector3(13f / 6, 10f / 6, 5f / 6), axis);
        // About the x axis this is 0.5 / (13/6) ≈ 0.231 rad/s², so the body turns about 0.115 rad,
        // or 6.6 degrees, in the second.
        float alpha = 0.5f / inertia;
        // System.Numerics applies the right-hand factor first, so the turn happens about the
        // body's own axis. The other order would turn it about the world axis and fail for the
        // tilted starts.
        var expected = start * Quaternion.CreateFromAxisAngle(axis, 0.5f * alpha);
        Assert.True(MathX.Angle(expected, body.Transform.Rotation) < 0.05f, $"off by {MathX.Angle(expected, body.Transform.Rotation)} degrees");
        // AngularVelocity is in world axes, so the body axis is rotated into the world before
        // comparing.
        Near(Vector3.Transform(axis, start) * alpha, body.AngularVelocity);
        Near(Vector3.Zero, body.Transform.Position);
    }

    [Fact]
    public void The_inertia_comes_from_the_collider_shape()
    {
        var f = new PhysicsFixture();
        var body = FreeBody(f, Quaternion.Identity);
        // For mass 2 the x moment is 2/12 · (2² + 3²) = 13/6; the other two follow in the same way
        // from their own pair of sides.
        Near(new Vector3(13f / 6, 10f / 6, 5f / 6), body.InertiaTensor, 1e-4f);
        var capsuleObj = f.Spawn("capsule", Vector3.Zero);
        capsuleObj.Add<CapsuleCollider>().Axis = CapsuleAxis.Z;
        var capsuleBody = capsuleObj.Add<RigidBody>();
        var moments = capsuleBody.InertiaTensor;
        // A capsule along z is round about that axis, so x and y must agree. A tensor still laid
        // out for a y axis would fail here.
        Assert.Equal(moments.X, moments.Y, 5);
        Assert.True(moments.Z < moments.X, "a capsule turns most easily about its own length");
    }

    [Fact]
    public void Gravity_pulls_only_while_switched_on()
    {
        var f = new PhysicsFixture();
        // Neither body has a collider, so both can start at the same point without pushing each
        // other apart.
        var falling = f.Spawn("falling", Vector3.Zero).Add<RigidBody>();
        var floating = f.Spawn("floating", Vector3.Zero).Add<RigidBody>();
        floating.AffectedByGravity = false;

        f.Steps(50);
        Assert.Equal(-4.905f, falling.Transform.Position.Y, 3);
        Assert.Equal(-9.81f, falling.Velocity.Y, 3);
        Assert.Equal(Vector3.Zero, floating.Transform.Position);

        floating.AffectedByGravity = true;
        falling.AffectedByGravity = false;
        f.Steps(50);
        Assert.Equal(-4.905f, floating.Transform.Position.Y, 3);
        // The first second leaves a speed of 9.81 m/s, and the second one adds 9.81 m at that
        // speed, ending at -14.715.
        Assert.Equal(-4.905f - 9.81f, falling.Transform.Position.Y, 3);   // coasts on at the speed it had
    }

    [Fact]
    public void Direct_position_and_rotation_writes_teleport_and_keep_the_velocity()
    {
        var f = new PhysicsFixture();
        var body = f.Spawn("drone", Vector3.Zero).Add<RigidBody>();
        body.AffectedByGravity = false;
        body.AngularDamping = 0;
        body.Velocity = new Vector3(5, 0, 0);
        body.AngularVelocity = new Vector3(0, 1, 0);
        // One step first, so the body has already moved and turned by itself and the writes below
        // have to replace a simulated pose.
        f.Steps(1);

        body.Transform.Position = new Vector3(100, 0, 0);
        body.Transform.Rotation = Quaternion.Identity;
        f.Steps(1);

        // One step at 5 m/s adds 0.1 to the written position. Going on from the old position would
        // end near 0.2 instead.
        Near(new Vector3(100.1f, 0, 0), body.Transform.Position, 1e-4f);
        Assert.Equal(new Vector3(5, 0, 0), body.Velocity);
        // One step at 1 rad/s from the written rotation is 0.02 rad, about 1.15 degrees; a write
        // that was ignored would show twice that.
        Assert.Equal(0.02f * 180 / MathF.PI, MathX.Angle(Quaternion.Identity, body.Transform.Rotation), 2);
    }

    [Fact]
    public void A_kinematic_body_ignores_forces_gravity_and_solids()
    {
        var f = new PhysicsFixture();
        f.Box("ground", new Vector3(0, -1, 0), new Vector3(20, 2, 20));
        // With radius 0.5 the sphere reaches down to y = -0.3, 0.3 into the ground, so a body open
        // to contacts would be pushed out. The position is compared exactly because nothing may
        // move it at all.
        var sphere = f.Sphere("lift", new Vector3(0, 0.2f, 0));
        var body = sphere.Owner.Add<RigidBody>();
        body.IsKinematic = true;
        body.Owner.Add<Thruster>().Force = new Vector3(0, 100, 0);
        f.Steps(10);
        Assert.Equal(new Vector3(0, 0.2f, 0), body.Transform.Position);
    }

    [Fact]
    public void A_deactivated_body_comes_back_at_rest()
    {
        var f = new PhysicsFixture();
        var body = f.Spawn("wreck", Vector3.Zero).Add<RigidBody>();
        f.Steps(20);
        // After 0.4 s of falling the speed is about -3.9, which makes sure there is a velocity to
        // lose.
        Assert.True(body.Velocity.Y < -1);
        body.Owner.SetActive(false);
        body.Owner.SetActive(true);
        // Read without another step, so the velocity has to be cleared by the switch off and on
        // itself.
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void Mass_must_be_positive()
    {
        var body = new PhysicsFixture().Spawn("b", Vector3.Zero).Add<RigidBody>();
        Assert.Throws<ArgumentOutOfRangeException>(() => body.Mass = 0);
        // NaN compares false with any number, so a plain check for mass <= 0 would let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => body.Mass = float.NaN);
        // A rejected value must leave the earlier mass in place, here the default of 1.
        Assert.Equal(1f, body.Mass);
    }
}
