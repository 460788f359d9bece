using DroneGame.Desktop.Tests.Sound;
using Xunit.Abstractions;

namespace DroneGame.Desktop.Tests;

/// <summary>
/// What the player hears in a fight, at a first run's volumes: a staged survival game in a real window, recorded
/// from a private sound server. Each thing the game does that sounds is found in the recording at its moment, as
/// the game's own clip, standing out over the music; where nothing happened only the play music is heard.
/// </summary>
public sealed class FightSoundWindowTests : IClassFixture<FightRecording>
{
    /// <summary>Loudness is measured in blocks this long: fine enough for a shot's attack.</summary>
    private const double Block = 0.01;

    /// <summary>
    /// How long after the game's moment a sound may begin: the frame is drawn and the device's buffers filled
    /// first (about 50 ms here); a sound a frame or more late still falls inside, one at the wrong moment does not.
    /// </summary>
    private const double LatestLag = 0.15;

    /// <summary>
    /// Music and other sounds do not follow a clip's waveform: a clip that played correlates above this even with
    /// another sound of its moment over it (the ground's crash under the drone's own, measured about 0.3); where it
    /// did not play, no clip reaches <see cref="NotThere"/> (measured at most about 0.16).
    /// </summary>
    private const double MatchingWave = 0.25;

    /// <summary>
    /// Decibels the loudest 10 ms after the moment must rise over the music before it. Measured 7.6 to 14 in
    /// quiet runs and down to 5.9 on a loaded machine, where the music's beat before the moment can run loud.
    /// </summary>
    private const double StandsOut = 4;

    private readonly ITestOutputHelper _log;
    private readonly FightRecording _fight;

    public FightSoundWindowTests(ITestOutputHelper log, FightRecording fight)
    {
        _log = log;
        _fight = fight;
    }

    private FightRecording.Result Run()
    {
        Skip.If(GameSound.SkipReason is not null, GameSound.SkipReason);
        var run = _fight.Run;
        Assert.True(run.ExitCode == 0, $"the game ended with {run.ExitCode}: {string.Join("\n", run.Errors)}");
        Assert.Empty(run.Errors);
        Assert.False(run.WasSilent, "the game found the sound server:\n" + run.ServerLog);
        return run;
    }

    [SkippableFact]
    public void The_play_music_is_heard_while_nothing_else_happens()
    {
        var run = Run();
        var music = MusicAlone(run);
        _log.WriteLine($"play music alone: median correlation of its seconds {music.Correlation:F3}, RMS {music.Rms:F5} ({20 * Math.Log10(music.Rms):F1} dBFS), "
            + $"gain {music.Gain:F4}, loudest block expected {LoudestMusic(run, music):F5}");
        Assert.True(music.Correlation > 0.8, $"what is heard follows the play track (correlation {music.Correlation:F3})");
        Assert.True(music.Rms > 0.003, $"the music is heard (RMS {music.Rms:F5})");
    }

    public static TheoryData<string> Sounds =>
    [
        FightStage.Shot, FightStage.EnemyDestroyed, FightStage.MissileExplodes, FightStage.LootCollected, FightStage.Crash,
    ];

    [SkippableTheory]
    [MemberData(nameof(Sounds))]
    public void Each_sound_is_heard_at_its_moment_over_the_music(string what)
    {
        var run = Run();
        var moments = run.Moments.Where(m => m.What == what).ToArray();
        Assert.NotEmpty(moments);
        var heard = new MonoSound(run.Sound);
        var faults = new List<string>();
        foreach (var moment in moments)
            foreach (string effect in FightSounds.EffectsOf(run, what))
            {
                var onset = Onset.Find(heard, moment.Seconds, run.Effects[effect], -LatestLag, 2 * LatestLag);
                _log.WriteLine($"{what} at frame {moment.Frame}, {moment.Seconds:F3} s: '{onset.Clip}' begins {onset.Lag * 1000:F0} ms later, "
                    + $"correlation {onset.Correlation:F3}, gain {onset.Gain:F4}; loudest 10 ms {onset.PeakRms:F4} over the music's {onset.FloorRms:F4} "
                    + $"before it ({onset.OverFloorDecibels:F1} dB)");
                string at = $"'{effect}' at {moment.Seconds:F3} s";
                if (onset.Correlation < MatchingWave) faults.Add($"{at}: not its clip (correlation {onset.Correlation:F3})");
                if (onset.Lag < 0 || onset.Lag > LatestLag) faults.Add($"{at}: {onset.Lag * 1000:F0} ms after the moment");
                if (onset.OverFloorDecibels < StandsOut) faults.Add($"{at}: under the music ({onset.OverFloorDecibels:F1} dB)");
            }
        Assert.True(faults.Count == 0, what + ": " + string.Join("; ", faults));
    }

    /// <summary>A sound still rings this long after its moment; other moments closer than this are not asked to be free of it.</summary>
    private const double Rings = 0.5;

    /// <summary>What a clip reaches against the music and the other sounds where it did not play.</summary>
    private const double NotThere = 0.2;

