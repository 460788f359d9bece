namespace DroneGame.Engine.Animation;

/// <summary>
/// Plays an animated picture in a loop on game time (it holds at time scale 0). The renderer shows
/// <see cref="CurrentFrame"/> and can re-upload only when <see cref="FrameVersion"/> changes.
/// </summary>
public sealed class AnimatedImagePlayer : Component
{
    private double _time;
    private int _frameIndex;

    /// <summary>The animation to play; scene data.</summary>
    public AnimatedImage? Animation;

    public bool IsPlaying { get; private set; }

    public int FrameIndex => _frameIndex;

    /// <summary>The frame to show, or none without an animation.</summary>
    public PixelFrame? CurrentFrame => Animation is { } a ? a.Frames[System.Math.Min(_frameIndex, a.Frames.Count - 1)] : null;

    /// <summary>Grows whenever the frame to show changes.</summary>
    public int FrameVersion { get; private set; }

    /// <summary>Plays from the first frame (again, when it already plays).</summary>
    public void Play()
    {
        IsPlaying = Animation is not null;
        _time = 0;
        ShowFrame(0);
        if (Animation is null) World.Log.Warning($"animated image player on '{Owner.Name}' has no animation to play");
    }

    /// <summary>Stops and goes back to the first frame.</summary>
    public void Stop()
    {
        IsPlaying = false;
        _time = 0;
        ShowFrame(0);
    }

    protected internal override void OnFrame()
    {
        if (!IsPlaying || Animation is not { } a) return;
        _time += World.Time.DeltaTime;
        if (_time >= a.Duration) _time %= a.Duration;
        ShowFrame((int)(_time * a.FramesPerSecond + 1e-6) % a.Frames.Count);
    }

    private void ShowFrame(int index)
    {
        if (index == _frameIndex) return;
        _frameIndex = index;
        FrameVersion++;
    }
}
