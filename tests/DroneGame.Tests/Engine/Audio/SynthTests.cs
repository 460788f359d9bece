/*
 * Tests of the synthesised effects and music, done on the raw samples with no world or playback.
 * Make builds a clip from its name, so the theories can run over plain strings and build the same
 * clip twice. The checks cover loudness, repeatability, quiet edges, seamless loops and whether
 * presets and seeds change the result.
 */
using DroneGame.Engine.Audio;
using DroneGame.Engine.Audio.Synthesis;

namespace DroneGame.Tests.Engine.Audio;

public class SynthTests
{
    public static TheoryData<string> ClipNames => new()
    {
        "ButtonClick", "GunShot.Rifle", "GunShot.Minigun", "GunShot.Cannon", "GunShot.Blaster", "GunShot.Pulse", "GunShot.EnemyGun",
        "Explosion", "MetalCrash", "GroundCrash", "MetalHit", "GotLoot", "Reloading", "MissileLaunch", "Lobby", "GamePlay",
    };

    /// <summary>
    /// A name listed in ClipNames needs an arm here too, or its test case fails with the exception
    /// at the end.
    /// </summary>
    private static SoundClip Make(string name) => name switch
    {
        "ButtonClick" => EffectSynth.Click(),
        "GunShot.Rifle" => EffectSynth.GunShot(GunSound.Rifle),
        "GunShot.Minigun" => EffectSynth.GunShot(GunSound.Minigun),
        "GunShot.Cannon" => EffectSynth.GunShot(GunSound.Cannon),
        "GunShot.Blaster" => EffectSynth.GunShot(GunSound.Blaster),
        "GunShot.Pulse" => EffectSynth.GunShot(GunSound.Pulse),
        "GunShot.EnemyGun" => EffectSynth.GunShot(GunSound.EnemyGun),
        "Explosion" => EffectSynth.Explosion(),
        "MetalCrash" => EffectSynth.MetalCrash(),
        "GroundCrash" => EffectSynth.GroundCrash(),
        "MetalHit" => EffectSynth.MetalHit(),
        "GotLoot" => EffectSynth.Pickup(),
        "Reloading" => EffectSynth.Reload(),
        "MissileLaunch" => EffectSynth.MissileLaunch(),
        "Lobby" => MusicSynth.Lobby(),
        "GamePlay" => MusicSynth.GamePlay(),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Clips_are_audible_within_range_and_the_same_every_time(string name)
    {
        var clip = Make(name);
        var samples = clip.Samples.ToArray();
        Assert.True(clip.LengthSeconds > 0.03);
        // Peak is the loudest single sample and energy the sum of squares; both are gathered over
        // all channels together.
        float peak = 0;
        double energy = 0;
        foreach (var s in samples)
        {
            Assert.True(float.IsFinite(s));
            peak = MathF.Max(peak, MathF.Abs(s));
            energy += s * s;
        }
        // The music loops sit under the effects; every effect gets most of the range.
        if (name is "Lobby" or "GamePlay") Assert.Equal(MusicSynth.Peak, peak, 3);
        else Assert.InRange(peak, 0.3f, 1f);
        // Root mean square over the whole clip. A brief spike in a long, nearly silent clip could
        // pass the peak check but not this one.
        Assert.True(System.Math.Sqrt(energy / samples.Length) > 0.01, "too quiet");
        // A second synthesis must match sample for sample, so any noise in a clip has to come from
        // a fixed seed.
        Assert.Equal(samples, Make(name).Samples.ToArray());
        // Effects start and end quietly (no click); music loops join without a jump.
        float first = samples[0], last = samples[^1];
        // Stereo clips are let off because they are the music loops, which may end at any level as
        // long as it meets their start; the next test checks that.
        Assert.True(MathF.Abs(last) < 0.05f || clip.Channels == 2, $"{name} ends at {last}");
        if (clip.Channels == 1) Assert.True(MathF.Abs(first) < 0.05f, $"{name} starts at {first}");
    }

    [Theory]
    [InlineData("Lobby", 92.0)]
    [InlineData("GamePlay", 126.0)]
    public void Music_loops_are_four_stereo_bars_that_join_smoothly(string name, double bpm)
    {
        var clip = Make(name);
        Assert.Equal(name, clip.Name);
        Assert.Equal(2, clip.Channels);
        // Four bars of four beats are 16 beats: at 92 a minute 16 × 60 / 92 is about 10.435 s, at
        // 126 about 7.619 s.
        Assert.Equal(16 * 60.0 / bpm, clip.LengthSeconds, 3);
        // Left and right samples alternate, so s[0] and s[^2] are the left channel of the first
        // and last frames, and steps of 2 stay on that channel.
        var s = clip.Samples;
        // The jump from the last frame to the first is no larger than steps inside the loop.
        float seam = MathF.Abs(s[0] - s[^2]);
        float largestStep = 0;
        for (int i = 2; i < s.Length; i += 2) largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 2]));
        Assert.True(seam <= largestStep, $"seam {seam} against {largestStep}");
    }

    [Fact]
    public void Gun_presets_sound_different_and_parameters_matter()
    {
        var clips = GunSound.Presets.Select(p => EffectSynth.GunShot(p).Samples.ToArray()).ToList();
        // Compares each pair once, so two presets that came out identical would fail wherever they
        // stand in the list.
        for (int i = 0; i < clips.Count; i++)
            for (int j = i + 1; j < clips.Count; j++)
                Assert.NotEqual(clips[i], clips[j]);
        var deeper = EffectSynth.GunShot(GunSound.Rifle with { ToneStartHz = 120, ToneEndHz = 50 });
        Assert.NotEqual(clips[0], deeper.Samples.ToArray());
        // The seed alone must change the explosion, with all other settings left at their
        // defaults.
        Assert.NotEqual(EffectSynth.Explosion(seed: 1).Samples.ToArray(), EffectSynth.Explosion(seed: 2).Samples.ToArray());
    }
}
