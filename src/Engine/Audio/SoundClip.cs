namespace DroneGame.Engine.Audio;

/// <summary>A sound as PCM float samples in [-1, 1], interleaved by channel, at a sample rate.</summary>
/// <remarks>Clips are shared, immutable data: sources, templates and the backend all hold the same instance.</remarks>
public sealed class SoundClip
{
    private readonly float[] _samples;

    public SoundClip(string name, float[] interleavedSamples, int sampleRate, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(interleavedSamples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "sample rate must be positive");
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "a clip has one or two channels");
        if (interleavedSamples.Length % channels != 0)
            throw new ArgumentException("the sample count must be a whole number of frames", nameof(interleavedSamples));
        Name = name;
        _samples = interleavedSamples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>The interleaved samples (left, right, left, ... for two channels).</summary>
    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>The samples as memory, for backends that upload or stream them.</summary>
    public ReadOnlyMemory<float> SampleMemory => _samples;

    /// <summary>Number of sample frames (one sample per channel each).</summary>
    public int FrameCount => _samples.Length / Channels;

    public double LengthSeconds => (double)FrameCount / SampleRate;

    public override string ToString() => Name;
}
