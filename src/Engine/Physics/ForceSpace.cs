namespace DroneGame.Engine.Physics;

/// <summary>The axes a force or torque is given in.</summary>
public enum ForceSpace
{
    /// <summary>World axes.</summary>
    World,
    /// <summary>The body's own axes, as it is turned at the moment the force is applied.</summary>
    Body,
}
