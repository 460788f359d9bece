/*
 * Renders single notes by running a per-sample loop that advances an oscillator or noise source,
 * shapes it with exponential envelopes and passes the result to the buffer's Add. Start times and
 * lengths come in seconds and are turned into frames at the buffer's sample rate. Oscillator
 * phase, filter and noise state live in locals, so a note carries nothing over to the next and
 * calls may come in any order. MusicSynth places the notes on the beat and does the echoes,
 * ducking and levelling afterwards.
 */
namespace DroneGame.Engine.Audio.Synthesis;

/// <summary>The music's instruments, each writing one note into a (looping) buffer.</summary>
internal static class Instruments
{
    /// <summary>Kick drum: a sine that drops fast in pitch, with a small click.</summary>
    public static void Kick(SynthBuffer b, double at, float level, float pan = 0f)
    {
        int sr = b.SampleRate;
        long start = b.FrameAt(at);
        int frames = (int)(0.45 * sr);
        double phase = 0;
        for (int i = 0; i < frames; i++)
        {
            float t = (float)i / sr;
            // Adds up frequency over sample rate, because the pitch moves: 155 Hz at the start,
            // falling towards 45 Hz. Multiplying the current frequency by t instead would bend the
            // pitch wrongly.
            phase += (45f + 110f * MathF.Exp(-t / 0.03f)) / sr;
            float env = MathF.Exp(-t / 0.16f) * (1f - MathF.Exp(-t / 0.0008f));
            // Added outside the envelope, which is still 0 at the first sample, so the hit starts
            // at once at 0.3 and ramps to nothing over 4 ms.
            float click = t < 0.004f ? 0.3f * (1f - t / 0.004f) : 0f;
            b.Add(start + i, level * (Oscillators.Sine(phase) * env + click), pan);
        }
    }

    /// <summary>Snare: a noise burst over a short tone.</summary>
    public static void Snare(SynthBuffer b, double at, float level, int seed, float pan = 0f)
    {
        int sr = b.SampleRate;
        var noise = new SynthNoise(seed);
        var bp = new StateVariableFilter();
        bp.Set(2200f, 0.8f, sr);
        long start = b.FrameAt(at);
        int frames = (int)(0.3 * sr);
        double phase = 0;
        for (int i = 0; i < frames; i++)
        {
            float t = (float)i / sr;
            phase += 190f / sr;
            // The noise outlasts the tone (0.07 s against 0.05 s), so the drum's pitch fades first
            // and the rattle remains.
            float v = bp.Band(noise.Next()) * 1.6f * MathF.Exp(-t / 0.07f) + 0.5f * Oscillators.Sine(phase) * MathF.Exp(-t / 0.05f);
            b.Add(start + i, level * v * (1f - MathF.Exp(-t / 0.0007f)), pan);
        }
    }

    /// <summary>Closed hi-hat: a tick of bright noise.</summary>
    public static void HiHat(SynthBuffer b, double at, float level, int seed, float pan = 0f, float decay = 0.03f)
    {
        int sr = b.SampleRate;
        var noise = new SynthNoise(seed);
        var hp = new StateVariableFilter();
        hp.Set(7500f, 0.9f, sr);
        long start = b.FrameAt(at);
        // Six time constants, so the tick has faded to about 0.25% when cut; a longer decay
        // lengthens the note with it.
        int frames = (int)(decay * 6f * sr);
        for (int i = 0; i < frames; i++)
        {
            float t = (float)i / sr;
            b.Add(start + i, level * hp.High(noise.Next()) * MathF.Exp(-t / decay), pan);
        }
    }

    /// <summary>Warm pad note: two detuned saws through a soft low pass, slow attack and release.</summary>
    public static void Pad(SynthBuffer b, double at, double seconds, float note, float level, float pan, float brightness = 1400f)
    {
        int sr = b.SampleRate;
        const float attack = 0.25f, release = 0.7f;
        long start = b.FrameAt(at);
        // The release runs on for 2.1 s after the held part, so a pad overlaps the chord that
        // follows it.
        int frames = (int)((seconds + release * 3) * sr);
        float hz = Oscillators.NoteHz(note);
        // The saws sit 0.35% above and below the note; at 440 Hz they are about 3 Hz apart, which
        // gives a slow beating.
        double stepA = hz * 1.0035 / sr, stepB = hz * 0.9965 / sr;
        // Unequal starting phases keep the two saws from jumping together at the onset.
        double pa = 0, pb = 0.37;
        var lp = new StateVariableFilter();
        lp.Set(brightness, 0.6f, sr);
        // Exponential curves as running products: same shape, no exp per sample.
        float rise = 1f, riseStep = MathF.Exp(-1f / (attack * sr));
        float fall = 1f, fallStep = MathF.Exp(-1f / (release * sr));
        int held = (int)(seconds * sr);
        float heldLevel = 1f;
        for (int i = 0; i < frames; i++)
        {
            pa += stepA;
            pb += stepB;
            float env;
            if (i < held)
            {
                rise *= riseStep;
                // Remembers the level reached, so the release starts from there without a step. A
                // note held for only 0.25 s gets to about 0.63 and fades from that.
                env = heldLevel = 1f - rise;
            }
            else
            {
                fall *= fallStep;
                env = heldLevel * fall;
            }
            float x = lp.Low(0.5f * (Oscillators.Saw(pa, stepA) + Oscillators.Saw(pb, stepB)));
            b.Add(start + i, level * env * x, pan);
        }
    }

