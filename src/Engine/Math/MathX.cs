using System.Globalization;
using System.Numerics;

namespace DroneGame.Engine;

/// <summary>
/// Maths on the engine's axes: x right, y up, z forward, left-handed. A positive turn about x
/// pitches the nose down, about y turns right, about z rolls left. Euler angles are degrees with
/// heading (y) outermost, then pitch (x), then roll (z) innermost, and read back in [0, 360).
/// </summary>
public static class MathX
{
    /// <summary>Lengths at or below this normalise to zero.</summary>
    public const float NormalizeEpsilon = 1e-5f;

    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    /// <summary>The unit vector along v, or zero when v is 0.00001 long or shorter.</summary>
    public static Vector3 NormalizeOrZero(Vector3 v)
    {
        float length = v.Length();
        return length <= NormalizeEpsilon ? Vector3.Zero : v / length;
    }

    /// <summary>The rotation for Euler angles in degrees (roll first, then pitch, then heading).</summary>
    public static Quaternion Euler(float x, float y, float z)
    {
        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * DegToRad);
        var pitch = Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * DegToRad);
        var roll = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * DegToRad);
        return Quaternion.Normalize(heading * pitch * roll);
    }

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>Decomposed angles this close to a whole degree read as that whole degree.</summary>
    /// <remarks>Single-precision rotations of children carry errors of up to about 0.0001 degrees; boundaries that game rules
    /// test (10, 40, 180) must not read a hair beside themselves.</remarks>
    public const double WholeDegreeTolerance = 5e-4;

    /// <summary>Euler angles in degrees, each in [0, 360), of a rotation; worked out in double precision.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        double x = q.X, y = q.Y, z = q.Z, w = q.W;
        double n = System.Math.Sqrt(x * x + y * y + z * z + w * w);
        if (n == 0) return Vector3.Zero;
        x /= n; y /= n; z /= n; w /= n;
        // Entries of the rotation matrix (heading * pitch * roll): m12 = -sin(pitch).
        double m12 = 2 * (y * z - w * x);
        double pitch, heading, roll;
        if (System.Math.Abs(m12) >= 0.99999)
        {
            // Looking straight up or down: heading and roll turn about the same axis; put it all in heading.
            pitch = m12 < 0 ? System.Math.PI / 2 : -System.Math.PI / 2;
            heading = System.Math.Atan2(-2 * (x * z - w * y), 1 - 2 * (y * y + z * z));
            roll = 0;
        }
        else
        {
            double m10 = 2 * (x * y + w * z), m11 = 1 - 2 * (x * x + z * z);
            pitch = System.Math.Atan2(-m12, System.Math.Sqrt(m10 * m10 + m11 * m11));
            heading = System.Math.Atan2(2 * (x * z + w * y), 1 - 2 * (x * x + y * y));
            roll = System.Math.Atan2(m10, m11);
        }
        return new Vector3(DecomposedDegrees(pitch), DecomposedDegrees(heading), DecomposedDegrees(roll));
    }

    /// <summary>Radians to degrees in [0, 360), snapped to a whole degree within the tolerance.</summary>
    private static float DecomposedDegrees(double radians)
    {
        double d = radians * (180.0 / System.Math.PI);
        double whole = System.Math.Round(d);
        if (System.Math.Abs(d - whole) <= WholeDegreeTolerance) d = whole;
        d %= 360.0;
        if (d < 0) d += 360.0;
        float f = (float)d;
        return f >= 360f || f == 0f ? 0f : f;
    }

    /// <summary>An angle in degrees brought into [0, 360).</summary>
    public static float WrapDegrees(float degrees)
    {
        float d = degrees % 360f;
        if (d < 0) d += 360f;
        if (d >= 360f || d == 0f) d = 0f; // also turns -0 into 0
        return d;
    }

    /// <summary>The rotation whose forward is along forward and whose up is as close to up as it can be.</summary>
    /// <remarks>Returns identity for a zero forward; callers that must keep their rotation test first.</remarks>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = NormalizeOrZero(forward);
        if (f == Vector3.Zero) return Quaternion.Identity;
        var right = NormalizeOrZero(Vector3.Cross(up, f));
        if (right == Vector3.Zero)
        {
            // Forward is parallel to up: pick any right at a right angle to forward.
            right = NormalizeOrZero(Vector3.Cross(MathF.Abs(f.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, f));
        }
        var newUp = Vector3.Cross(f, right);
        return FromBasis(right, newUp, f);
    }

    /// <summary>The rotation that takes x, y and z to the given (orthonormal) axes.</summary>
    public static Quaternion FromBasis(Vector3 right, Vector3 up, Vector3 forward)
    {
        // Rows of a row-vector matrix are the images of the axes.
        var m = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            up.X, up.Y, up.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>Spherical interpolation with the fraction held to [0, 1].</summary>
    public static Quaternion SlerpClamped(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, Clamp01(t));

    /// <summary>The angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        float dot = MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b)));
        return dot >= 1f ? 0f : 2f * MathF.Acos(dot) * RadToDeg;
    }

    public static float Clamp01(float t) => t < 0f ? 0f : t > 1f ? 1f : t;

    /// <summary>Linear interpolation with the fraction held to [0, 1].</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * Clamp01(t);

    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        float distance = delta.Length();
        return distance <= maxDistance || distance == 0f ? target : current + delta / distance * maxDistance;
    }

    /// <summary>The engine's text form of a vector: "(x, y, z)" with two decimals, invariant culture.</summary>
    public static string Format(Vector3 v) =>
        string.Create(CultureInfo.InvariantCulture, $"({v.X:F2}, {v.Y:F2}, {v.Z:F2})");

    public static string Format(Vector2 v) =>
        string.Create(CultureInfo.InvariantCulture, $"({v.X:F2}, {v.Y:F2})");
}
