namespace DroneGame.Engine.Audio.Synthesis;

/// <summary>Seeded white noise (xorshift): the same seed always gives the same sound, on every machine.</summary>
public struct SynthNoise
{
    private uint _state;

    public SynthNoise(int seed)
    {
        _state = unchecked((uint)seed * 2654435761u) ^ 0x9E3779B9u;
        if (_state == 0) _state = 1;
    }

    /// <summary>The next sample in [-1, 1).</summary>
    public float Next()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>A value in [0, 1).</summary>
    public float NextUnit() => (Next() + 1f) * 0.5f;

    /// <summary>A value in [min, max).</summary>
    public float Range(float min, float max) => min + NextUnit() * (max - min);
}
