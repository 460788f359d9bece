namespace DroneGame.Engine.Audio.Synthesis;

/// <summary>
/// Builds the two music loops from code: "Lobby" (relaxed, major, 92 beats a minute) and "GamePlay"
/// (driving, minor, 126 beats a minute). Each is four bars of chords, bass and drums in stereo,
/// rendered as a seamless loop: note tails and echoes past the end come back in at the start.
/// </summary>
public static class MusicSynth
{
    public const string LobbyTrack = "Lobby";
    public const string GamePlayTrack = "GamePlay";

    /// <summary>
    /// The loops' peak level. Music sits well under the effects: at a first run's volumes (music 0 dB, effects
    /// -20 dB, a tenth) a shot, a pick-up or an explosion still stands clear of it.
    /// </summary>
    public const float Peak = 0.2f;

    /// <summary>Cmaj7 - Am7 - Fmaj7 - G6: soft pads, a bell arpeggio with echoes, round bass, light drums.</summary>
    public static SoundClip Lobby(int sampleRate = EffectSynth.DefaultSampleRate)
    {
        const double bpm = 92;
        double beat = 60.0 / bpm;
        const int bars = 4;
        var dry = new SynthBuffer(bars * 4 * beat, sampleRate, 2, wraps: true);
        var send = new SynthBuffer(bars * 4 * beat, sampleRate, 2, wraps: true);
        float[][] chords =
        {
            new[] { 60f, 64f, 67f, 71f }, // Cmaj7
            new[] { 57f, 60f, 64f, 67f }, // Am7
            new[] { 53f, 57f, 60f, 64f }, // Fmaj7
            new[] { 55f, 59f, 62f, 64f }, // G6
        };
        float[] roots = { 36f, 33f, 29f, 31f };
        int[] arpOrder = { 0, 1, 2, 3, 2, 1, 3, 2 };
        for (int bar = 0; bar < bars; bar++)
        {
            double t0 = bar * 4 * beat;
            var chord = chords[bar];
            for (int n = 0; n < chord.Length; n++)
                Instruments.Pad(send, t0, 4 * beat - 0.05, chord[n], 0.07f, -0.6f + 0.4f * n, brightness: 1100f);
            for (int k = 0; k < 8; k++)
            {
                float note = chord[arpOrder[k]] + 12f;
                Instruments.Pluck(send, t0 + k * beat / 2, note, k % 2 == 0 ? 0.16f : 0.11f, k % 2 == 0 ? -0.3f : 0.3f, 0.35f);
            }
            float root = roots[bar];
            Instruments.Bass(dry, t0, 1.4 * beat, root, 0.32f, 0.2f);
            Instruments.Bass(dry, t0 + 1.5 * beat, 0.4 * beat, root, 0.22f, 0.2f);
            Instruments.Bass(dry, t0 + 2 * beat, 1.4 * beat, root + 7f, 0.28f, 0.2f);
            Instruments.Bass(dry, t0 + 3.5 * beat, 0.4 * beat, root + 12f, 0.2f, 0.2f);

            Instruments.Kick(dry, t0, 0.45f);
            Instruments.Kick(dry, t0 + 2.5 * beat, 0.3f);
            Instruments.Snare(dry, t0 + beat, 0.16f, 700 + bar);
            Instruments.Snare(dry, t0 + 3 * beat, 0.16f, 710 + bar);
            for (int h = 0; h < 8; h++)
                Instruments.HiHat(dry, t0 + h * beat / 2 + (h % 2 == 1 ? 0.03 : 0), h % 2 == 0 ? 0.07f : 0.045f, 800 + bar * 8 + h, 0.25f);
        }
        AddEchoes(send, dry, 0.75 * beat, feedback: 0.38f, taps: 4);
        dry.Mix(send, 1f);
        dry.SoftClip(1.1f);
        dry.Normalize(Peak);
        return dry.ToClip(LobbyTrack);
    }

