using System.Numerics;
using DroneGame.Engine;

namespace DroneGame.Tests.Engine;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(-20f, 0f, 0f, 340f, 0f, 0f)]   // a nose 20 degrees up reads 340
    [InlineData(-45f, 0f, 0f, 315f, 0f, 0f)]
    [InlineData(10f, 370f, -3f, 10f, 10f, 357f)]
    [InlineData(0f, 180f, 180.5f, 0f, 180f, 180.5f)]
    public void Euler_angles_read_back_in_0_to_360(float x, float y, float z, float ex, float ey, float ez)
    {
        var h = new EngineHarness();
        var t = h.Spawn("t").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        Near(new Vector3(ex, ey, ez), t.EulerAngles);
        // The same angles decomposed from the quaternion, as after any other rotation change.
        var decomposed = MathX.ToEuler(t.Rotation);
        for (int i = 0; i < 3; i++)
        {
            float diff = MathF.Abs(decomposed[i] - new Vector3(ex, ey, ez)[i]);
            Assert.True(diff < 1e-2f || MathF.Abs(diff - 360f) < 1e-2f, $"axis {i}: {decomposed[i]}");
        }
    }

    [Fact]
    public void Axes_are_left_handed_heading_turns_right_and_positive_pitch_dips_the_nose()
    {
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, MathX.Euler(0, 90, 0)));
        Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, MathX.Euler(90, 0, 0)));
        Near(-Vector3.UnitX, Vector3.Transform(Vector3.UnitY, MathX.Euler(0, 0, 90))); // rolls left
        // Heading is outermost: pitch happens in the turned frame.
        Near(new Vector3(0.7071f, -0.7071f, 0), Vector3.Transform(Vector3.UnitZ, MathX.Euler(45, 90, 0)), 1e-3f);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_unless_told_otherwise()
    {
        var h = new EngineHarness();
        var parent = h.Spawn("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = h.Spawn("child");
        child.Transform.Position = new Vector3(10, 0, 5);

        child.SetParent(parent);
        Near(new Vector3(10, 0, 5), child.Transform.Position);
        Near(Vector3.One, child.Transform.LossyScale);
        Near(new Vector3(-2.5f, 0, 0), child.Transform.LocalPosition);
        Assert.Equal(0f, MathX.Angle(Quaternion.Identity, child.Transform.Rotation), 2);

        parent.Transform.Position = new Vector3(0, 0, 0);
        Near(new Vector3(0, 0, 5), child.Transform.Position);

        child.SetParent(null, keepWorldPose: false);
        Near(new Vector3(-2.5f, 0, 0), child.Transform.Position);
    }

    [Fact]
    public void Look_at_keeps_world_up_and_a_zero_direction_changes_nothing()
    {
        var h = new EngineHarness();
        var t = h.Spawn("t").Transform;
        t.LookAt(new Vector3(5, 0, 0));
        Near(Vector3.UnitX, t.Forward);
        Near(Vector3.UnitY, t.Up);
        var before = t.Rotation;
        t.LookAt(t.Position);
        Assert.Equal(before, t.Rotation);
    }

    [Theory]
    [InlineData(0.00001f, 0f)]
    [InlineData(0.000011f, 1f)]
    public void Normalising_gives_zero_at_or_below_the_epsilon(float length, float expectedLength)
    {
        Assert.Equal(expectedLength, MathX.NormalizeOrZero(new Vector3(length, 0, 0)).Length(), 5);
    }

    [Fact]
    public void Slerp_clamps_its_fraction_and_angle_measures_degrees()
    {
        var a = Quaternion.Identity;
        var b = MathX.Euler(0, 90, 0);
        Assert.Equal(90f, MathX.Angle(a, b), 3);
        Assert.Equal(0f, MathX.Angle(b, MathX.SlerpClamped(a, b, 5f)), 3);
        Assert.Equal(45f, MathX.Angle(a, MathX.SlerpClamped(a, b, 0.5f)), 3);
    }
}

public class HierarchyTests
{
    private sealed class Woken : Component
    {
        public int Enables;
        protected internal override void OnEnable() => Enables++;
    }

    [Fact]
    public void A_free_object_parented_under_a_live_active_one_comes_alive_and_active()
    {
        var h = new EngineHarness();
        var parent = h.Spawn("parent");
        var child = new SceneObject(h.World, "child");
        var woken = child.Add<Woken>();
        child.SetParent(parent);
        Assert.True(child.IsLive);
        Assert.True(child.ActiveInHierarchy);
        Assert.Equal(1, woken.Enables);
    }
}
