using DroneGame.Desktop.Tests.Sound;
using DroneGame.Engine.Audio;
using DroneGame.Engine.Audio.Synthesis;
using DroneGame.Engine.Preferences;
using DroneGame.Game.Hud;
using DroneGame.Game.Services;
using Xunit.Abstractions;

namespace DroneGame.Desktop.Tests;

/// <summary>
/// What the player hears: the real program in a window, its sound played into a private sound server
/// and recorded from the server's sink. The volumes are seeded in the data folder's preferences, as a
/// player's earlier save leaves them.
/// </summary>
public sealed class SoundWindowTests : IClassFixture<SoundWindowTests.LobbyMusic>, IDisposable
{
    /// <summary>Short blocks for loudness over time; fine enough for a 60 ms click, coarse enough to ignore a waveform.</summary>
    private const double MusicBlock = 0.01, ClickBlock = 0.005;

    /// <summary>The stretch of the lobby track measured: after the half-second fade-in, before the loop comes round.</summary>
    private const double StretchFrom = 1.5, StretchSeconds = 3.0;

    private const int MusicFrames = 400;

    private readonly ITestOutputHelper _log;
    private readonly LobbyMusic _music;
    private readonly TempFolder _dir = new("dronegame-sound-test-");

    public SoundWindowTests(ITestOutputHelper log, LobbyMusic music)
    {
        _log = log;
        _music = music;
    }

    public void Dispose() => _dir.Dispose();

    /// <summary>Recordings of the lobby at a few music volumes, made once for the tests that share them.</summary>
    public sealed class LobbyMusic : IDisposable
    {
        private readonly TempFolder _dir = new("dronegame-sound-music-");
        private readonly Dictionary<float, GameSound.Run> _runs = new();

        internal GameSound.Run At(float musicDecibels)
        {
            if (!_runs.TryGetValue(musicDecibels, out var run))
                _runs[musicDecibels] = run = GameSound.Record(_dir, SeededData(_dir, musicDecibels, -20f), MusicFrames);
            return run;
        }

        public void Dispose() => _dir.Dispose();
    }

    /// <summary>A data folder whose preferences hold the two volumes (decibels, as the sliders store them).</summary>
    private static string SeededData(TempFolder dir, float music, float effects)
    {
        string data = dir.File($"data-{Guid.NewGuid():N}");
        var prefs = new PreferenceStore(data);
        prefs.WriteFloat(SettingKeys.Music, music);
        prefs.WriteFloat(SettingKeys.Effects, effects);
        return data;
    }

    private static readonly Lazy<double[]> LobbyTrackBlocks = new(() =>
        Recording.FromClip(MusicSynth.Lobby(PrivateSoundServer.SampleRate)).BlockEnergies(MusicBlock));

    /// <summary>The measured stretch of the lobby track found in the run's recording.</summary>
    private TrackMatch LobbyTrackIn(GameSound.Run run, float musicDecibels)
    {
        AssertPlayedIntoTheServer(run);
        var match = TrackMatch.Find(run.Sound.BlockEnergies(MusicBlock), LobbyTrackBlocks.Value,
            (int)(StretchFrom / MusicBlock), (int)(StretchSeconds / MusicBlock));
        _log.WriteLine($"music {musicDecibels} dB: {run.Sound.Seconds:F2} s recorded, track found at {match.RecordingBlock * MusicBlock:F2} s, "
            + $"correlation {match.Correlation:F3}, RMS {match.Rms:F5}, gain {match.Gain:F5}");
        return match;
    }

    private void AssertPlayedIntoTheServer(GameSound.Run run)
    {
        Assert.True(run.Program.ExitCode == 0, $"the program ended with {run.Program.ExitCode}:\n{run.Program.Error}");
        Assert.False(run.WasSilent, "the program found the sound server:\n" + run.Program.Error + "\nserver:\n" + run.ServerLog);
    }

    [SkippableFact]
    public void The_lobby_music_is_heard()
    {
        Skip.If(GameSound.SkipReason is not null, GameSound.SkipReason);
        var music = LobbyTrackIn(_music.At(0f), 0f);
        // The loops sit well under the effects (the lobby track at full volume measures about -40 dB of full scale).
        Assert.True(music.Rms > 0.005, $"well above silence (RMS {music.Rms:F5}, -46 dB of full scale is 0.005)");
        Assert.True(music.Correlation > 0.8, $"what is heard follows the lobby track (correlation {music.Correlation:F3})");
    }

