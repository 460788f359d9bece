namespace DroneGame.Engine;

/// <summary>The game's view of time: scaled game clock, unscaled time, time scale and the fixed physics step.</summary>
public sealed class GameClock
{
    private float _timeScale = 1f;

    /// <summary>Scaled seconds since the app started (the game clock).</summary>
    public double Time { get; private set; }

    /// <summary>This frame's scaled step; 0 while the time scale is 0.</summary>
    public float DeltaTime { get; private set; }

    public double UnscaledTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Global time scale, kept exactly as set (callers compare it with 0, 0.3 and 1).</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!(value >= 0) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), "time scale must be a finite value of 0 or more");
            _timeScale = value;
        }
    }

    /// <summary>Length of one physics step in game seconds.</summary>
    public float FixedDeltaTime { get; } = 0.02f;

    /// <summary>Longest real frame step that game time follows; bounds the physics catch-up.</summary>
    public double MaximumDeltaTime { get; set; } = 1.0 / 3.0;

    /// <summary>Physics steps run in one frame at most; time beyond that is dropped.</summary>
    public int MaxStepsPerFrame { get; set; } = 16;

    public long FrameCount { get; private set; }

    private double _stepAccumulator;

    /// <summary>Moves to the next frame; returns the scaled seconds this frame adds.</summary>
    internal double BeginFrame(double realDelta)
    {
        if (realDelta < 0 || double.IsNaN(realDelta)) realDelta = 0;
        FrameCount++;
        UnscaledDeltaTime = (float)realDelta;
        UnscaledTime += realDelta;
        double scaled = System.Math.Min(realDelta, MaximumDeltaTime) * _timeScale;
        DeltaTime = (float)scaled;
        Time += scaled;
        _stepAccumulator += scaled;
        return scaled;
    }

    /// <summary>How many fixed steps are due this frame, with the catch-up bounded.</summary>
    internal int TakeDueSteps()
    {
        // A hair of tolerance so that 0.02 s of accumulated float steps counts as one step.
        int steps = (int)((_stepAccumulator + 1e-9) / FixedDeltaTime);
        if (steps > MaxStepsPerFrame)
        {
            _stepAccumulator = 0;
            return MaxStepsPerFrame;
        }
        _stepAccumulator -= steps * (double)FixedDeltaTime;
        if (_stepAccumulator < 0) _stepAccumulator = 0;
        return steps;
    }
}