    /// <summary>Am - F - C - G: four-on-the-floor drums, pumping octave bass, ducked pads and a sixteenth-note lead.</summary>
    public static SoundClip GamePlay(int sampleRate = EffectSynth.DefaultSampleRate)
    {
        const double bpm = 126;
        double beat = 60.0 / bpm;
        const int bars = 4;
        double length = bars * 4 * beat;
        var drums = new SynthBuffer(length, sampleRate, 2, wraps: true);
        var bass = new SynthBuffer(length, sampleRate, 2, wraps: true);
        var pads = new SynthBuffer(length, sampleRate, 2, wraps: true);
        var lead = new SynthBuffer(length, sampleRate, 2, wraps: true);
        float[][] chords =
        {
            new[] { 57f, 60f, 64f }, // Am
            new[] { 53f, 57f, 60f }, // F
            new[] { 55f, 60f, 64f }, // C (over G)
            new[] { 55f, 59f, 62f }, // G
        };
        float[] roots = { 33f, 29f, 36f, 31f };
        int[] leadPattern = { 0, 1, 2, 1, 0, 2, 1, 2, 0, 1, 2, 1, 2, 1, 0, 1 };
        for (int bar = 0; bar < bars; bar++)
        {
            double t0 = bar * 4 * beat;
            var chord = chords[bar];
            for (int n = 0; n < chord.Length; n++)
            {
                Instruments.Pad(pads, t0, 4 * beat - 0.05, chord[n], 0.08f, -0.5f + 0.5f * n, brightness: 1800f);
                Instruments.Pad(pads, t0, 4 * beat - 0.05, chord[n] - 12f, 0.05f, 0.5f - 0.5f * n, brightness: 900f);
            }
            for (int k = 0; k < 16; k++)
            {
                bool accent = k % 4 == 0;
                Instruments.SawPluck(lead, t0 + k * beat / 4, chord[leadPattern[k]] + 12f, accent ? 0.14f : 0.09f, k % 2 == 0 ? -0.35f : 0.35f, 0.12f);
            }
            for (int e = 0; e < 8; e++)
            {
                float note = roots[bar] + (e % 2 == 1 ? 12f : 0f);
                Instruments.Bass(bass, t0 + e * beat / 2, beat / 2 * 0.8, note, e % 2 == 0 ? 0.34f : 0.26f, 0.5f);
            }
            for (int q = 0; q < 4; q++) Instruments.Kick(drums, t0 + q * beat, 0.6f);
            Instruments.Snare(drums, t0 + beat, 0.3f, 900 + bar);
            Instruments.Snare(drums, t0 + 3 * beat, 0.3f, 910 + bar);
            if (bar == bars - 1)
            {
                Instruments.Snare(drums, t0 + 3.5 * beat, 0.18f, 920);
                Instruments.Snare(drums, t0 + 3.75 * beat, 0.22f, 921);
            }
            for (int s = 0; s < 16; s++)
            {
                float level = s % 4 == 2 ? 0.12f : (s % 2 == 0 ? 0.06f : 0.04f);
                Instruments.HiHat(drums, t0 + s * beat / 4, level, 1000 + bar * 16 + s, s % 2 == 0 ? 0.3f : -0.3f, s % 4 == 2 ? 0.06f : 0.025f);
            }
        }
        // Duck pads and lead after each kick so the beat breathes.
        Duck(pads, beat, depth: 0.6f);
        Duck(lead, beat, depth: 0.4f);
        var echoed = new SynthBuffer(length, sampleRate, 2, wraps: true);
        AddEchoes(lead, echoed, 0.75 * beat, feedback: 0.3f, taps: 3);
        drums.Mix(bass, 1f);
        drums.Mix(pads, 1f);
        drums.Mix(lead, 1f);
        drums.Mix(echoed, 0.7f);
        drums.SoftClip(1.2f);
        drums.Normalize(Peak);
        return drums.ToClip(GamePlayTrack);
    }

    /// <summary>Ping-pong echoes of a loop into another, wrapping round the end so the loop stays seamless.</summary>
    private static void AddEchoes(SynthBuffer source, SynthBuffer into, double delaySeconds, float feedback, int taps)
    {
        int n = source.FrameCount;
        int delay = (int)(delaySeconds * source.SampleRate);
        var s = source.Samples;
        var o = into.Samples;
        float gain = 1f;
        for (int tap = 1; tap <= taps; tap++)
        {
            gain *= feedback;
            bool swap = tap % 2 == 1;
            int shift = (int)((long)tap * delay % n);
            for (int f = 0; f < n; f++)
            {
                int src = f - shift;
                if (src < 0) src += n;
                float l = s[2 * src], r = s[2 * src + 1];
                o[2 * f] += gain * (swap ? r : l);
                o[2 * f + 1] += gain * (swap ? l : r);
            }
        }
    }

    /// <summary>Turns the level down just after each beat and lets it swell back.</summary>
    private static void Duck(SynthBuffer b, double beat, float depth)
    {
        int sr = b.SampleRate;
        int beatFrames = (int)(beat * sr);
        for (int f = 0; f < b.FrameCount; f++)
        {
            float t = (float)(f % beatFrames) / sr;
            float k = 1f - depth * MathF.Exp(-t / 0.09f);
            b.Samples[2 * f] *= k;
            b.Samples[2 * f + 1] *= k;
        }
    }
}
