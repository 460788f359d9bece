using DroneGame.Engine.Audio;

namespace DroneGame.Desktop.Tests.Sound;

/// <summary>A recorded (or synthesised) sound as samples in [-1, 1], interleaved by channel, measured in short blocks.</summary>
internal sealed class Recording
{
    private readonly float[] _samples;

    private Recording(float[] samples, int sampleRate, int channels)
    {
        _samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public int SampleRate { get; }
    public int Channels { get; }
    public int FrameCount => _samples.Length / Channels;
    public double Seconds => (double)FrameCount / SampleRate;

    /// <summary>Signed 16-bit little-endian PCM, as a recorder writes it; a partial last frame is dropped.</summary>
    public static Recording FromS16(byte[] pcm, int sampleRate, int channels)
    {
        int frames = pcm.Length / (2 * channels);
        var samples = new float[frames * channels];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = (short)(pcm[2 * i] | pcm[2 * i + 1] << 8) / 32768f;
        return new Recording(samples, sampleRate, channels);
    }

    /// <summary>A clip of the game, to be measured the same way as what was recorded.</summary>
    public static Recording FromClip(SoundClip clip) => new(clip.Samples.ToArray(), clip.SampleRate, clip.Channels);

    /// <summary>The channels' mean, frame by frame.</summary>
    public float[] Mixed()
    {
        var mixed = new float[FrameCount];
        for (int f = 0; f < mixed.Length; f++)
        {
            float sum = 0;
            for (int c = 0; c < Channels; c++) sum += _samples[f * Channels + c];
            mixed[f] = sum / Channels;
        }
        return mixed;
    }

    /// <summary>Sample frames in a block of the given length.</summary>
    public int BlockFrames(double blockSeconds) => Math.Max(1, (int)Math.Round(blockSeconds * SampleRate));

    /// <summary>The mean square of the samples of each whole block of <paramref name="blockSeconds"/>, all channels together.</summary>
    public double[] BlockEnergies(double blockSeconds)
    {
        int block = BlockFrames(blockSeconds);
        var energies = new double[FrameCount / block];
        for (int b = 0; b < energies.Length; b++)
        {
            double sum = 0;
            int from = b * block * Channels, to = from + block * Channels;
            for (int i = from; i < to; i++) sum += (double)_samples[i] * _samples[i];
            energies[b] = sum / (block * Channels);
        }
        return energies;
    }

    /// <summary>The root mean square of a run of block energies.</summary>
    public static double Rms(ReadOnlySpan<double> energies)
    {
        if (energies.IsEmpty) return 0;
        double sum = 0;
        foreach (double e in energies) sum += e;
        return Math.Sqrt(sum / energies.Length);
    }

    /// <summary>The integral of the mean square over a stretch of frames (mean square × seconds), so it is the same at any sample rate.</summary>
    public double Energy(int fromFrame, int frames)
    {
        (fromFrame, frames) = Clamp(fromFrame, frames);
        double sum = 0;
        for (int i = fromFrame * Channels; i < (fromFrame + frames) * Channels; i++) sum += (double)_samples[i] * _samples[i];
        return sum / Channels / SampleRate;
    }

    /// <summary>The first frame from <paramref name="fromFrame"/> on where a channel's magnitude exceeds <paramref name="level"/>; -1 when none does.</summary>
    public int FirstFrameAbove(int fromFrame, float level)
    {
        for (int i = Math.Max(0, fromFrame) * Channels; i < _samples.Length; i++)
            if (Math.Abs(_samples[i]) > level) return i / Channels;
        return -1;
    }

    /// <summary>Sign changes per second of the channels' mean over a stretch: twice the pitch of a tone that dominates it.</summary>
    public double CrossingRate(int fromFrame, int frames)
    {
        (fromFrame, frames) = Clamp(fromFrame, frames);
        int crossings = 0;
        float previous = 0;
        for (int f = fromFrame; f < fromFrame + frames; f++)
        {
            float mean = 0;
            for (int c = 0; c < Channels; c++) mean += _samples[f * Channels + c];
            if (mean == 0) continue;
            if (previous != 0 && (mean > 0) != (previous > 0)) crossings++;
            previous = mean;
        }
        return frames > 0 ? crossings * (double)SampleRate / frames : 0;
    }

    private (int From, int Frames) Clamp(int fromFrame, int frames)
    {
        int from = Math.Clamp(fromFrame, 0, FrameCount);
        return (from, Math.Clamp(frames, 0, FrameCount - from));
    }

    /// <summary>The largest sample magnitude.</summary>
    public double Peak()
    {
        float peak = 0;
        foreach (float s in _samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }
}
