/*
 * Plays the demo's effects at a place in the world through its sound module, building each clip on
 * first use and sharing it afterwards.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Audio;
using DroneGame.Engine.Audio.Synthesis;

namespace DroneGame.Desktop.Demo;

/// <summary>The demo's sounds, synthesised once on first use; silent where the world has no sound module.</summary>
internal static class DemoSounds
{
    private static readonly Lazy<SoundClip> ExplosionClip = new(() => EffectSynth.Explosion());
    private static readonly Lazy<SoundClip> ShotClip = new(() => EffectSynth.GunShot(GunSound.Minigun));
    private static readonly Lazy<SoundClip> ClickClip = new(() => EffectSynth.Click());

    /// <summary>
    /// Without a sound module the call ends before its arguments are evaluated, so the clip is not
    /// even synthesised.
    /// </summary>
    public static void Explosion(World world, Vector3 at) => world.GetModule<SoundModule>()?.PlayAt(ExplosionClip.Value, at, 0.9f);

    /// <summary>
    /// Much quieter than the explosion, since a firing gun repeats it about twice a second.
    /// </summary>
    public static void Shot(World world, Vector3 at) => world.GetModule<SoundModule>()?.PlayAt(ShotClip.Value, at, 0.25f);

    public static void Click(World world, Vector3 at) => world.GetModule<SoundModule>()?.PlayAt(ClickClip.Value, at, 0.8f);
}
