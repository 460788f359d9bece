/*
 * Renders each effect sample by sample into a SynthBuffer and turns the result into a SoundClip.
 * The public methods share one path: size the buffer in seconds, set up oscillator phases, filters
 * and noise, add layers that each fade by exp(-t / decay), then shape the mix and call ToClip.
 * Where SoftClip is used it runs before FadeEdges, and Normalize comes last so that its level
 * applies to the shaped signal. Noise comes from a generator seeded inside the call, so calls
 * share no state, but the number and order of draws are part of the sound.
 */
namespace DroneGame.Engine.Audio.Synthesis;

/// <summary>
/// Builds the game's sound effects as mono clips from code: clicks, gun shots, explosions, crashes,
/// pick-ups, reload, missile launch and metal hits. The same arguments always give the same samples.
/// </summary>
public static class EffectSynth
{
    public const int DefaultSampleRate = 44100;

    /// <summary>A short, soft UI click.</summary>
    public static SoundClip Click(string name = "ButtonClick", float pitchHz = 1800f, int sampleRate = DefaultSampleRate)
    {
        var b = new SynthBuffer(0.06, sampleRate);
        var noise = new SynthNoise(5);
        var hp = new StateVariableFilter();
        hp.Set(3000f, 0.7f, sampleRate);
        double phase = 0;
        for (int f = 0; f < b.FrameCount; f++)
        {
            float t = (float)f / sampleRate;
            // The pitch starts at 1.5 times pitchHz and settles within milliseconds: with 1800 Hz
            // it is 2700 Hz at t = 0 and about 2131 Hz after 4 ms.
            float pitch = pitchHz * (1f + 0.5f * MathF.Exp(-t / 0.004f));
            // Phase counts cycles and is summed frame by frame, because the pitch moves; computing
            // it as pitch * t would bend the tone wrongly.
            phase += pitch / sampleRate;
            float tone = Oscillators.Sine(phase) * MathF.Exp(-t / 0.012f);
            float tick = hp.High(noise.Next()) * MathF.Exp(-t / 0.002f);
            b.Add(f, 0.7f * tone + 0.5f * tick);
        }
        b.FadeEdges(0.0005, 0.01);
        b.Normalize(0.6f);
        return b.ToClip(name);
    }

    /// <summary>A gun shot made from the given settings.</summary>
    public static SoundClip GunShot(GunSound sound, string name = "GunShot", int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(sound);
        // Very short settings still get a buffer of 50 ms.
        var b = new SynthBuffer(System.Math.Max(0.05f, sound.Seconds), sampleRate);
        var noise = new SynthNoise(sound.Seed);
        var filter = new StateVariableFilter();
        var tailFilter = new StateVariableFilter();
        tailFilter.Set(180f, 0.6f, sampleRate);
        double phase = 0;
        for (int f = 0; f < b.FrameCount; f++)
        {
            float t = (float)f / sampleRate;
            // This drives the filter cutoff and falls 1.5 times slower than the blast's loudness.
            // The 1e-3 floors here and below turn a decay of zero into 1 ms, which avoids dividing
            // by zero.
            float fall = MathF.Exp(-t / MathF.Max(sound.NoiseDecay * 1.5f, 1e-3f));
            filter.Set(sound.NoiseCutoffEnd + (sound.NoiseCutoffStart - sound.NoiseCutoffEnd) * fall, 0.8f, sampleRate);
            // One draw per frame feeds blast, crack and tail alike; drawing separately for each
            // would change the samples of every gun.
            float n = noise.Next();
            float blast = filter.Low(n) * MathF.Exp(-t / MathF.Max(sound.NoiseDecay, 1e-3f));
            // The crack is raw noise on a straight ramp down to zero over the first 3 ms, about
            // 132 frames at 44100 Hz.
            float crack = t < 0.003f ? n * (1f - t / 0.003f) : 0f;

            // Pitch falls with half the tone's decay time, so most of the drop happens while the
            // tone is still loud.
            float pitch = sound.ToneEndHz + (sound.ToneStartHz - sound.ToneEndHz) * MathF.Exp(-t / MathF.Max(sound.ToneDecay * 0.5f, 1e-3f));
            double step = pitch / sampleRate;
            phase += step;
            // A square wave carries more energy than a sine of the same peak, so it is scaled down
            // to 0.6.
            float body = (sound.SquareTone ? 0.6f * Oscillators.Square(phase, step) : Oscillators.Sine(phase))
                         * MathF.Exp(-t / MathF.Max(sound.ToneDecay, 1e-3f));

            // A TailDecay of zero or less switches the tail off and also keeps it out of the
            // division. The last factor swells from 0 to about 63% in 10 ms, so the tail comes in
            // behind the blast.
            float tail = sound.TailDecay > 0
                ? tailFilter.Low(n) * 3f * MathF.Exp(-t / sound.TailDecay) * (1f - MathF.Exp(-t / 0.01f))
                : 0f;
            b.Add(f, blast + 0.6f * crack + sound.ToneMix * body + tail);
        }
        b.SoftClip(1.5f);
        b.FadeEdges(0.0003, 0.02);
        b.Normalize(0.9f);
        return b.ToClip(name);
    }

