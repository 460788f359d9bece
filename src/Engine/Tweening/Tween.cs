using System.Numerics;

namespace DroneGame.Engine.Tweening;

/// <summary>A running animation of an object's local scale, advanced by the tween module in game time.</summary>
public sealed class Tween
{
    internal Tween(SceneObject target, Vector3 from, Vector3 to, float duration, Ease ease, long skipFrame)
    {
        Target = target;
        From = from;
        To = to;
        Duration = duration;
        Ease = ease;
        SkipFrame = skipFrame;
        IsRunning = true;
    }

    public SceneObject Target { get; }
    public Vector3 From { get; }
    public Vector3 To { get; }
    public float Duration { get; }
    public Ease Ease { get; }

    /// <summary>Game seconds run so far.</summary>
    public double Elapsed { get; private set; }

    /// <summary>True until it reaches the end, is cancelled or replaced, or its object is destroyed.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>True when it reached its target (not when it was cancelled).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>The frame it was started in: it first moves in the frame after, so it lasts its duration from the call.</summary>
    internal long SkipFrame { get; }

    /// <summary>Stops the tween where it is; the scale keeps its present value.</summary>
    public void Cancel() => IsRunning = false;

    internal void Step(float dt)
    {
        Elapsed += dt;
        // A hair of tolerance so that a sum of float frame steps reaching the duration counts as the end.
        if (Elapsed + 1e-6 >= Duration)
        {
            Target.Transform.LocalScale = To;
            IsComplete = true;
            IsRunning = false;
            return;
        }
        Target.Transform.LocalScale = Vector3.Lerp(From, To, Easing.Evaluate(Ease, (float)(Elapsed / Duration)));
    }

    internal void Finish()
    {
        Target.Transform.LocalScale = To;
        IsComplete = true;
        IsRunning = false;
    }
}
