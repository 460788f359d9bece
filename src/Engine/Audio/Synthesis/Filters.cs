namespace DroneGame.Engine.Audio.Synthesis;

/// <summary>A one-pole smoothing filter: low pass, and high pass as what the low pass removes.</summary>
public struct OnePoleFilter
{
    private float _z;

    /// <summary>The smoothing coefficient for a cutoff frequency.</summary>
    public static float Coefficient(float cutoffHz, int sampleRate) =>
        1f - MathF.Exp(-2f * MathF.PI * System.Math.Clamp(cutoffHz, 1f, sampleRate * 0.49f) / sampleRate);

    public float LowPass(float x, float coefficient) => _z += coefficient * (x - _z);

    public float HighPass(float x, float coefficient) => x - LowPass(x, coefficient);
}

/// <summary>A state-variable filter (trapezoidal form): low, band and high pass with resonance, stable under fast cutoff sweeps.</summary>
public struct StateVariableFilter
{
    private float _ic1, _ic2;
    private float _a1, _a2, _a3, _k;

    /// <summary>Sets cutoff and resonance (q 0.5 is soft, 0.707 flat, higher rings).</summary>
    public void Set(float cutoffHz, float q, int sampleRate)
    {
        float fc = System.Math.Clamp(cutoffHz, 10f, sampleRate * 0.45f);
        float g = MathF.Tan(MathF.PI * fc / sampleRate);
        _k = 1f / MathF.Max(q, 0.1f);
        _a1 = 1f / (1f + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    /// <summary>Filters one sample; gives the low, band and high pass outputs.</summary>
    public void Process(float x, out float low, out float band, out float high)
    {
        float v3 = x - _ic2;
        float v1 = _a1 * _ic1 + _a2 * v3;
        float v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        low = v2;
        band = v1;
        high = x - _k * v1 - v2;
    }

    public float Low(float x) { Process(x, out var l, out _, out _); return l; }
    public float Band(float x) { Process(x, out _, out var b, out _); return b; }
    public float High(float x) { Process(x, out _, out _, out var h); return h; }
}
