using DroneGame.Engine;

namespace DroneGame.Game.Cameras;

/// <summary>Shows the scope's lens over the screen exactly while the scope camera is on.</summary>
/// <remarks>It sits on an object that is always shown (the scope button), since the lens itself is hidden most of the time.</remarks>
public sealed class ScopeLens : Component
{
    public weaponsControl? scope;
    public SceneObject? lens;

    protected override void OnLateFrame()
    {
        if (scope != null && lens != null)
            lens.SetActive(scope.IsScopeOn);
    }
}
