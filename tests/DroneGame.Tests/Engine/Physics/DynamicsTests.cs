/*
 * Checks the rigid body arithmetic without a world: moments of inertia from InertiaTensors and
 * single steps of BodyIntegrator on a plain BodyState. The state is passed by reference and
 * carries the motion from step to step, while mass, inertia and damping come in through
 * BodyParameters.
 */
using System.Numerics;
using DroneGame.Engine.Physics.Dynamics;

namespace DroneGame.Tests.Engine.Physics;

public class DynamicsTests
{
    [Fact]
    public void Inertia_of_the_three_shapes_matches_the_formulas()
    {
        Assert.Equal(0.4f * 2 * 9, InertiaTensors.Sphere(2, 3).X, 4);
        var box = InertiaTensors.Box(12, new Vector3(0.5f, 1, 1.5f)); // 1 x 2 x 3
        // With full sizes 1, 2 and 3 and mass 12, m/12 is 1, which leaves 2² + 3² = 13, 1² + 3² =
        // 10 and 1² + 2² = 5.
        Assert.Equal(new Vector3(13, 10, 5), box);
        // A capsule without a straight part is a sphere; its inertia grows across the axis as it lengthens.
        var round = InertiaTensors.Capsule(5, 1, 0);
        Assert.Equal(InertiaTensors.Sphere(5, 1).X, round.X, 4);
        Assert.Equal(InertiaTensors.Sphere(5, 1).X, round.Y, 4);
        var rod = InertiaTensors.Capsule(5, 0.2f, 4);
        Assert.True(rod.X > 10 * rod.Y);
    }

    [Fact]
    public void Constant_force_over_many_steps_gives_the_textbook_motion()
    {
        var state = new BodyState { Rotation = Quaternion.Identity, Velocity = new Vector3(1, 0, 0) };
        var body = new BodyParameters(2, Vector3.One, 0, 0);
        // The position must include the ½ a t² of each step. Moving by the new velocity alone
        // would end at y ≈ -5.003 and fail the check for -4.905.
        for (int i = 0; i < 50; i++) BodyIntegrator.Step(ref state, body, new Vector3(0, 0, 4), Vector3.Zero, new Vector3(0, -9.81f, 0), 0.02f);
        // t = 1 s: x = v t, z = ½ (F/m) t², y = -½ g t²
        Assert.Equal(1f, state.Position.X, 4);
        Assert.Equal(1f, state.Position.Z, 4);
        Assert.Equal(-4.905f, state.Position.Y, 3);
        Assert.Equal(2f, state.Velocity.Z, 4);
    }

    [Fact]
    public void Damping_divides_the_velocity_each_step()
    {
        var state = new BodyState { Rotation = Quaternion.Identity, Velocity = new Vector3(10, 0, 0), AngularVelocity = new Vector3(0, 10, 0) };
        BodyIntegrator.Step(ref state, new BodyParameters(1, Vector3.One, 5, 5), Vector3.Zero, Vector3.Zero, Vector3.Zero, 0.02f);
        // The divisor is 1 + 5 · 0.02 = 1.1, giving about 9.09; multiplying by 1 - 0.1 would give
        // 9. Dividing also can't reverse the velocity, however large the damping.
        Assert.Equal(10f / 1.1f, state.Velocity.X, 4);
        Assert.Equal(10f / 1.1f, state.AngularVelocity.Y, 4);
    }
}
