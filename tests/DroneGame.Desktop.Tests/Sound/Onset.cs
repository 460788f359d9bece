using DroneGame.Engine.Audio;

namespace DroneGame.Desktop.Tests.Sound;

/// <summary>
/// A clip of the game found in a recording just after a moment, by its waveform: how long after the moment it
/// began, how much of what was heard then it is, at what gain it played, and how far it rose over the music.
/// Music and other sounds do not follow the clip's waveform, so they lower the correlation only by their share.
/// </summary>
/// <param name="Lag">Seconds from the moment to the clip's first sample in the recording.</param>
/// <param name="Correlation">Normalised correlation of the recording's sample-to-sample changes (channels mixed) with the clip's over <see cref="Seconds"/>, up to 1.</param>
/// <param name="Gain">The clip's level in the recording: 1 is the clip as synthesised.</param>
/// <param name="FloorRms">RMS of the recording over a stretch just before the moment.</param>
/// <param name="PeakRms">The loudest 10 ms of the recording over the match.</param>
internal readonly record struct Onset(string Clip, double Lag, double Correlation, double Gain, double FloorRms, double PeakRms)
{
    /// <summary>The stretch of the clip compared: its attack and body, before later sounds pile up.</summary>
    public const double Seconds = 0.2;

    /// <summary>
    /// The floor is what played from this long before the moment until <see cref="FloorTo"/> before it: clear of
    /// a shot just before the moment (the one that destroys an enemy).
    /// </summary>
    private const double FloorFrom = 0.6, FloorTo = 0.15;

    private const double PeakBlock = 0.01;

    /// <summary>How much louder than the floor the loudest 10 ms of the match is, music and sound together.</summary>
    public double OverFloorDecibels => FloorRms > 0 ? 20 * Math.Log10(PeakRms / FloorRms) : double.PositiveInfinity;

    /// <summary>The best of <paramref name="clips"/> starting between <paramref name="earliest"/> and <paramref name="latest"/> seconds after <paramref name="moment"/>.</summary>
    public static Onset Find(MonoSound heard, double moment, IEnumerable<SoundClip> clips, double earliest, double latest)
    {
        var best = new Onset("", 0, double.NegativeInfinity, 0, 0, 0);
        int rate = heard.SampleRate;
        foreach (var clip in clips)
        {
            float[] wave = MonoSound.Differences(MonoSound.Resampled(clip, rate, Seconds));
            double own = 0;
            foreach (float s in wave) own += (double)s * s;
            int first = (int)Math.Round((moment + earliest) * rate), last = (int)Math.Round((moment + latest) * rate);
            for (int at = Math.Max(0, first); at <= last && at + wave.Length <= heard.Samples.Length; at++)
            {
                double cross = 0, power = 0;
                for (int i = 0; i < wave.Length; i++)
                {
                    double r = heard.Changes[at + i];
                    cross += r * wave[i];
                    power += r * r;
                }
                double correlation = power > 0 && own > 0 ? cross / Math.Sqrt(power * own) : 0;
                if (correlation > best.Correlation)
                    best = best with { Clip = clip.Name, Lag = (double)at / rate - moment, Correlation = correlation, Gain = cross / own };
            }
        }
        int start = (int)Math.Round((moment + best.Lag) * rate);
        return best with
        {
            FloorRms = heard.Rms((int)((moment - FloorFrom) * rate), (int)((FloorFrom - FloorTo) * rate)),
            PeakRms = heard.LoudestRms(start, (int)(Seconds * rate), (int)(PeakBlock * rate)),
        };
    }
}

/// <summary>A recording with its channels mixed to one, for matching waveforms.</summary>
internal sealed class MonoSound
{
    public MonoSound(Recording recording)
    {
        SampleRate = recording.SampleRate;
        Samples = recording.Mixed();
        Changes = Differences(Samples);
    }

    public int SampleRate { get; }
    public float[] Samples { get; }

    /// <summary>
    /// Each sample less the one before: what waveforms are matched on. The rumble of two noises is much alike over
    /// a fifth of a second; their changes from sample to sample are not.
    /// </summary>
    public float[] Changes { get; }

    public static float[] Differences(float[] samples)
    {
        var changes = new float[samples.Length];
        for (int i = 1; i < samples.Length; i++) changes[i] = samples[i] - samples[i - 1];
        return changes;
    }

    /// <summary>The clip's first <paramref name="seconds"/>, channels mixed, at <paramref name="rate"/> (linear interpolation).</summary>
    public static float[] Resampled(SoundClip clip, int rate, double seconds)
    {
        var source = Recording.FromClip(clip).Mixed();
        int count = (int)Math.Min(seconds * rate, (double)source.Length * rate / clip.SampleRate);
        var wave = new float[count];
        for (int i = 0; i < count; i++)
        {
            double at = (double)i * clip.SampleRate / rate;
            int k = (int)at;
            float next = k + 1 < source.Length ? source[k + 1] : 0;
            wave[i] = (float)(source[k] + (next - source[k]) * (at - k));
        }
        return wave;
    }

    public double Rms(int from, int count)
    {
        from = Math.Max(0, from);
        count = Math.Min(count, Samples.Length - from);
        double sum = 0;
        for (int i = from; i < from + count; i++) sum += (double)Samples[i] * Samples[i];
        return count > 0 ? Math.Sqrt(sum / count) : 0;
    }

    /// <summary>The loudest block of <paramref name="block"/> samples in the stretch.</summary>
    public double LoudestRms(int from, int count, int block)
    {
        double loudest = 0;
        for (int b = from; b + block <= from + count; b += block) loudest = Math.Max(loudest, Rms(b, block));
        return loudest;
    }
}
