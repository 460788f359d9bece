using System.Numerics;

namespace DroneGame.Engine.Physics.Dynamics;

/// <summary>Principal moments of inertia of solid shapes of uniform density, about their centres.</summary>
public static class InertiaTensors
{
    /// <summary>Solid sphere: 2/5 m r² about every axis.</summary>
    public static Vector3 Sphere(float mass, float radius) => new(0.4f * mass * radius * radius);

    /// <summary>Solid box given by its half extents, in its own axes.</summary>
    public static Vector3 Box(float mass, Vector3 halfExtents)
    {
        var s = halfExtents * 2f;
        float k = mass / 12f;
        return new Vector3(k * (s.Y * s.Y + s.Z * s.Z), k * (s.X * s.X + s.Z * s.Z), k * (s.X * s.X + s.Y * s.Y));
    }

    /// <summary>
    /// Solid capsule: a cylinder of the segment's length plus two hemispheres, sharing the mass by volume.
    /// Returns (across, along, across): the capsule's axis is the middle component.
    /// </summary>
    public static Vector3 Capsule(float mass, float radius, float segmentLength)
    {
        float r = radius, h = MathF.Max(segmentLength, 0f);
        float cylinderVolume = MathF.PI * r * r * h;
        float sphereVolume = 4f / 3f * MathF.PI * r * r * r;
        float total = cylinderVolume + sphereVolume;
        if (total <= 0f) return Vector3.Zero;
        float mc = mass * cylinderVolume / total, ms = mass * sphereVolume / total;
        float along = mc * r * r / 2f + ms * 2f * r * r / 5f;
        // Each hemisphere's own moment (2/5 of its share about the shared centre of its sphere) moved out to h/2 + 3r/8.
        float across = mc * (r * r / 4f + h * h / 12f) + ms * (2f * r * r / 5f + h * h / 4f + 3f * h * r / 8f);
        return new Vector3(across, along, across);
    }
}
