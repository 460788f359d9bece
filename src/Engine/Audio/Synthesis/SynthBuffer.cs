namespace DroneGame.Engine.Audio.Synthesis;

/// <summary>
/// A sound being built: mono or stereo float frames. With <see cref="Wraps"/> it is a loop, and whatever
/// runs past the end (note tails, echoes) comes back in at the start, so the loop joins without a click.
/// </summary>
public sealed class SynthBuffer
{
    public SynthBuffer(double seconds, int sampleRate, int channels = 1, bool wraps = false)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        SampleRate = sampleRate;
        Channels = channels;
        Wraps = wraps;
        FrameCount = System.Math.Max(1, (int)System.Math.Round(seconds * sampleRate));
        Samples = new float[FrameCount * channels];
    }

    public int SampleRate { get; }
    public int Channels { get; }
    public bool Wraps { get; }
    public int FrameCount { get; }
    public float[] Samples { get; }

    /// <summary>Adds a mono sample at a frame, panned (-1 left .. +1 right, equal power) in a stereo buffer.</summary>
    public void Add(long frame, float value, float pan = 0f)
    {
        if ((ulong)frame >= (ulong)FrameCount)
        {
            if (!Wraps) return;
            frame = ((frame % FrameCount) + FrameCount) % FrameCount;
        }
        int i = (int)frame;
        if (Channels == 1)
        {
            Samples[i] += value;
            return;
        }
        if (pan != _pan)
        {
            _pan = pan;
            float angle = (System.Math.Clamp(pan, -1f, 1f) + 1f) * (MathF.PI / 4f);
            _left = MathF.Cos(angle) * 1.41421356f;
            _right = MathF.Sin(angle) * 1.41421356f;
        }
        Samples[2 * i] += value * _left;
        Samples[2 * i + 1] += value * _right;
    }

    // Gains of the last pan used; notes keep one pan, so this is worked out once a note.
    private float _pan, _left = 1f, _right = 1f;

    public long FrameAt(double seconds) => (long)System.Math.Round(seconds * SampleRate);

    /// <summary>Mixes another buffer of the same shape in, scaled.</summary>
    public void Mix(SynthBuffer other, float gain)
    {
        if (other.Samples.Length != Samples.Length) throw new ArgumentException("buffers differ in shape", nameof(other));
        for (int i = 0; i < Samples.Length; i++) Samples[i] += other.Samples[i] * gain;
    }

    /// <summary>Gentle saturation: keeps quiet parts as they are and rounds off peaks.</summary>
    public void SoftClip(float drive = 1f)
    {
        float norm = 1f / MathF.Tanh(drive);
        for (int i = 0; i < Samples.Length; i++) Samples[i] = MathF.Tanh(Samples[i] * drive) * norm;
    }

    /// <summary>Scales so the loudest sample reaches the given peak (silence stays silence).</summary>
    public void Normalize(float peak)
    {
        float max = 0;
        foreach (var s in Samples) max = MathF.Max(max, MathF.Abs(s));
        if (max < 1e-9f) return;
        float k = peak / max;
        for (int i = 0; i < Samples.Length; i++) Samples[i] *= k;
    }

    /// <summary>Short fades at both ends of a one-shot so it starts and stops without a click.</summary>
    public void FadeEdges(double inSeconds, double outSeconds)
    {
        int fin = System.Math.Min(FrameCount, (int)(inSeconds * SampleRate));
        int fout = System.Math.Min(FrameCount, (int)(outSeconds * SampleRate));
        for (int f = 0; f < fin; f++) Scale(f, (float)f / fin);
        for (int f = 0; f < fout; f++) Scale(FrameCount - 1 - f, (float)f / fout);
    }

    private void Scale(int frame, float k)
    {
        for (int c = 0; c < Channels; c++) Samples[frame * Channels + c] *= k;
    }

    public SoundClip ToClip(string name) => new(name, (float[])Samples.Clone(), SampleRate, Channels);
}