    [SkippableTheory]
    [MemberData(nameof(Sounds))]
    public void Each_sound_is_absent_where_its_moment_did_not_come(string what)
    {
        var run = Run();
        // Moments that play one of the same effects (an enemy and a missile both explode) count as its own.
        var effects = FightSounds.EffectsOf(run, what);
        var own = run.Moments.Where(m => m.What != FightStage.Music && FightSounds.EffectsOf(run, m.What).Intersect(effects).Any()).ToArray();
        var elsewhere = run.Moments.Where(m => own.All(o => Math.Abs(o.Seconds - m.Seconds) > Rings)).ToArray();
        Assert.NotEmpty(elsewhere);
        var heard = new MonoSound(run.Sound);
        var clips = effects.SelectMany(e => run.Effects[e]).ToArray();
        var found = elsewhere.Select(m => (Moment: m, Onset: Onset.Find(heard, m.Seconds, clips, -LatestLag, 2 * LatestLag))).ToArray();
        var closest = found.MaxBy(f => f.Onset.Correlation);
        _log.WriteLine($"{what}: at {elsewhere.Length} other moments its clips correlate at most {closest.Onset.Correlation:F3} "
            + $"('{closest.Onset.Clip}' at the {closest.Moment.What} of {closest.Moment.Seconds:F3} s)");
        Assert.True(closest.Onset.Correlation < NotThere, $"{what} is heard at the {closest.Moment.What} of {closest.Moment.Seconds:F3} s");
    }

    [SkippableFact]
    public void Where_nothing_happened_nothing_but_the_music_is_heard()
    {
        var run = Run();
        var blocks = run.Sound.BlockEnergies(Block);
        double loudestMusic = LoudestMusic(run, MusicAlone(run));
        var first = run.Moments.First(m => m.What == FightStage.Music);
        var quiet = new bool[blocks.Length];
        for (int b = (int)(first.Seconds / Block); b < (int)(run.Moments[^1].Seconds / Block) + (int)(3 / Block) && b < blocks.Length; b++)
            quiet[b] = true;
        foreach (var m in run.Moments.Where(m => m.What != FightStage.Music))
        {
            int from = (int)(m.Seconds / Block), to = from + (int)((LatestLag + FightSounds.LongestSeconds(run, m.What)) / Block);
            for (int b = from; b <= to && b < blocks.Length; b++) quiet[b] = false;
        }
        var loud = Enumerable.Range(0, blocks.Length).Where(b => quiet[b] && Math.Sqrt(blocks[b]) > 1.5 * loudestMusic).ToArray();
        double loudest = Enumerable.Range(0, blocks.Length).Where(b => quiet[b]).Max(b => Math.Sqrt(blocks[b]));
        _log.WriteLine($"{quiet.Count(q => q) * Block:F1} s away from the game's moments: loudest block {loudest:F5}, the music's own loudest {loudestMusic:F5}");
        Assert.True(loud.Length == 0, "sound where nothing happened, at " + string.Join(", ", loud.Take(10).Select(b => $"{b * Block:F2} s")));
    }

    /// <summary>Pieces of the music-alone stretch lined up with the loop one by one.</summary>
    private const double MusicPiece = 1.0;

    /// <summary>
    /// The play track found in the stretch the stage leaves to the music alone, a second at a time (the device
    /// starts the loop again only at the frame after it ends, so the loop's place may move by a frame at its end):
    /// the median piece's correlation, and the RMS and gain over the whole stretch.
    /// </summary>
    private static TrackMatch MusicAlone(FightRecording.Result run)
    {
        var marks = run.Moments.Where(m => m.What == FightStage.Music).ToArray();
        Assert.Equal(2, marks.Length);
        var track = Recording.FromClip(run.PlayMusic!).BlockEnergies(Block);
        var twice = track.Concat(track).ToArray(); // any start in the loop has a whole piece after it
        var blocks = run.Sound.BlockEnergies(Block);
        int piece = (int)(MusicPiece / Block);
        var pieces = new List<TrackMatch>();
        for (int from = (int)(marks[0].Seconds / Block); from + piece <= (int)(marks[1].Seconds / Block); from += piece)
        {
            var heard = blocks.AsSpan(from, piece).ToArray();
            pieces.Add(Enumerable.Range(0, track.Length).Select(at => TrackMatch.Find(heard, twice, at, piece)).MaxBy(m => m.Correlation));
        }
        Assert.NotEmpty(pieces);
        double correlation = pieces.Select(p => p.Correlation).Order().ElementAt(pieces.Count / 2);
        double rms = Math.Sqrt(pieces.Average(p => p.Rms * p.Rms));
        double gain = rms / Math.Sqrt(pieces.Average(p => p.Rms * p.Rms / (p.Gain * p.Gain)));
        return new TrackMatch(0, correlation, gain, rms);
    }

    /// <summary>The loudest block of the whole loop at the gain the music was heard at.</summary>
    private static double LoudestMusic(FightRecording.Result run, TrackMatch music) =>
        music.Gain * Math.Sqrt(Recording.FromClip(run.PlayMusic!).BlockEnergies(Block).Max());
}
