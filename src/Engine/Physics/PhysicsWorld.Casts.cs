using System.Numerics;
using DroneGame.Engine.Physics.Geometry;

namespace DroneGame.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Casts a ray and reports the nearest collider it enters (triggers included) on the layers of the mask.
    /// A collider that contains the origin is not hit; inactive objects never are.
    /// </summary>
    public bool CastRay(Vector3 origin, Vector3 direction, out CastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = LayerNames.DefaultCastMask)
    {
        hit = default;
        if (!Usable(origin, ref direction, maxDistance)) return false;
        float best = maxDistance;
        Collider? bestCollider = null;
        Vector3 bestNormal = default;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (!collider.IsRunning || !LayerNames.Contains(layerMask, collider.Owner.Layer)) continue;
            if (!collider.CurrentBounds().RayEntry(origin, direction, best, out _)) continue;
            if (!ShapeCast.Ray(collider.CurrentShape(), origin, direction, best, out float distance, out var normal)) continue;
            if (bestCollider is not null && distance >= best) continue;
            best = distance;
            bestCollider = collider;
            bestNormal = normal;
        }
        if (bestCollider is null) return false;
        hit = new CastHit(bestCollider, origin + direction * best, bestNormal, best);
        return true;
    }

    /// <summary>
    /// Sweeps a sphere and reports the first collider it touches (triggers included) on the layers of the mask.
    /// Colliders that already overlap the sphere where it starts are not hit; inactive objects never are.
    /// </summary>
    public bool CastSphere(Vector3 origin, float radius, Vector3 direction, out CastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = LayerNames.DefaultCastMask)
    {
        hit = default;
        if (!Usable(origin, ref direction, maxDistance) || !(radius >= 0f) || float.IsInfinity(radius)) return false;
        float best = maxDistance;
        Collider? bestCollider = null;
        Vector3 bestPoint = default, bestNormal = default;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (!collider.IsRunning || !LayerNames.Contains(layerMask, collider.Owner.Layer)) continue;
            if (!collider.CurrentBounds().Expanded(radius).RayEntry(origin, direction, best, out _)) continue;
            if (!ShapeCast.Sphere(collider.CurrentShape(), origin, direction, radius, best, out float distance, out var point, out var normal)) continue;
            if (bestCollider is not null && distance >= best) continue;
            best = distance;
            bestCollider = collider;
            bestPoint = point;
            bestNormal = normal;
        }
        if (bestCollider is null) return false;
        hit = new CastHit(bestCollider, bestPoint, bestNormal, best);
        return true;
    }

    private static bool Usable(Vector3 origin, ref Vector3 direction, float maxDistance)
    {
        if (!float.IsFinite(origin.X) || !float.IsFinite(origin.Y) || !float.IsFinite(origin.Z) || !(maxDistance >= 0f)) return false;
        float length = direction.Length();
        if (!(length > 1e-6f) || !float.IsFinite(length)) return false;
        direction /= length;
        return true;
    }
}
