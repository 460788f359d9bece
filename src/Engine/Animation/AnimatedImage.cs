/*
 * Checks and holds the frames and rate of a looping picture; it keeps no playback time, so one
 * instance can serve several AnimatedImagePlayer components, which work out the index themselves.
 */
namespace DroneGame.Engine.Animation;

/// <summary>A looping animated picture: frames of one size shown at a frame rate.</summary>
public sealed class AnimatedImage
{
    private readonly PixelFrame[] _frames;

    public AnimatedImage(string name, IReadOnlyList<PixelFrame> frames, float framesPerSecond)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(frames);
        if (frames.Count == 0) throw new ArgumentException("an animation needs at least one frame", nameof(frames));
        // The negated test also catches NaN, which a plain framesPerSecond <= 0 would let through.
        if (!(framesPerSecond > 0) || float.IsInfinity(framesPerSecond))
            throw new ArgumentOutOfRangeException(nameof(framesPerSecond), "the frame rate must be positive");
        // Copying the list keeps later changes to the caller's list from undoing the checks below;
        // the PixelFrame objects themselves stay shared.
        _frames = new PixelFrame[frames.Count];
        for (int i = 0; i < _frames.Length; i++)
        {
            _frames[i] = frames[i] ?? throw new ArgumentException("a frame is missing", nameof(frames));
            // Frame 0 passes against itself and then sets the size for the rest, which is why
            // Width and Height can read it alone.
            if (_frames[i].Width != _frames[0].Width || _frames[i].Height != _frames[0].Height)
                throw new ArgumentException("all frames must have the same size", nameof(frames));
        }
        Name = name;
        FramesPerSecond = framesPerSecond;
    }

    public string Name { get; }
    public IReadOnlyList<PixelFrame> Frames => _frames;
    public float FramesPerSecond { get; }
    public int Width => _frames[0].Width;
    public int Height => _frames[0].Height;

    /// <summary>Seconds of one pass through the frames.</summary>
    public float Duration => _frames.Length / FramesPerSecond;
}
