namespace DroneGame.Engine.Audio.Synthesis;

/// <summary>
/// The settings of a synthesised gun shot: a noise blast whose colour darkens as it fades, a pitched body
/// that drops in pitch, and an optional low tail. Presets give distinct weapons; any field can be varied.
/// </summary>
/// <param name="Seconds">Length of the clip.</param>
/// <param name="NoiseDecay">Time constant of the noise blast (seconds).</param>
/// <param name="NoiseCutoffStart">Brightness of the blast at the start (Hz).</param>
/// <param name="NoiseCutoffEnd">Brightness it falls to (Hz).</param>
/// <param name="ToneStartHz">Pitch of the body at the start.</param>
/// <param name="ToneEndHz">Pitch the body drops to.</param>
/// <param name="ToneDecay">Time constant of the body (seconds).</param>
/// <param name="ToneMix">Loudness of the body against the blast (0 none, 1 equal).</param>
/// <param name="SquareTone">Body as a square (buzzy, energy weapon) instead of a sine (thump).</param>
/// <param name="TailDecay">Time constant of a low rumble after the shot; 0 for none.</param>
/// <param name="Seed">Noise seed.</param>
public sealed record GunSound(
    float Seconds,
    float NoiseDecay,
    float NoiseCutoffStart,
    float NoiseCutoffEnd,
    float ToneStartHz,
    float ToneEndHz,
    float ToneDecay,
    float ToneMix,
    bool SquareTone = false,
    float TailDecay = 0f,
    int Seed = 1)
{
    /// <summary>A sharp, mid-weight rifle crack.</summary>
    public static GunSound Rifle { get; } = new(0.45f, 0.045f, 9000f, 900f, 220f, 90f, 0.05f, 0.5f, TailDecay: 0.12f, Seed: 11);

    /// <summary>A short, bright, light burst (fast-firing guns).</summary>
    public static GunSound Minigun { get; } = new(0.18f, 0.022f, 12000f, 2500f, 320f, 180f, 0.02f, 0.35f, Seed: 23);

    /// <summary>A heavy, dark boom with a long tail.</summary>
    public static GunSound Cannon { get; } = new(0.9f, 0.09f, 4000f, 300f, 110f, 40f, 0.12f, 0.9f, TailDecay: 0.3f, Seed: 37);

    /// <summary>An energy weapon: a buzzing zap that falls in pitch, with little noise.</summary>
    public static GunSound Blaster { get; } = new(0.3f, 0.015f, 6000f, 2000f, 1600f, 180f, 0.07f, 1f, SquareTone: true, Seed: 41);

    /// <summary>A soft, snappy pulse shot.</summary>
    public static GunSound Pulse { get; } = new(0.25f, 0.02f, 5000f, 1200f, 900f, 420f, 0.05f, 0.8f, Seed: 53);

    /// <summary>The enemies' gun: a drier, duller crack than the player's rifle.</summary>
    public static GunSound EnemyGun { get; } = new(0.35f, 0.035f, 6000f, 700f, 180f, 80f, 0.04f, 0.45f, TailDecay: 0.08f, Seed: 67);

    /// <summary>All presets, for giving each drone its own gun sound.</summary>
    public static IReadOnlyList<GunSound> Presets { get; } = new[] { Rifle, Minigun, Cannon, Blaster, Pulse, EnemyGun };
}
