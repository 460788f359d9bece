using System.Globalization;
using DroneGame.Game.Hosting;
using DroneGame.Game.Player;

namespace DroneGame.Tests.Game.Hosting;

/// <summary>
/// Flights scripted as a player flies them, through "--play" into a world: waiting at the start, taking off,
/// turning, crashing, and a training game crashed until the drone is gone. The drone's health reaches the log
/// as "probe health N" (per cent of full health) every time it changes.
/// </summary>
public sealed class PlayScriptTests : IDisposable
{
    private readonly ScriptedRun _run = new();
    private float _highest = float.MinValue;

    public PlayScriptTests() => _run.Setup = host =>
    {
        playerBehaviour.healthUpdate += h => host.World.Log.Info("probe health " + MathF.Round(h * 100f).ToString(CultureInfo.InvariantCulture));
        playerBehaviour.SetSpeedAltitude += (_, altitude) => _highest = MathF.Max(_highest, altitude);
    };

    public void Dispose() => _run.Dispose();

    /// <summary>The health lines from the world's load on (the lobby's showroom drone reports its own before).</summary>
    private List<string> Health() => _run.Lines
        .SkipWhile(l => !l.text.StartsWith("scene loaded: " + _run.Play!.World, StringComparison.Ordinal))
        .Where(l => l.text.StartsWith("probe health ", StringComparison.Ordinal))
        .Select(l => l.text["probe health ".Length..])
        .ToList();

    private int Crashes() => _run.Lines.Count(l => l.text == "Tovrin Player Crashed");

    /// <summary>A fresh install (null: no saved settings, so the auto-pilot) or the controls a player saved; the largest drones too.</summary>
    [Theory]
    [InlineData("Aurelin", null, "Hornet")]
    [InlineData("NightMode", null, "Hornet")]
    [InlineData("Aurelin", "Auto", "Harrier")]
    [InlineData("NightMode", "Auto", "Osprey")]
    [InlineData("ARScene", "Auto", "Harrier")]
    [InlineData("Aurelin", "Manual", "Osprey")]
    [InlineData("NightMode", "Manual", "Harrier")]
    [InlineData("ARScene", "Manual", "Osprey")]
    public void A_drone_waiting_at_the_start_takes_no_crash_damage(string world, string? controls, string drone)
    {
        if (controls != null) _run.SavedSettings(controls);
        _run.Play = new PlayRequest(world, "FreeFlyMode", drone);
        _run.Run("until-log scene loaded: " + world, "wait 300");

        Assert.Equal(0, _run.ExitCode);
        Assert.Equal(0, Crashes());
        Assert.False(_run.Logged("Haptic pulse"), "no crash pulse");
        Assert.Equal(["100"], Health());
    }

    [Fact]
    public void The_drone_takes_off_turns_under_a_drag_and_crashes_into_a_building_then_the_ground()
    {
        _run.SavedSettings("Manual");
        _run.SeenTutorials();
        _run.Play = new PlayRequest("Aurelin", "FreeFlyMode", null);
        _run.Run(
            "until-log scene loaded: Aurelin",
            "wait 10",
            // Take off: the stick forward (W) and the altitude button held.
            "keydown W",
            "hold AltitudeButton 90",
            // Turn right: a drag to the right across the steer area.
            "drag 900 360 1100 360 40",
            // On into the city until a building stops the drone.
            "until-log Tovrin Player Crashed 1500",
            "keyup W",
            // The altitude force at its lowest, and down to the ground.
            "keydown Q",
            "wait 120",
            "keyup Q",
            "keydown SPACE",
            "until-log probe health 94 900",
            "keyup SPACE");

        Assert.Equal(0, _run.ExitCode);
        Assert.True(_highest > 4f, $"climbed to {_highest}");
        string lastDrive = _run.Lines.Last(l => l.text.StartsWith("Tovrin Drive :(", StringComparison.Ordinal)).text;
        float heading = float.Parse(lastDrive.Split(", ")[1], CultureInfo.InvariantCulture);
        Assert.InRange(heading, 5f, 90f);
        Assert.Equal(2, Crashes());
        Assert.Equal(["100", "98", "94"], Health());
        Assert.True(_run.FrameOf("probe health 98") >= _run.FrameOf("Tovrin Player Crashed"));
    }

