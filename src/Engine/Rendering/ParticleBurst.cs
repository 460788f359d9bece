using System.Numerics;

namespace DroneGame.Engine.Rendering;

/// <summary>What a particle burst does once all its particles have faded.</summary>
public enum BurstEnd
{
    /// <summary>Destroys the burst's object (one-off effects: impacts, explosions, flashes).</summary>
    DestroyObject,
    /// <summary>Deactivates the burst's object (pooled effects, shown again later).</summary>
    DeactivateObject,
    /// <summary>Stays; <see cref="ParticleBurst.Play"/> can run it again.</summary>
    Nothing,
}

/// <summary>
/// A burst of glowing particles (explosions, muzzle flashes, impacts, sparks). It plays when it is
/// enabled and, once every particle has faded, removes itself as <see cref="EndAction"/> says.
/// Particles are worked out from the burst's age alone, so a frame stores nothing per particle.
/// </summary>
public sealed class ParticleBurst : Component, ISlotted
{
    public int Count { get; set; } = 40;

    /// <summary>Seconds over which the particles are let out; 0 lets them all out at once.</summary>
    public float EmitDuration { get; set; }

    /// <summary>Seconds a particle lives; each one lives between (1 - variation) and 1 times this.</summary>
    public float Lifetime { get; set; } = 1f;
    public float LifetimeVariation { get; set; } = 0.4f;

    public float SpeedMin { get; set; } = 2f;
    public float SpeedMax { get; set; } = 6f;

    /// <summary>Main direction in the object's axes, and the half-angle of the cone around it (180 = every way).</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;
    public float SpreadDegrees { get; set; } = 180f;

    public float StartSize { get; set; } = 0.6f;
    public float EndSize { get; set; } = 0.1f;
    public Rgba StartColor { get; set; } = new(1f, 0.85f, 0.4f, 1f);
    public Rgba EndColor { get; set; } = new(0.6f, 0.1f, 0.02f, 0f);

    /// <summary>World acceleration on each particle (such as (0, -9.81, 0) for falling sparks).</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>How fast particles lose speed (per second); 0 keeps it.</summary>
    public float Drag { get; set; } = 1.5f;

    /// <summary>Light adds up (fire, flashes); otherwise particles cover what is behind (smoke, dust).</summary>
    public bool Additive { get; set; } = true;

    /// <summary>Particles move with the object instead of staying where they were let out.</summary>
    public bool FollowObject { get; set; }

    public BurstEnd EndAction { get; set; } = BurstEnd.DestroyObject;

    /// <summary>Fixes the particles' directions and speeds; 0 picks new ones at each play from the world's random.</summary>
    public int Seed { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    public bool IsPlaying { get; private set; }

    /// <summary>Game seconds since the burst last started playing.</summary>
    public float Age => IsPlaying ? (float)(World.Time.Time - _startTime) : 0f;

    /// <summary>From the start until the last particle has faded.</summary>
    public float TotalDuration => MathF.Max(EmitDuration, 0f) + MathF.Max(Lifetime, 0f);

    int ISlotted.Slot { get; set; } = -1;

    private double _startTime;
    private uint _playSeed;
    private Vector3 _origin;
    private Quaternion _rotation = Quaternion.Identity;

    /// <summary>Starts (or restarts) the burst from its object's current pose.</summary>
    public void Play()
    {
        _startTime = World.Time.Time;
        _playSeed = Seed != 0 ? (uint)Seed : (uint)World.Random.Range(1, int.MaxValue);
        _origin = Transform.Position;
        _rotation = Transform.Rotation;
        IsPlaying = true;
    }

    /// <summary>Stops at once; no end action runs.</summary>
    public void Stop() => IsPlaying = false;

    protected internal override void OnEnable()
    {
        RenderWorld.Of(World).Bursts.Add(this);
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable()
    {
        RenderWorld.Of(World).Bursts.Remove(this);
        IsPlaying = false;
    }

    protected internal override void OnFrame()
    {
        if (!IsPlaying || Age < TotalDuration) return;
        IsPlaying = false;
        switch (EndAction)
        {
            case BurstEnd.DestroyObject: World.Destroy(Owner); break;
            case BurstEnd.DeactivateObject: Owner.SetActive(false); break;
        }
    }

    /// <summary>
    /// Where particle <paramref name="index"/> is now, its size and colour; false when it is not
    /// out yet or has faded. <paramref name="densityScale"/> (0-1) thins the burst for cheaper quality levels.
    /// </summary>
    public bool TryGetParticle(int index, out Vector3 position, out float size, out Rgba color, float densityScale = 1f)
    {
        position = default;
        size = 0;
        color = default;
        int count = VisibleCount(densityScale);
        if (!IsPlaying || (uint)index >= (uint)count) return false;
        float birth = EmitDuration > 0 && count > 1 ? EmitDuration * index / (count - 1) : 0f;
        float t = Age - birth;
        uint h = Hash(_playSeed, (uint)index);
        float life = MathF.Max(Lifetime, 1e-3f) * (1f - MathX.Clamp01(LifetimeVariation) * Unit(ref h));
        if (t < 0 || t > life) return false;

        var dir = RandomDirection(ref h);
        float speed = SpeedMin + (SpeedMax - SpeedMin) * Unit(ref h);
        float travelled = Drag > 1e-4f ? speed * (1f - MathF.Exp(-Drag * t)) / Drag : speed * t;
        var rotation = FollowObject ? Transform.Rotation : _rotation;
        var origin = FollowObject ? Transform.Position : _origin;
        position = origin + Vector3.Transform(dir, rotation) * travelled + 0.5f * Gravity * t * t;
        float f = t / life;
        size = StartSize + (EndSize - StartSize) * f;
        color = Rgba.Lerp(StartColor, EndColor, f);
        return true;
    }

    /// <summary>How many particles draw at a density scale (at least one while Count is positive).</summary>
    public int VisibleCount(float densityScale)
    {
        if (Count <= 0) return 0;
        return System.Math.Max(1, (int)(Count * MathX.Clamp01(densityScale) + 0.5f));
    }

    private Vector3 RandomDirection(ref uint h)
    {
        var axis = MathX.NormalizeOrZero(Direction);
        if (axis == Vector3.Zero) axis = Vector3.UnitY;
        float cosMax = MathF.Cos(System.Math.Clamp(SpreadDegrees, 0f, 180f) * MathX.DegToRad);
        float cos = 1f - (1f - cosMax) * Unit(ref h);
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        float phi = 2f * MathF.PI * Unit(ref h);
        var helper = MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(helper, axis));
        var v = Vector3.Cross(axis, u);
        return axis * cos + u * (sin * MathF.Cos(phi)) + v * (sin * MathF.Sin(phi));
    }

    private static uint Hash(uint seed, uint index)
    {
        uint h = seed * 0x9E3779B1u ^ (index + 0x7F4A7C15u) * 0x85EBCA77u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        return h == 0 ? 1u : h;
    }

    /// <summary>Next value in [0, 1) from a xorshift state.</summary>
    private static float Unit(ref uint h)
    {
        h ^= h << 13;
        h ^= h >> 17;
        h ^= h << 5;
        return (h >> 8) * (1f / 16777216f);
    }
}
