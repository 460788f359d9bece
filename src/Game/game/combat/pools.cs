using DroneGame.Engine;

namespace DroneGame.Game.Combat;

/// <summary>One entry of the pool list: a tag, the template copied under it and how many copies are built.</summary>
public sealed class pools
{
    /// <summary>The key callers take and return objects by.</summary>
    public string tag = "";

    /// <summary>The free-standing template object that is copied.</summary>
    public SceneObject? prefab;

    public int size;
}