    /// <summary>An explosion: a dark roar with a low thump and crackle; larger sizes last longer and sound deeper.</summary>
    public static SoundClip Explosion(string name = "Explosion", float size = 1f, int seed = 101, int sampleRate = DefaultSampleRate)
    {
        // The clamp bounds the length and keeps every divisor below positive: size 0.3 gives 0.88
        // s, 1 gives 2 s and 3 gives 5.2 s.
        size = System.Math.Clamp(size, 0.3f, 3f);
        var b = new SynthBuffer(1.6 * size + 0.4, sampleRate);
        var noise = new SynthNoise(seed);
        var roar = new StateVariableFilter();
        var rumble = new StateVariableFilter();
        rumble.Set(90f / size, 0.7f, sampleRate);
        double phase = 0;
        float crackle = 0;
        for (int f = 0; f < b.FrameCount; f++)
        {
            float t = (float)f / sampleRate;
            float n = noise.Next();
            // The cutoff closes as the roar fades, which darkens it: at size 1 it goes from 3700
            // Hz at the start to about 1488 Hz after 0.25 s, and on towards 200 Hz.
            roar.Set(200f + 3500f / size * MathF.Exp(-t / (0.25f * size)), 0.6f, sampleRate);
            float attack = 1f - MathF.Exp(-t / 0.004f);
            float body = roar.Low(n) * attack * MathF.Exp(-t / (0.45f * size));
            float low = rumble.Low(n) * 4f * attack * MathF.Exp(-t / (0.7f * size));
            // At size 1 the thump slides from 105 Hz towards 35 Hz. Size divides the pitch but
            // leaves the 0.08 s slide time alone.
            phase += (35f + 70f * MathF.Exp(-t / 0.08f)) / size / sampleRate;
            float thump = Oscillators.Sine(phase) * MathF.Exp(-t / (0.25f * size));
            // Sparse pops that thin out: bits flying apart.
            if (noise.NextUnit() < 0.004f * MathF.Exp(-t / (0.4f * size))) crackle = noise.Range(-1f, 1f);
            // Each pop dies by a factor per frame, to about 37% in 66 frames (1.5 ms at 44100 Hz),
            // so its length depends on the sample rate. A pop also takes an extra draw from the
            // generator behind n, so changing the threshold alters the later roar too.
            crackle *= 0.985f;
            b.Add(f, 1.2f * body + low + 0.9f * thump + 0.35f * crackle);
        }
        b.SoftClip(2f);
        b.FadeEdges(0.0005, 0.2);
        b.Normalize(0.95f);
        return b.ToClip(name);
    }

    /// <summary>A metal crash: a clang of inharmonic ringing partials over a burst of scrape and a thud.</summary>
    public static SoundClip MetalCrash(string name = "MetalCrash", int seed = 202, int sampleRate = DefaultSampleRate)
    {
        var b = new SynthBuffer(1.3, sampleRate);
        var noise = new SynthNoise(seed);
        // Ratios and decays are paired by index and must stay the same length. The ratios are not
        // whole multiples, which makes the ring metallic, and higher partials die sooner.
        float[] ratios = { 1f, 2.76f, 5.4f, 8.93f, 13.3f };
        float[] decays = { 0.5f, 0.35f, 0.25f, 0.16f, 0.1f };
        // Drawn once before the loop, so the seed shifts the whole clang by up to 5% and the
        // partials keep their ratios.
        float baseHz = 310f * noise.Range(0.95f, 1.05f);
        var phases = new double[ratios.Length];
        var scrape = new StateVariableFilter();
        scrape.Set(2500f, 1.2f, sampleRate);
        var thudFilter = new StateVariableFilter();
        thudFilter.Set(150f, 0.7f, sampleRate);
        for (int f = 0; f < b.FrameCount; f++)
        {
            float t = (float)f / sampleRate;
            float ring = 0;
            for (int p = 0; p < ratios.Length; p++)
            {
                phases[p] += baseHz * ratios[p] / sampleRate;
                ring += Oscillators.Sine(phases[p]) * MathF.Exp(-t / decays[p]) / (1f + p * 0.5f);
            }
            float n = noise.Next();
            // The sine runs at 70 radians per second, about 11 Hz, and makes the scrape judder
            // between 0.2 and 1 times its level.
            float grind = scrape.Band(n) * MathF.Exp(-t / 0.18f) * (0.6f + 0.4f * MathF.Sin(t * 70f));
            float thud = thudFilter.Low(n) * 5f * MathF.Exp(-t / 0.12f);
            b.Add(f, 0.5f * ring + 1.2f * grind + thud);
        }
        b.SoftClip(1.5f);
        b.FadeEdges(0.0005, 0.15);
        b.Normalize(0.9f);
        return b.ToClip(name);
    }