    [SkippableFact]
    public void Music_20_dB_lower_is_recorded_ten_times_quieter()
    {
        Skip.If(GameSound.SkipReason is not null, GameSound.SkipReason);
        var loud = LobbyTrackIn(_music.At(0f), 0f);
        var quiet = LobbyTrackIn(_music.At(-20f), -20f);
        Assert.True(quiet.Correlation > 0.8, $"the quiet music is still the lobby track (correlation {quiet.Correlation:F3})");
        double ratio = loud.Gain / quiet.Gain;
        _log.WriteLine($"0 dB / -20 dB: {ratio:F3} ({20 * Math.Log10(ratio):F2} dB)");
        AssertAboutTenTimes(ratio);
    }

    [SkippableFact]
    public void A_button_click_at_effects_minus_20_dB_adds_a_short_burst()
    {
        Skip.If(GameSound.SkipReason is not null, GameSound.SkipReason);
        _log.WriteLine("click clips: " + string.Join(", ", ClickClips.Value.Select(c => $"'{c.Name}' {c.Pitch:F0} crossings/s")));
        double quiet = ClickGain(-20f);
        double full = ClickGain(0f);
        double ratio = full / quiet;
        _log.WriteLine($"click 0 dB / -20 dB: {ratio:F3} ({20 * Math.Log10(ratio):F2} dB)");
        AssertAboutTenTimes(ratio);
    }

    /// <summary>Within a decibel of a factor of ten: the tolerance covers the device's rounding and a late block, not a wrong volume.</summary>
    private static void AssertAboutTenTimes(double ratio) =>
        Assert.InRange(20 * Math.Log10(ratio), 19.0, 21.0);

    /// <summary>
    /// Runs the lobby with the music faint (-40 dB, the slider's lowest), opens the settings panel and
    /// presses SAVE, which clicks; finds the one short burst over the music and gives its gain against
    /// the click clip it plays (the effect has two; the burst's pitch says which).
    /// </summary>
    private double ClickGain(float effectsDecibels)
    {
        var run = GameSound.Record(_dir, SeededData(_dir, -40f, effectsDecibels), 160,
            "frame 30", LobbyControls.Click("SettingsButton"), "frame 100", LobbyControls.Click("SettingsSaveButton"));
        AssertPlayedIntoTheServer(run);
        var sound = run.Sound;
        var blocks = sound.BlockEnergies(ClickBlock);
        double background = MedianRms(blocks);
        Assert.True(background > 0, "the faint music plays under the click");

        var bursts = Burst.Find(blocks, 5 * background);
        _log.WriteLine($"effects {effectsDecibels} dB: music RMS {background:F6}; bursts above 5x: "
            + string.Join(", ", bursts.Select(b => $"{b.StartBlock * ClickBlock:F3} s for {b.Blocks * ClickBlock * 1000:F0} ms")));
        var burst = Assert.Single(bursts);
        Assert.InRange(burst.Blocks * ClickBlock, ClickBlock, 0.1);
        double loudest = Math.Sqrt(blocks.Skip(burst.StartBlock).Take(burst.Blocks).Max());
        Assert.True(loudest > 10 * background, $"the click stands out over the music (block RMS {loudest:F5} against {background:F6})");

        int blockFrames = sound.BlockFrames(ClickBlock);
        int onset = sound.FirstFrameAbove(burst.StartBlock * blockFrames, (float)(3 * background));
        int window = (int)(0.09 * sound.SampleRate);
        int from = onset - (int)(0.005 * sound.SampleRate);
        double energy = sound.Energy(from, window) - background * background * window / sound.SampleRate;
        double pitch = sound.CrossingRate(onset + PitchFrom(sound), PitchFrames(sound));
        var clip = ClickClips.Value.MinBy(c => Math.Abs(c.Pitch - pitch))!;
        double gain = Math.Sqrt(energy / clip.Energy);
        _log.WriteLine($"  burst {burst.StartBlock * ClickBlock:F3} s, peak block RMS {loudest:F5}, crossing rate {pitch:F0}/s "
            + $"-> '{clip.Name}' ({clip.Pitch:F0}/s), gain {gain:F5}");
        return gain;
    }

