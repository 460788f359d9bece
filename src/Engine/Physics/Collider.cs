namespace DroneGame.Engine.Physics;

/// <summary>Base of every collision shape; trigger shapes report contacts but do not block.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
