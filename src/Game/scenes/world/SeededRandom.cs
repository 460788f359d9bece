namespace DroneGame.Game.Scenes.Worlds;

/// <summary>A small seeded generator (xorshift) so that a world built twice comes out the same.</summary>
public struct SeededRandom
{
    private uint _state;

    public SeededRandom(int seed) => _state = (uint)seed * 2654435761u ^ 0x9E3779B9u | 1u;

    /// <summary>Next value in [0, 1).</summary>
    public float Value()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state & 0xFFFFFF) / 16777216f;
    }

    /// <summary>Next value in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>Next whole number in [0, count).</summary>
    public int Next(int count) => Math.Min(count - 1, (int)(Value() * count));

    /// <summary>A value in [0, 1) fixed by the cell and the seed (no state).</summary>
    public static float Noise(int x, int y, int seed)
    {
        uint h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / 16777216f;
    }
}
