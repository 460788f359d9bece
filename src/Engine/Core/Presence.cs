namespace DroneGame.Engine;

/// <summary>Tests for references that may point at destroyed objects: destroyed reads as absent.</summary>
public static class Presence
{
    public static bool IsPresent(this SceneObject? obj) => obj is not null && !obj.IsDestroyed;

    public static bool IsPresent(this Component? component) => component is not null && !component.IsDestroyed;
}