    [Fact]
    public void Each_press_of_an_arrow_key_turns_the_drone_again_not_only_the_first()
    {
        _run.SavedSettings("Manual");
        _run.SeenTutorials();
        _run.Play = new PlayRequest("Aurelin", "FreeFlyMode", null);
        _run.Run("until-log scene loaded: Aurelin", "wait 30",
            "keydown RIGHT", "wait 8", "keyup RIGHT", "wait 60",
            "keydown RIGHT", "wait 8", "keyup RIGHT", "wait 60", "quit");

        Assert.Equal(0, _run.ExitCode);
        // The steering logs the drone's angles while its drag is held: once per press.
        var headings = _run.Lines.Where(l => l.text.StartsWith("Tovrin Drive :(", StringComparison.Ordinal))
            .Select(l => (l.frame, heading: float.Parse(l.text.Split(", ")[1], CultureInfo.InvariantCulture))).ToList();
        int second = headings.FindIndex(h => h.frame > headings[0].frame + 30);
        Assert.True(second > 0, "the second press steers");
        float afterFirst = headings[second].heading, afterSecond = headings[^1].heading;
        Assert.True(afterFirst > 0.5f, $"turned {afterFirst} by the first press");
        Assert.True(afterSecond > afterFirst + 0.5f, $"turned on from {afterFirst} to {afterSecond} by the second press");
    }

    /// <summary>
    /// A headless run replays exactly: two runs of a held trigger see their reloads end on the same frames,
    /// however long the refill's worker thread takes to wind down after its work is done.
    /// </summary>
    [Fact]
    public void Two_runs_of_a_held_trigger_reload_on_the_same_frames()
    {
        static List<int> ReloadEnds(ScriptedRun run)
        {
            run.SavedSettings("Manual");
            run.SeenTutorials();
            run.Play = new PlayRequest("Aurelin", "FreeFlyMode", null);
            run.Run("until-log Tovrin Start: 600", "keydown F", "wait 1500", "keyup F", "quit");
            Assert.Equal(0, run.ExitCode);
            // A refilled magazine: the counts a held trigger reports meanwhile show it empty.
            return run.Lines.Where(l => l.text.StartsWith("Tovrin Ui Ammo30/", StringComparison.Ordinal)).Select(l => l.frame).ToList();
        }

        List<int> first = ReloadEnds(_run);
        using var again = new ScriptedRun();
        List<int> second = ReloadEnds(again);

        Assert.True(first.Count >= 5, $"{first.Count - 1} reloads");
        Assert.Equal(first, second);
    }

    [Fact]
    public void A_training_game_ends_by_crashing_until_the_health_is_gone()
    {
        _run.SavedSettings("Manual");
        _run.SeenTutorials();
        _run.Play = new PlayRequest("Aurelin", "FreeFlyMode", null);
        var script = new List<string> { "until-log scene loaded: Aurelin", "keydown Q", "wait 100", "keyup Q", "keydown SPACE", "wait 120" };
        // Each round lifts the drone off the pad with the force raised, then sets it back down hard: 4 a landing.
        for (int round = 0; round < 25; round++)
            script.AddRange(["keydown E", "wait 90", "keyup E", "keydown Q", "wait 90", "keyup Q", "wait 60"]);
        script.AddRange(["until-visible RestartButton", "dump"]);
        _run.Run(script.ToArray());

        Assert.Equal(0, _run.ExitCode);
        // The drone dies at the 25th; a landing in the two seconds before it is removed may still count.
        Assert.Equal(Enumerable.Range(0, 26).Select(i => (100 - 4 * i).ToString(CultureInfo.InvariantCulture)), Health().Take(26));
        List<string> screen = _run.LastDump();
        Assert.Contains("ResultCanvas/ResultScreen/ResultPanel/Title | GAME OVER | off", screen);
        Assert.Contains("ResultCanvas/ResultScreen/RestartButton | | on", screen.Select(l => l.Replace("|  |", "| |")));
        Assert.Equal("scene Aurelin timescale 0", screen[^1]);
    }
}
