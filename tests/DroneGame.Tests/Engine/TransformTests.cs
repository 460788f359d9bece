/*
 * Checks rotations, world and local poses, and the vector helpers behind them, in a left-handed
 * frame with x right, y up and z forward. Angles are in degrees and read back from 0 up to 360. A
 * transform returns Euler angles just as they were written until its world rotation changes; after
 * that they are worked out from the quaternion, and whole degrees must still come back exactly.
 * Pose tests compare with a small tolerance because matrix and quaternion arithmetic rounds. The
 * hierarchy test at the end covers coming alive through a parent.
 */
using System.Numerics;
using DroneGame.Engine;

namespace DroneGame.Tests.Engine;

public class TransformTests
{
    /// <summary>
    /// Measures the straight distance between the two points, so the tolerance covers the three
    /// axes together and not each one by itself.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Negative angles gain 360 and angles past a full turn lose it: -20 reads 340, 370 reads 10
    /// and -3 reads 357.
    /// </summary>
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
            // An angle of 0 may decompose to something like 359.999. The difference is then almost
            // 360 and counts as equal, since both name the same direction.
            Assert.True(diff < 1e-2f || MathF.Abs(diff - 360f) < 1e-2f, $"axis {i}: {decomposed[i]}");
        }
    }

    /// <summary>
    /// The ways to arrive at the same rotation: by angles or quaternion, in world or local space,
    /// or by turning step by step from level.
    /// </summary>
    public enum Reached { EulerWrite, RotationWrite, LocalEulerWrite, LocalRotationWrite, TurnFromLevel }

    /// <summary>
    /// Pitches keep away from 90 and 270, where heading and roll turn about the same line and
    /// cannot be told apart from the rotation alone.
    /// </summary>
    private static readonly float[] Pitches = { 0, 1, 10, 40, 80, 280, 300, 340, 350, 359 };
    private static readonly float[] Headings = { 0, 10, 45, 90, 180, 270, 359 };
    private static readonly float[] Rolls = { 0, 1, 10, 180, 350, 359 };

    /// <summary>Every whole-degree rotation of the grid, reached one way on a child of the given parent pose, reads back exactly.</summary>
    [Theory]
    [InlineData(Reached.EulerWrite, 0f, 0f, 0f)]
    [InlineData(Reached.EulerWrite, 0f, 90f, 0f)]
    [InlineData(Reached.EulerWrite, 10f, 33f, 5f)]
    [InlineData(Reached.RotationWrite, 0f, 0f, 0f)]
    [InlineData(Reached.RotationWrite, 0f, 90f, 0f)]
    [InlineData(Reached.RotationWrite, 10f, 33f, 5f)]
    [InlineData(Reached.LocalEulerWrite, 0f, 0f, 0f)]
    [InlineData(Reached.LocalRotationWrite, 0f, 0f, 0f)]
    [InlineData(Reached.TurnFromLevel, 0f, 0f, 0f)]
    public void Whole_degree_angles_of_a_child_read_back_exactly(Reached how, float px, float py, float pz)
    {
        var h = new EngineHarness();
        var grandparent = h.Spawn("start");
        // The turned grandparent makes a world rotation pass through two parents, which adds
        // rounding that the exact read-back has to absorb.
        grandparent.Transform.EulerAngles = new Vector3(0, 20, 0);
        var parent = new SceneObject(h.World, "spawn point");
        parent.SetParent(grandparent);
        parent.Transform.EulerAngles = new Vector3(px, py, pz);
        var child = new SceneObject(h.World, "drone");
        child.SetParent(parent);
        var t = child.Transform;
        // The angles are read in the same space they were set in; for the other space the parents'
        // turn would be mixed in.
        bool local = how is Reached.LocalEulerWrite or Reached.LocalRotationWrite or Reached.TurnFromLevel;

        var wrong = new List<string>();
        foreach (float x in Pitches)
        foreach (float y in Headings)
        foreach (float z in Rolls)
        {
            var angles = new Vector3(x, y, z);
            switch (how)
            {
                case Reached.EulerWrite: t.EulerAngles = angles; break;
                case Reached.RotationWrite: t.Rotation = MathX.Euler(angles); break;
                case Reached.LocalEulerWrite: t.LocalEulerAngles = angles; break;
                case Reached.LocalRotationWrite: t.LocalRotation = MathX.Euler(angles); break;
                case Reached.TurnFromLevel:
                    // Starts from level each time, because Rotate adds to the present rotation.
                    // Heading, then pitch, then roll about the object's own axes gives the same
                    // rotation as MathX.Euler, whose outermost turn is heading.
                    t.LocalRotation = Quaternion.Identity;
                    t.Rotate(new Vector3(0, y, 0));
                    t.Rotate(new Vector3(x, 0, 0));
                    t.Rotate(new Vector3(0, 0, z));
                    break;
            }
            var read = local ? t.LocalEulerAngles : t.EulerAngles;
            // Compares without tolerance: 39.99999 for 40 is a failure. The R format prints enough
            // digits to show such a difference.
            if (read != angles) wrong.Add($"{angles} read {read.X:R}, {read.Y:R}, {read.Z:R}");
        }
        // Failures are gathered over the 10 * 7 * 6 = 420 rotations and the first eight are shown,
        // so a pattern across the grid is visible in one run.
        Assert.True(wrong.Count == 0, $"{wrong.Count} of {Pitches.Length * Headings.Length * Rolls.Length}: " + string.Join("; ", wrong.Take(8)));
    }

    [Fact]
    public void A_written_angle_off_the_whole_degree_reads_back_as_written_until_the_rotation_changes()
    {
        var h = new EngineHarness();
        var parent = h.Spawn("start");
        parent.Transform.EulerAngles = new Vector3(5, 70, 3);
        var child = new SceneObject(h.World, "drone");
        child.SetParent(parent);
        // Angles between whole degrees cannot be restored by rounding, so an exact read-back needs
        // the written values themselves to be remembered.
        child.Transform.EulerAngles = new Vector3(40.1f, 299.9f, 180.5f);
        Assert.Equal(new Vector3(40.1f, 299.9f, 180.5f), child.Transform.EulerAngles);

        parent.Transform.Position = new Vector3(3, 0, 0); // moving the parent leaves the child's world rotation alone
        Assert.Equal(new Vector3(40.1f, 299.9f, 180.5f), child.Transform.EulerAngles);

        parent.Transform.EulerAngles = new Vector3(0, 70, 3); // turning it does not
        // The remembered angles no longer describe the world rotation, so the reading must come
        // from the quaternion. The next check makes sure that the old 40.1 is gone.
        Near(MathX.ToEuler(child.Transform.Rotation), child.Transform.EulerAngles);
        Assert.NotEqual(40.1f, child.Transform.EulerAngles.X, 2);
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
        // The child is 5 ahead in z of a parent that is turned 90 degrees and scaled by 2. Undoing
        // the turn takes z to -x, giving -5, and undoing the scale halves it to -2.5.
        Near(new Vector3(-2.5f, 0, 0), child.Transform.LocalPosition);
        Assert.Equal(0f, MathX.Angle(Quaternion.Identity, child.Transform.Rotation), 2);

        parent.Transform.Position = new Vector3(0, 0, 0);
        // The parent moved by -10 in x, and the child follows by the same amount from (10, 0, 5).
        Near(new Vector3(0, 0, 5), child.Transform.Position);

        // Without keepWorldPose the local values stay as they are and, with no parent left, become
        // the world pose. The child therefore jumps to (-2.5, 0, 0).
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
        // The target is the object's own position, so there is no direction to look along and the
        // former rotation has to stay, exactly.
        t.LookAt(t.Position);
        Assert.Equal(before, t.Rotation);
    }

    /// <summary>
    /// The limit is 0.00001 and belongs to the zero side. A vector only slightly longer, 0.000011,
    /// is scaled up to full length 1.
    /// </summary>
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
        // A fraction of 5 is treated as 1 and ends exactly at b; without the clamp the turn would
        // go on past it.
        Assert.Equal(0f, MathX.Angle(b, MathX.SlerpClamped(a, b, 5f)), 3);
        Assert.Equal(45f, MathX.Angle(a, MathX.SlerpClamped(a, b, 0.5f)), 3);
    }
}

/// <summary>
/// Checks that a parent's state reaches an object attached to it later, including the hooks of
/// components it already carries.
/// </summary>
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
        // Added while the object is still free, so OnEnable has to wait until SetParent and must
        // then come exactly once.
        var woken = child.Add<Woken>();
        child.SetParent(parent);
        Assert.True(child.IsLive);
        Assert.True(child.ActiveInHierarchy);
        Assert.Equal(1, woken.Enables);
    }
}
