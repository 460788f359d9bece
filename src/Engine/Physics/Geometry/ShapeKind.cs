namespace DroneGame.Engine.Physics.Geometry;

/// <summary>The primitive collider shapes the physics understands.</summary>
public enum ShapeKind
{
    Sphere,
    Box,
    Capsule,
}