    /// <summary>A crash into the ground: a heavy thud with dirt and gravel.</summary>
    public static SoundClip GroundCrash(string name = "GroundCrash", int seed = 303, int sampleRate = DefaultSampleRate)
    {
        var b = new SynthBuffer(1.1, sampleRate);
        var noise = new SynthNoise(seed);
        var dirt = new StateVariableFilter();
        dirt.Set(700f, 0.6f, sampleRate);
        var gravel = new StateVariableFilter();
        gravel.Set(3200f, 1.5f, sampleRate);
        double phase = 0;
        float grain = 0;
        for (int f = 0; f < b.FrameCount; f++)
        {
            float t = (float)f / sampleRate;
            float n = noise.Next();
            phase += (40f + 60f * MathF.Exp(-t / 0.05f)) / sampleRate;
            float thump = Oscillators.Sine(phase) * MathF.Exp(-t / 0.18f);
            float body = dirt.Low(n) * 2f * MathF.Exp(-t / 0.22f) * (1f - MathF.Exp(-t / 0.003f));
            if (noise.NextUnit() < 0.01f * MathF.Exp(-t / 0.3f)) grain = noise.Range(-1f, 1f);
            grain *= 0.9f;
            // The gravel filter is fed by the decaying grains, not by n, so it sounds only around
            // a hit, while the dirt layer runs on the steady noise.
            float stones = gravel.Band(grain) * 2f;
            b.Add(f, thump + body + stones);
        }
        b.SoftClip(1.5f);
        b.FadeEdges(0.0005, 0.15);
        b.Normalize(0.9f);
        return b.ToClip(name);
    }

    /// <summary>A bullet striking metal: a bright, short ping.</summary>
    public static SoundClip MetalHit(string name = "MetalHit", int seed = 404, int sampleRate = DefaultSampleRate)
    {
        var b = new SynthBuffer(0.4, sampleRate);
        var noise = new SynthNoise(seed);
        float baseHz = 1750f * noise.Range(0.97f, 1.03f);
        float[] ratios = { 1f, 1.59f, 2.14f, 2.83f };
        var phases = new double[ratios.Length];
        var hp = new StateVariableFilter();
        hp.Set(4000f, 0.7f, sampleRate);
        for (int f = 0; f < b.FrameCount; f++)
        {
            float t = (float)f / sampleRate;
            float ring = 0;
            for (int p = 0; p < ratios.Length; p++)
            {
                phases[p] += baseHz * ratios[p] / sampleRate;
                // Partial p gets both its level and its decay time divided by 1 + p: decays of
                // 0.12, 0.06, 0.04 and 0.03 s leave the lowest ringing last.
                ring += Oscillators.Sine(phases[p]) * MathF.Exp(-t / (0.12f / (1f + p))) / (1f + p);
            }
            float tick = hp.High(noise.Next()) * MathF.Exp(-t / 0.004f);
            b.Add(f, 0.6f * ring + tick);
        }
        b.FadeEdges(0.0003, 0.05);
        b.Normalize(0.8f);
        return b.ToClip(name);
    }

    /// <summary>A pick-up: a quick, bright rising arpeggio.</summary>
    public static SoundClip Pickup(string name = "GotLoot", int sampleRate = DefaultSampleRate)
    {
        var b = new SynthBuffer(0.45, sampleRate);
        float[] notes = { 84f, 88f, 91f, 96f }; // C6 E6 G6 C7
        const float spacing = 0.06f;
        for (int k = 0; k < notes.Length; k++)
        {
            float hz = Oscillators.NoteHz(notes[k]);
            long start = b.FrameAt(k * spacing);
            double phase = 0;
            float decay = k == notes.Length - 1 ? 0.15f : 0.06f;
            // Five decay times bring the envelope down to about 0.7%. Notes therefore overlap, and
            // the last, starting at 0.18 s and running for 0.75 s, calls Add with frames past the
            // 0.45 s buffer.
            int frames = (int)(sampleRate * (decay * 5f));
            for (int i = 0; i < frames; i++)
            {
                float t = (float)i / sampleRate;
                double step = hz / sampleRate;
                phase += step;
                float env = (1f - MathF.Exp(-t / 0.002f)) * MathF.Exp(-t / decay);
                float v = 0.6f * Oscillators.Triangle(phase) + 0.25f * Oscillators.Square(phase, step, 0.25f);
                b.Add(start + i, v * env);
            }
        }
        b.FadeEdges(0.0005, 0.03);
        b.Normalize(0.95f); // a soft tone among loud noises: it needs the headroom to be heard in a fight
        return b.ToClip(name);
    }

