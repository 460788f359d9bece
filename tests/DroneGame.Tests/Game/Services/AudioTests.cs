/*
 * Checks the music fades, the sound effects and the lifetime of the audio service by running a
 * world frame by frame and reading volumes, clips and a recording backend. Each test builds its
 * manager by loading a registered scene, starts something with ChangeMusic or a Play call, then
 * steps frames until the result shows. xUnit creates a new instance per test, so the harness,
 * backend and clips are not shared between tests. The fade figures rest on frames of 1/60 s and a
 * full fade volume of 0.6.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Audio;
using DroneGame.Game.Services;

namespace DroneGame.Tests.Game.Services;

public sealed class AudioTests
{
    private readonly ServicesHarness _s = new();
    private readonly RecordingAudioBackend _backend = new();
    private readonly SoundClip _lobby = Clip("Lobby", 5);
    private readonly SoundClip _gamePlay = Clip("GamePlay", 5);

    /// <summary>
    /// The sound module enters the world before a scene is loaded, so that sources made later play
    /// into the recording backend, whose Playing list the effects test counts.
    /// </summary>
    public AudioTests() => _s.World.AddModule(new SoundModule(_backend));

    /// <summary>
    /// At 1000 samples a second the array length is the duration in milliseconds. The default 0.2 s
    /// gives 200 samples and lasts 12 frames at 60 fps, which is why 30 frames are enough for an
    /// effect to end.
    /// </summary>
    private static SoundClip Clip(string name, double seconds = 0.2) => new(name, new float[(int)(seconds * 1000)], 1000);

    private AudioManager Manager(Scene scene, string name = "AudioManager")
    {
        var obj = new SceneObject(_s.World, name);
        var provider = obj.Add<AudioProvider>();
        provider.musicLibraries.Add(new MusicLibrary("Lobby", _lobby));
        provider.musicLibraries.Add(new MusicLibrary("GamePlay", _gamePlay));
        var manager = obj.Add<AudioManager>();
        manager.audioProvider = provider;
        // Both sources become children of the manager's object and so share its life; the test
        // that loads a second scene still reads audioSourceBG afterwards.
        var effects = new SceneObject(_s.World, "2D");
        manager.audioSource2D = effects.Add<SoundSource>();
        effects.SetParent(obj);
        var music = new SceneObject(_s.World, "BG");
        manager.audioSourceBG = music.Add<SoundSource>();
        manager.audioSourceBG.Channel = MixerChannel.Music;
        manager.audioSourceBG.Loop = true;
        music.SetParent(obj);
        // The object is added last, when its references and children are already in place.
        scene.Add(obj);
        return manager;
    }

    private AudioManager LoadedManager()
    {
        // The build callback runs during LoadNow, so this stays null until the scene is really
        // loaded.
        AudioManager? made = null;
        _s.Scene("Lobby", (_, scene) => made = Manager(scene));
        _s.LoadNow("Lobby");
        return made!;
    }

    /// <summary>Runs frames until the music source holds the clip; returns the frames run and the volume just before the switch.</summary>
    private (int frames, float lastVolume) FramesUntilClip(SoundSource music, SoundClip? clip, int limit = 200)
    {
        float last = music.Volume;
        for (int n = 1; n <= limit; n++)
        {
            _s.H.Frame();
            if (music.Clip == clip) return (n, last);
            last = music.Volume;
        }
        throw new Xunit.Sdk.XunitException("the track never switched");
    }

    private int FramesUntilSteady(SoundSource music)
    {
        for (int n = 1; n <= 200; n++)
        {
            // The comparison is exact on purpose: a settled volume is not changed at all. The
            // frame that changes nothing is left out of the count, so a volume that is already
            // steady gives 0.
            float before = music.Volume;
            _s.H.Frame();
            if (music.Volume == before) return n - 1;
        }
        throw new Xunit.Sdk.XunitException("the volume never settled");
    }

    [Fact]
    public void A_half_second_fade_at_60_fps_goes_down_to_about_0_24_switches_and_comes_up_to_about_0_36()
    {
        var manager = LoadedManager();
        SoundSource music = manager.audioSourceBG!;

        // One step is 0.6 × (1/60) / 0.5 = 0.02. Eighteen steps take 0.36 off 0.6 and leave 0.24,
        // and eighteen steps up from silence reach 0.36. The tolerance of 0.03 leaves room for a
        // nineteenth step.
        manager.ChangeMusic("Lobby", 0.5f);
        float first = music.Volume;
        var (down, lastVolume) = FramesUntilClip(music, _lobby);
        int up = FramesUntilSteady(music);

        Assert.Equal(0.58f, first, 0.001f); // one step down from 0.6 inside the call
        Assert.InRange(down + 1, 18, 19);   // steps of the fade-out, the first in the call's frame
        Assert.Equal(0.24f, lastVolume, 0.03f);
        Assert.True(music.IsPlayingClip);
        Assert.InRange(up + 1, 18, 19);
        Assert.Equal(0.36f, music.Volume, 0.03f);
        _s.H.Frames(30);
        Assert.Equal(0.36f, music.Volume, 0.03f); // the end leaves the volume alone
    }

    [Fact]
    public void The_fade_stands_still_while_time_stands_still()
    {
        var manager = LoadedManager();
        SoundSource music = manager.audioSourceBG!;
        // A volume other than 0.6 shows that the fade starts from its own full volume and not from
        // whatever the source holds.
        music.Volume = 0.1f;
        _s.World.Time.TimeScale = 0;
        // ChangeMusic takes its first step inside the call, so a frame must run first to bring the
        // zero time scale into the frame's delta. Without it the call could already take 0.02 off.
        _s.H.Frame();

        manager.ChangeMusic("GamePlay", 0.5f);
        _s.H.Frames(120);
        Assert.Equal(0.6f, music.Volume);
        Assert.Null(music.Clip);

        _s.World.Time.TimeScale = 1;
        var (down, _) = FramesUntilClip(music, _gamePlay);
        // The step inside the call removed nothing here, so the whole fade falls into the counted
        // frames and no 1 is added as in the half-second test.
        Assert.InRange(down, 18, 20);
    }

    [Fact]
    public void A_fade_time_of_zero_silences_at_once_and_switches_at_full_fade_volume_the_next_frame()
    {
        var manager = LoadedManager();
        SoundSource music = manager.audioSourceBG!;
        manager.ChangeMusic("Lobby", 0);
        Assert.Equal(0f, music.Volume);
        _s.H.Frame();
        Assert.Same(_lobby, music.Clip);
        Assert.Equal(0.6f, music.Volume);

        _s.World.Time.TimeScale = 0; // and no division by zero while time stands still
        _s.H.Frame();
        // With a delta of zero even a fade of no length makes no progress: the volume keeps 0.6
        // and the old clip stays, while the same call with time running dropped the volume to 0 at
        // once.
        manager.ChangeMusic("GamePlay", 0);
        _s.H.Frames(5);
        Assert.Equal(0.6f, music.Volume);
        Assert.Same(_lobby, music.Clip);
    }

    [Fact]
    public void An_unknown_track_fades_the_music_out_and_stops_it()
    {
        var manager = LoadedManager();
        SoundSource music = manager.audioSourceBG!;
        // A fade of 0.1 s is six frames each way, so 20 frames cover the way down, the switch and
        // the way up.
        manager.ChangeMusic("Lobby", 0.1f);
        _s.H.Frames(20);
        Assert.True(music.IsPlayingClip);

        // No music library has this name, so the switch at the end of the fade leaves the source
        // without a clip.
        manager.ChangeMusic("Credits", 0.1f);
        _s.H.Frames(20);
        Assert.Null(music.Clip);
        Assert.False(music.IsPlayingClip);
    }

    [Fact]
    public void Effects_come_from_the_first_library_of_the_name_and_a_library_picks_its_clips_evenly()
    {
        var manager = LoadedManager();
        AudioProvider provider = manager.audioProvider!;
        SoundClip[] three = [Clip("a"), Clip("b"), Clip("c")];
        SoundClip later = Clip("later");
        provider.SoundLibraries.Add(new soundLibrary { audioName = "ButtonClick", audioClips = three });
        provider.SoundLibraries.Add(new soundLibrary { audioName = "ButtonClick", audioClips = [later] });
        provider.SoundLibraries.Add(new soundLibrary { audioName = "Empty" });
        provider.AddMusic("ButtonClick", Clip("gun")); // a drone named like an effect

        var counts = new Dictionary<SoundClip, int>();
        for (int n = 0; n < 3000; n++)
        {
            SoundClip clip = provider.GetAudioClipByName("ButtonClick")!;
            counts[clip] = counts.GetValueOrDefault(clip) + 1;
        }
        // Three keys prove that neither the later library nor the added one is ever drawn from,
        // although both share the name.
        Assert.Equal(3, counts.Count);
        // Each clip is expected 1000 times with a standard deviation of about 26, so a margin of
        // 150 is nearly six deviations and chance will hardly break it.
        Assert.All(three, c => Assert.InRange(counts[c], 850, 1150));
        Assert.Null(provider.GetAudioClipByName("Empty"));
        Assert.Null(provider.GetAudioClipByName("buttonclick"));
        // AddMusic appends to the sound libraries, not to the music ones: three added here plus
        // one make four.
        Assert.Equal(4, provider.SoundLibraries.Count);
        Assert.True(_s.Logged("Tovrin music track Lobby") && _s.Logged("Tovrin music track GamePlay"));
    }

    [Fact]
    public void Effects_play_in_2D_on_top_of_each_other_and_positional_ones_go_away_when_done()
    {
        var manager = LoadedManager();
        manager.AddMusic("Falcon", Clip("falcon"));
        manager.Play2Dsound("Falcon");
        manager.Play2Dsound("Falcon");
        manager.Play2Dsound("Nothing");
        // The same clip counts twice because a second play does not cut off the first; the unknown
        // name adds nothing and does not throw.
        Assert.Equal(2, _backend.Playing.Count);

        manager.Play3Dsound("Falcon", new Vector3(1, 2, 3));
        manager.Play3Dsound((SoundClip?)null, Vector3.Zero);
        Assert.Equal(new Vector3(1, 2, 3), _s.World.FindByName(SoundModule.OneShotName)!.Transform.Position);
        _s.H.Frames(30);
        Assert.Null(_s.World.FindByName(SoundModule.OneShotName));
        Assert.Empty(_backend.Playing);
    }

    [Fact]
    public void The_service_is_kept_across_loads_a_later_copy_removes_itself_and_a_fade_goes_on()
    {
        AudioManager? first = null, second = null;
        _s.Scene("Lobby", (_, scene) => first = Manager(scene));
        _s.Scene("Aurelin", (_, scene) => second = Manager(scene));
        _s.LoadNow("Lobby");
        // The fade is about to be interrupted by a scene load that builds a second manager.
        // Reaching the GamePlay clip afterwards shows that the first manager's object and its
        // running fade both survived.
        first!.ChangeMusic("GamePlay", 0.5f);

        _s.LoadNow("Aurelin");
        Assert.Same(first, AudioManager.Instance);
        Assert.True(first.IsPresent());
        Assert.False(second.IsPresent());
        FramesUntilClip(first.audioSourceBG!, _gamePlay);
    }
}
