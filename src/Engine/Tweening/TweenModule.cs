using System.Numerics;

namespace DroneGame.Engine.Tweening;

/// <summary>
/// Runs tweens after the routines of each frame, on game time: they stand still at time scale 0 and
/// follow any other scale. A new tween on an object replaces the one running on it. Tweens go on while
/// their object is inactive and end when it is destroyed.
/// </summary>
public sealed class TweenModule : WorldModule
{
    private readonly List<Tween> _running = new();

    public int RunningCount => _running.Count;

    /// <summary>Animates the object's local scale from its present value to the target over game seconds.</summary>
    /// <remarks>A duration of 0 or less sets the target at once. A destroyed object gives a tween that does nothing.</remarks>
    public Tween ScaleTo(SceneObject target, Vector3 scale, float seconds, Ease ease = Ease.InOutQuad)
    {
        ArgumentNullException.ThrowIfNull(target);
        CancelOn(target);
        long skip = World.InFrame ? World.Time.FrameCount : -1;
        var tween = new Tween(target, target.Transform.LocalScale, scale, float.IsFinite(seconds) ? seconds : 0f, ease, skip);
        if (target.IsDestroyed) tween.Cancel();
        else if (!(seconds > 0)) tween.Finish();
        else _running.Add(tween);
        return tween;
    }

    /// <summary>Cancels the tween running on the object, if any; its scale stays where it is.</summary>
    public void CancelOn(SceneObject target)
    {
        foreach (var t in _running)
            if (t.Target == target) t.Cancel();
    }

    /// <summary>The tween running on the object, or none.</summary>
    public Tween? RunningOn(SceneObject target)
    {
        foreach (var t in _running)
            if (t.IsRunning && t.Target == target) return t;
        return null;
    }

    protected internal override void OnAfterRoutines(float dt)
    {
        long frame = World.Time.FrameCount;
        int kept = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var t = _running[i];
            if (t.IsRunning && t.Target.IsDestroyed) t.Cancel();
            if (t.IsRunning && dt > 0 && t.SkipFrame != frame) t.Step(dt);
            if (t.IsRunning) _running[kept++] = t;
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }

    protected internal override void OnObjectDestroyed(SceneObject obj) => CancelOn(obj);
}