    private static double MedianRms(double[] energies)
    {
        var sorted = energies.Where(e => e > 0).Order().ToArray();
        return sorted.Length == 0 ? 0 : Math.Sqrt(sorted[sorted.Length / 2]);
    }

    /// <summary>The pitch is read a few milliseconds after the onset (past the noise tick) for a quarter of the click.</summary>
    private static int PitchFrom(Recording r) => (int)(0.004 * r.SampleRate);

    private static int PitchFrames(Recording r) => (int)(0.016 * r.SampleRate);

    private sealed record ClickClip(string Name, double Pitch, double Energy);

    /// <summary>The click effect's clips as the game makes them, measured as the recording is.</summary>
    private static readonly Lazy<ClickClip[]> ClickClips = new(() =>
    {
        var library = GameSounds.Synthesise().Effects.First(l => l.audioName == "ButtonClick");
        return library.audioClips.Select(c =>
        {
            var r = Recording.FromClip(c);
            int onset = Math.Max(0, r.FirstFrameAbove(0, 1e-3f));
            return new ClickClip(c.Name, r.CrossingRate(onset + PitchFrom(r), PitchFrames(r)), r.Energy(0, r.FrameCount));
        }).ToArray();
    });

    /// <summary>The lobby alone, and a fight: the play music, the player's shots and a missile that explodes, enemies firing.</summary>
    public static TheoryData<string> SilentRuns => ["lobby", "fight"];

    /// <summary>A line of the game's log with its frame: the text after the frame, and whether it is a warning or an error.</summary>
    private static readonly System.Text.RegularExpressions.Regex GameLogLine = new(@"^f\d+ (((warning|error|exception): )?.*)$");

    [SkippableTheory]
    [MemberData(nameof(SilentRuns))]
    public void Without_a_sound_device_the_game_runs_silently_and_says_so_once(string run)
    {
        Skip.If(!ProgramRunner.HasDisplay, ProgramRunner.NoDisplay);
        string nothing = _dir.File("empty.conf");
        File.WriteAllText(nothing, "");
        string data = _dir.File("data");
        string[] args = ["--data-dir", data, "--fixed-step", "--log-frames", "--frames", "30"];
        if (run == "fight")
        {
            var prefs = new PreferenceStore(data);
            prefs.WriteString(SettingKeys.Controls, "Manual");
            prefs.WriteString(UIcontroller.GameTutorialKey, "False"); // a returning player: no tutorial stops time
            string script = _dir.File("fight.txt");
            File.WriteAllLines(script, ["until-log Tovrin Start: 1200", "hold FireButton 30", "click MissileButton", "wait 200", "quit"]);
            args = ["--data-dir", data, "--fixed-step", "--log-frames", "--play", "Aurelin", "--mode", "SurvivalMode", "--script", script];
        }
        var result = ProgramRunner.Run(args, new Dictionary<string, string?>
        {
            // Every way the sound library might reach a device leads nowhere.
            ["PULSE_SERVER"] = "unix:" + _dir.File("no-server"),
            ["PULSE_CLIENTCONFIG"] = nothing,
            ["PULSE_COOKIE"] = _dir.File("cookie"),
            ["ALSA_CONFIG_PATH"] = nothing,
            ["JACK_NO_START_SERVER"] = "1",
            ["JACK_DEFAULT_SERVER"] = "dronegame-none",
        });
        _log.WriteLine(result.Error);
        Assert.Equal(0, result.ExitCode);
        string[] soundWords = ["sound", "audio", "alsa", "pulse", "jack"];
        // The test's own folder name holds "sound": lines that name a path in it (the saved game's) do not count,
        // nor the content server's request lines (the drones' gun sounds are files it serves). The game's own log
        // lines start with their frame; of those only warnings and errors count (the gun's sound is named in debug lines).
        var soundLines = (result.Output + "\n" + result.Error).Split('\n')
            .Where(l => !l.StartsWith("server: ", StringComparison.Ordinal))
            .Where(l => soundWords.Any(w => l.Replace(_dir.Path, "", StringComparison.Ordinal).Contains(w, StringComparison.OrdinalIgnoreCase)))
            .Select(l => GameLogLine.Match(l) is { Success: true } game ? (game.Groups[2].Success ? game.Groups[1].Value : null) : l)
            .OfType<string>()
            .ToArray();
        Assert.Equal(["warning: no sound device: the game runs without sound"], soundLines);
    }
}
