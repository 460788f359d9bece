using DroneGame.Engine;
using DroneGame.Engine.Cameras;

namespace DroneGame.Game.Combat;

/// <summary>
/// A frame round a screen rectangle that a camera draws into only at times (the missile's view): its object's
/// children show while a running camera draws into that rectangle, and hide otherwise.
/// </summary>
public sealed class CameraViewFrame : Component
{
    /// <summary>The rectangle the framed camera draws into.</summary>
    public ViewportRect viewport;

    private bool _shown = true;

    protected override void OnLateFrame()
    {
        bool drawing = false;
        if (World.GetModule<CameraSystem>() is { } cameras)
        {
            var order = cameras.DrawOrder;
            for (int i = 0; i < order.Count && !drawing; i++)
                drawing = order[i].Picture == null && order[i].Viewport == viewport;
        }
        if (drawing == _shown)
            return;
        _shown = drawing;
        foreach (SceneObject child in Owner.Children)
            child.SetActive(drawing);
    }
}
