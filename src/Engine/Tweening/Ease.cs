namespace DroneGame.Engine.Tweening;

/// <summary>The curve a tween follows from start to end.</summary>
public enum Ease
{
    Linear,
    /// <summary>Quadratic ease-in-out: slow start, fast middle, slow end.</summary>
    InOutQuad,
}

/// <summary>Evaluates easing curves on t in [0, 1] (clamped).</summary>
public static class Easing
{
    public static float Evaluate(Ease ease, float t)
    {
        t = t >= 1f ? 1f : t > 0f ? t : 0f; // NaN reads as the start
        return ease switch
        {
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            _ => t,
        };
    }
}
