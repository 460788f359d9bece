/*
 * Tests of sound sources and positional one-shots against a recording backend, whose list of
 * playing voices and log of calls stand in for what would be heard. Each test builds its own
 * harness, starts sounds, runs frames on the hand-driven clock and then reads the backend.
 * Playback moves on only when a frame runs, and the frame in which a sound starts adds no time, so
 * expected positions are one frame behind the frames run.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Audio;

namespace DroneGame.Tests.Engine.Audio;

public class SoundSourceTests
{
    [Fact]
    public void A_one_shot_plays_over_the_main_clip_and_ends_on_its_own()
    {
        var h = new SoundHarness();
        var music = h.Source("Music", MixerChannel.Music);
        music.Clip = SoundHarness.Clip("Track", 2.0);
        music.Loop = true;
        music.PlayFromStart();
        var click = SoundHarness.Clip("Click", 0.1);
        music.PlayOnce(click);
        music.PlayOnce(click);
        // One looping track and two voices of the same click: a one-shot neither replaces the main
        // clip nor an earlier one-shot.
        Assert.Equal(3, h.Backend.Playing.Count);

        h.Engine.Frames(8); // 0.133 s: both clicks are over
        Assert.Single(h.Backend.Playing);
        Assert.True(music.IsPlayingClip);
        Assert.Equal("Track", h.Backend.Playing.Single().Clip.Name);
    }

    [Fact]
    public void A_looping_clip_wraps_and_a_single_one_ends()
    {
        var h = new SoundHarness();
        var looping = h.Source("Loop");
        looping.Clip = SoundHarness.Clip("Loop", 0.5);
        looping.Loop = true;
        var once = h.Source("Once");
        once.Clip = SoundHarness.Clip("Once", 0.5);
        looping.PlayFromStart();
        once.PlayFromStart();

        h.Engine.Frame(0.1); // the frame of the start counts from here
        h.Engine.Frames(7, 0.1); // 0.7 s in
        Assert.True(looping.IsPlaying);
        // 0.7 s into a 0.5 s loop leaves 0.2 s, while the clip that does not loop ended at 0.5 s.
        Assert.Equal(0.2, looping.PlaybackSeconds, 3);
        Assert.False(once.IsPlaying);
        Assert.Single(h.Backend.Playing);
    }

    [Fact]
    public void Play_from_start_restarts_and_no_clip_means_silence()
    {
        var h = new SoundHarness();
        var music = h.Source("Music", MixerChannel.Music);
        music.Clip = SoundHarness.Clip("Lobby", 3);
        music.PlayFromStart();
        h.Engine.Frames(30);
        // 30 frames with the first not counted are 29/60, about 0.48 s.
        Assert.True(music.PlaybackSeconds > 0.4);
        music.PlayFromStart();
        Assert.Equal(0, music.PlaybackSeconds);
        // The restart ends the old voice before it opens a new one with the next number, so the
        // two never overlap. Mix entries are left out because they are gain updates, not starts or
        // stops.
        Assert.Equal(new[] { "start 1 Lobby", "stop 1", "start 2 Lobby" }, h.Backend.Calls.Where(c => !c.StartsWith("mix")));

        music.Clip = null;
        // Starting with no clip is allowed and leaves the source silent, with the earlier voice
        // gone too.
        music.PlayFromStart();
        Assert.False(music.IsPlaying);
        Assert.Empty(h.Backend.Playing);
    }

    [Fact]
    public void A_positional_one_shot_is_put_away_when_its_clip_ends_even_at_time_scale_zero_and_carries_the_next()
    {
        var h = new SoundHarness();
        // With game time stopped, only real time can end the clip, so a one-shot started in a
        // paused game still gives its object back.
        h.World.Time.TimeScale = 0;
        var obj = h.Sound.PlayAt(SoundHarness.Clip("Explosion", 0.25), new Vector3(3, 0, 0));
        Assert.NotNull(obj);
        Assert.True(obj!.ActiveInHierarchy);
        Assert.Equal(new Vector3(3, 0, 0), obj.Transform.Position);

        h.Engine.Frames(15); // 0.25 s of real time after the start frame
        Assert.True(obj.ActiveInHierarchy);
        // 17 frames with the first not counted are 16/60, about 0.267 s, just past the clip's 0.25
        // s; after 15 frames it was only 14/60, about 0.233 s.
        h.Engine.Frames(2);
        Assert.False(obj.ActiveInHierarchy);
        Assert.Empty(h.Backend.Playing);
        // No clip gives no object at all, so callers must expect null.
        Assert.Null(h.Sound.PlayAt(null, Vector3.Zero));

        // The next one-shot plays on the same object, where it is asked to; one that overlaps gets one of its own.
        var shot = SoundHarness.Clip("Shot", 0.1);
        Assert.Same(obj, h.Sound.PlayAt(shot, new Vector3(0, 0, 8), 0.5f));
        Assert.Equal(new Vector3(0, 0, 8), obj.Transform.Position);
        var overlapping = h.Sound.PlayAt(shot, Vector3.Zero)!;
        Assert.NotSame(obj, overlapping);
        Assert.Equal(2, h.Backend.Playing.Count);
        // Both voices play the same clip, so they are told apart by gain: the lower one is the
        // reused object's 0.5.
        Assert.Equal(0.5f, h.Backend.Playing.Min(v => v.Gain), 4);
    }

    /// <summary>
    /// Objects put away for reuse can be destroyed with their scene. The next one-shot must then
    /// get a new object, since a source that is not active refuses to play.
    /// </summary>
    [Fact]
    public void A_one_shot_source_put_away_in_an_unloaded_scene_is_not_reused()
    {
        var h = new SoundHarness();
        h.World.Scenes.Register("Next", _ => { });
        var first = h.Sound.PlayAt(SoundHarness.Clip("Explosion", 0.05), Vector3.Zero)!;
        h.Engine.Frames(5);
        Assert.False(first.ActiveInHierarchy);

        h.World.Scenes.Load("Next");
        h.Engine.Frames(2);
        var next = h.Sound.PlayAt(SoundHarness.Clip("Shot", 0.05), Vector3.Zero)!;
        Assert.NotSame(first, next);
        Assert.True(next.ActiveInHierarchy);
        Assert.Single(h.Backend.Playing);
        // This is the warning a refused start leaves in the log, so its absence shows that no dead
        // or inactive source was tried.
        Assert.False(h.World.Log.Contains("not active", LogLevel.Warning));
    }

    [Fact]
    public void Slow_motion_keeps_normal_speed()
    {
        var h = new SoundHarness();
        h.World.Time.TimeScale = 0.3f;
        var source = h.Source();
        source.Clip = SoundHarness.Clip("Shot", 1.0);
        source.PlayFromStart();
        h.Engine.Frame(0.5);
        h.Engine.Frame(0.5);
        // The first half second is the starting frame and adds nothing; the second adds a full 0.5
        // s, where scaled time would give only 0.15 s. The third then reaches the clip's 1.0 s
        // end.
        Assert.Equal(0.5, source.PlaybackSeconds, 3);
        h.Engine.Frame(0.5);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_mixer_channel_and_source_volume_set_the_gain_the_backend_gets()
    {
        var h = new SoundHarness();
        h.Sound.Mixer.SetParameter(SoundMixer.EffectsVolumeParameter, -20f);
        var effects = h.Source("Effects");
        effects.Volume = 0.5f;
        effects.Clip = SoundHarness.Clip("Hum", 10);
        effects.PlayFromStart();
        var music = h.Source("Music", MixerChannel.Music);
        music.Volume = 0.6f;
        music.Clip = SoundHarness.Clip("Track", 10);
        music.PlayFromStart();
        // -20 dB is a gain of 0.1, times the source volume 0.5 gives 0.05. The music channel is
        // untouched at 1, so its gain is just the volume 0.6.
        Assert.Equal(0.05f, h.Backend.Find(effects.Clip)!.Gain, 4);
        Assert.Equal(0.6f, h.Backend.Find(music.Clip)!.Gain, 4);

        h.Sound.Mixer.SetParameter(SoundMixer.MusicVolumeParameter, -80f);
        music.Volume = 0.3f;
        effects.Volume = 1f;
        // Voices already playing pick up new volumes and mixer values when a frame runs, so the
        // frame must come before the checks.
        h.Engine.Frame();
        Assert.Equal(0f, h.Backend.Find(music.Clip)!.Gain);
        Assert.Equal(0.1f, h.Backend.Find(effects.Clip)!.Gain, 4);
    }

    [Fact]
    public void Deactivating_or_destroying_a_source_stops_it_and_copies_start_silent()
    {
        var h = new SoundHarness();
        var a = h.Source("A");
        a.Clip = SoundHarness.Clip("A", 5);
        a.PlayFromStart();
        // The copy is made while the first source plays: it shares the clip but not the playing
        // state, and has to be started by itself.
        var copy = h.World.SpawnCopy(a.Owner).Get<SoundSource>()!;
        Assert.False(copy.IsPlaying);
        Assert.Same(a.Clip, copy.Clip);

        a.Owner.SetActive(false);
        Assert.False(a.IsPlaying);
        Assert.Empty(h.Backend.Playing);
        a.PlayFromStart(); // not active: nothing plays
        Assert.Empty(h.Backend.Playing);
        Assert.True(h.World.Log.Contains("not active", LogLevel.Warning));

        copy.PlayFromStart();
        // Destruction is finished at the end of a frame, so the voice is checked only after one
        // has run.
        h.World.Destroy(copy.Owner);
        h.Engine.Frame();
        Assert.Empty(h.Backend.Playing);
    }

    /// <summary>
    /// The listener stands at the origin. Gain is full at 5 units and falls as 10 / distance
    /// further out, and pan is negative on the left and positive on the right.
    /// </summary>
    [Fact]
    public void Positional_sound_follows_distance_and_side_of_the_listener()
    {
        var h = new SoundHarness();
        h.Engine.Spawn("Camera").Add<SoundListener>();
        var near = h.Sound.PlayAt(SoundHarness.Clip("Near", 1), new Vector3(0, 0, 5))!;
        var right = h.Sound.PlayAt(SoundHarness.Clip("Right", 1), new Vector3(40, 0, 0))!;
        var left = h.Sound.PlayAt(SoundHarness.Clip("Left", 1), new Vector3(-40, 0, 0))!;
        // Each clip has its own name and instance here, so the backend can find the voice by clip.
        Assert.Equal(1f, h.Backend.Find(near.Get<SoundSource>()!.Clip!)!.Gain, 4);
        Assert.Equal(0f, h.Backend.Find(near.Get<SoundSource>()!.Clip!)!.Pan, 4);
        var r = h.Backend.Find(right.Get<SoundSource>()!.Clip!)!;
        Assert.Equal(0.25f, r.Gain, 4); // 10 / 40
        Assert.True(r.Pan > 0.5f);
        Assert.True(h.Backend.Find(left.Get<SoundSource>()!.Clip!)!.Pan < -0.5f);

        right.Transform.Position = new Vector3(20, 0, 0);
        h.Engine.Frame();
        // The same voice is updated in place: after the move to 20 units the frame recomputes 10 /
        // 20.
        Assert.Equal(0.5f, r.Gain, 4);
    }
}