    /// <summary>A reload: magazine out, a short slide, and a firm lock.</summary>
    public static SoundClip Reload(string name = "Reloading", int seed = 505, int sampleRate = DefaultSampleRate)
    {
        var b = new SynthBuffer(0.8, sampleRate);
        var noise = new SynthNoise(seed);
        // The generator goes by ref so that both clacks and the slide draw from one running
        // sequence.
        Clack(b, ref noise, 0.0, 1800f, 600f, 0.6f);
        var slide = new StateVariableFilter();
        slide.Set(2500f, 2f, sampleRate);
        long slideStart = b.FrameAt(0.18);
        int slideFrames = (int)(0.2 * sampleRate);
        for (int i = 0; i < slideFrames; i++)
        {
            float x = (float)i / slideFrames;
            slide.Set(1500f + 2500f * x, 2f, sampleRate);
            // The half sine is zero at the start and near zero at the end, so the slide enters and
            // leaves without a click; it spans 0.18 to 0.38 s, clear of the lock at 0.45 s.
            b.Add(slideStart + i, slide.Band(noise.Next()) * 0.5f * MathF.Sin(MathF.PI * x));
        }
        Clack(b, ref noise, 0.45, 2600f, 900f, 1f);
        b.FadeEdges(0.0005, 0.05);
        b.Normalize(0.8f);
        return b.ToClip(name);
    }

    /// <summary>
    /// Mixes one 90 ms click into the buffer from the given second, on top of what is there:
    /// band-passed noise for the snap and a slightly longer sine for the weight. By its end the
    /// sine has fallen to about 1%, so stopping there leaves little step.
    /// </summary>
    private static void Clack(SynthBuffer b, ref SynthNoise noise, double at, float brightHz, float toneHz, float level)
    {
        int sr = b.SampleRate;
        var bp = new StateVariableFilter();
        bp.Set(brightHz, 3f, sr);
        long start = b.FrameAt(at);
        double phase = 0;
        int frames = (int)(0.09 * sr);
        for (int i = 0; i < frames; i++)
        {
            float t = (float)i / sr;
            phase += toneHz / sr;
            float v = bp.Band(noise.Next()) * 2.5f * MathF.Exp(-t / 0.012f) + 0.5f * Oscillators.Sine(phase) * MathF.Exp(-t / 0.02f);
            b.Add(start + i, v * level);
        }
    }

    /// <summary>A missile launch: a pop, then a rushing whoosh that climbs and fades, over a low rumble.</summary>
    public static SoundClip MissileLaunch(string name = "MissileLaunch", int seed = 606, int sampleRate = DefaultSampleRate)
    {
        var b = new SynthBuffer(1.5, sampleRate);
        var noise = new SynthNoise(seed);
        var rush = new StateVariableFilter();
        var rumble = new StateVariableFilter();
        rumble.Set(120f, 0.7f, sampleRate);
        for (int f = 0; f < b.FrameCount; f++)
        {
            float t = (float)f / sampleRate;
            float n = noise.Next();
            // The band climbs from 500 Hz towards 3300 Hz and reaches about 2270 Hz after 0.35 s,
            // while the envelope is already falling.
            float sweep = 500f + 2800f * (1f - MathF.Exp(-t / 0.35f));
            rush.Set(sweep, 1.8f, sampleRate);
            float env = (1f - MathF.Exp(-t / 0.04f)) * MathF.Exp(-t / 0.55f);
            // The pop stays outside env, which is zero at t = 0 and would swallow the sharp start.
            float pop = t < 0.03f ? n * (1f - t / 0.03f) : 0f;
            b.Add(f, rush.Band(n) * 2f * env + rumble.Low(n) * 3f * env + 0.7f * pop);
        }
        b.SoftClip(1.3f);
        b.FadeEdges(0.0005, 0.2);
        b.Normalize(0.85f);
        return b.ToClip(name);
    }
}