    /// <summary>Bell-like pluck (electric-piano flavour): a sine with a fading overtone.</summary>
    public static void Pluck(SynthBuffer b, double at, float note, float level, float pan, float decay = 0.45f)
    {
        int sr = b.SampleRate;
        long start = b.FrameAt(at);
        int frames = (int)(decay * 5f * sr);
        float hz = Oscillators.NoteHz(note);
        double phase = 0;
        // Used as 1 - click, this is the 3 ms attack rather than an added sound.
        float click = 1f, clickStep = MathF.Exp(-1f / (0.003f * sr));
        float body = 1f, bodyStep = MathF.Exp(-1f / (decay * sr));
        float second = 1f, secondStep = MathF.Exp(-1f / (0.08f * sr));
        float third = 1f, thirdStep = MathF.Exp(-1f / (0.04f * sr));
        for (int i = 0; i < frames; i++)
        {
            phase += hz / sr;
            click *= clickStep;
            body *= bodyStep;
            second *= secondStep;
            third *= thirdStep;
            float v = Oscillators.Sine(phase) + 0.3f * second * Oscillators.Sine(phase * 2.0);
            // Skips the third harmonic's sine once its factor is negligible, after about 0.37 s.
            if (third > 1e-4f) v += 0.12f * third * Oscillators.Sine(phase * 3.0);
            b.Add(start + i, level * (1f - click) * body * v, pan);
        }
    }

    /// <summary>Synth lead pluck: a filtered saw whose brightness falls quickly.</summary>
    public static void SawPluck(SynthBuffer b, double at, float note, float level, float pan, float decay = 0.18f)
    {
        int sr = b.SampleRate;
        long start = b.FrameAt(at);
        int frames = (int)(decay * 5f * sr);
        float hz = Oscillators.NoteHz(note);
        double step = hz / sr, phase = 0;
        var lp = new StateVariableFilter();
        for (int i = 0; i < frames; i++)
        {
            float t = (float)i / sr;
            phase += step;
            // Also true at i = 0, so the filter has its coefficients before the first sample. Set
            // leaves the filter's memory alone, so the sweep from 4600 Hz towards 600 Hz runs on
            // without restarting it.
            if ((i & 15) == 0) lp.Set(600f + 4000f * MathF.Exp(-t / 0.06f), 1.1f, sr); // the sweep is slow next to 16 samples
            float env = (1f - MathF.Exp(-t / 0.002f)) * MathF.Exp(-t / decay);
            b.Add(start + i, level * env * lp.Low(Oscillators.Saw(phase, step)), pan);
        }
    }

    /// <summary>Bass: a sine with a little filtered saw for edge, short and round.</summary>
    public static void Bass(SynthBuffer b, double at, double seconds, float note, float level, float grit = 0.3f)
    {
        int sr = b.SampleRate;
        long start = b.FrameAt(at);
        // The extra 0.06 s is four release time constants, leaving under 2% at the cut.
        int frames = (int)((seconds + 0.06) * sr);
        float hz = Oscillators.NoteHz(note);
        double step = hz / sr, phase = 0;
        var lp = new StateVariableFilter();
        // The cutoff follows the pitch, so low and high notes keep a similar tone: a 55 Hz note is
        // filtered at 220 Hz.
        lp.Set(hz * 4f, 0.8f, sr);
        for (int i = 0; i < frames; i++)
        {
            float t = (float)i / sr;
            phase += step;
            // After the held part the decay is frozen at its value for that moment and multiplied
            // by a 15 ms fade, so the two branches meet without a jump.
            float env = (1f - MathF.Exp(-t / 0.004f)) * (t < seconds ? MathF.Exp(-t / 0.6f) : MathF.Exp(-(float)seconds / 0.6f) * MathF.Exp(-(t - (float)seconds) / 0.015f));
            float v = Oscillators.Sine(phase) + grit * lp.Low(Oscillators.Saw(phase, step));
            b.Add(start + i, level * env * v);
        }
    }
}
