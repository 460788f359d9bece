using System.Numerics;

namespace DroneGame.Engine.Physics;

/// <summary>The nearest hit of a ray or sphere cast.</summary>
public readonly record struct CastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The hit collider's own object.</summary>
    public SceneObject Object => Collider.Owner;

    public Transform Transform => Collider.Owner.Transform;
}
