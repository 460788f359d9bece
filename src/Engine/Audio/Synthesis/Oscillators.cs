namespace DroneGame.Engine.Audio.Synthesis;

/// <summary>Waveforms of a phase in cycles [0, 1); the band-limited ones take the phase step to soften aliasing.</summary>
public static class Oscillators
{
    public static float Sine(double phase) => MathF.Sin((float)((phase - System.Math.Floor(phase)) * 2.0 * System.Math.PI));

    public static float Triangle(double phase)
    {
        float p = (float)(phase - System.Math.Floor(phase));
        return p < 0.5f ? 4f * p - 1f : 3f - 4f * p;
    }

    /// <summary>Sawtooth with a polynomial correction at the jump.</summary>
    public static float Saw(double phase, double step)
    {
        float p = (float)(phase - System.Math.Floor(phase));
        return 2f * p - 1f - PolyBlep(p, (float)step);
    }

    /// <summary>Square (pulse of the given width) with corrections at both edges.</summary>
    public static float Square(double phase, double step, float width = 0.5f)
    {
        float p = (float)(phase - System.Math.Floor(phase));
        float dt = (float)step;
        float v = p < width ? 1f : -1f;
        v += PolyBlep(p, dt);
        float q = p - width;
        if (q < 0) q += 1f;
        v -= PolyBlep(q, dt);
        return v;
    }

    /// <summary>Note number (69 = A 440 Hz) to frequency.</summary>
    public static float NoteHz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    private static float PolyBlep(float t, float dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0;
    }
}
