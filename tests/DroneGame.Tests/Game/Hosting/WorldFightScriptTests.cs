using System.Globalization;
using DroneGame.Game.Hosting;
using DroneGame.Game.Player;

namespace DroneGame.Tests.Game.Hosting;

/// <summary>
/// Whole fights in the night city and in the room, headless, flown by hand through the keys as a player flies
/// them: nothing stands in for the enemies or the gun. The drone lifts off, and the player sweeps the aim left
/// and right over the enemies resting ahead, firing between the turns, until the result screen shows.
/// </summary>
public sealed class WorldFightScriptTests : IDisposable
{
    private readonly ScriptedRun _run = new();

    public WorldFightScriptTests()
    {
        _run.SavedSettings("Manual");
        _run.SeenTutorials();
        _run.Setup = host => playerBehaviour.healthUpdate += h =>
            host.World.Log.Info("probe health " + MathF.Round(h * 100f).ToString(CultureInfo.InvariantCulture));
    }

    public void Dispose() => _run.Dispose();

    /// <summary>Take-off, then sweeps: a turn right, a burst, twice as far left, a burst, back to the middle.</summary>
    private static string[] SweepingFight(int sweeps, int climb = 70)
    {
        var script = new List<string> { "until-log Tovrin Start: 600", "keydown SPACE", "wait " + climb, "keyup SPACE", "wait 30" };
        for (int i = 0; i < sweeps; i++)
            script.AddRange([
                "keydown RIGHT", "wait 14", "keyup RIGHT", "keydown F", "wait 40", "keyup F",
                "keydown LEFT", "wait 28", "keyup LEFT", "keydown F", "wait 40", "keyup F",
                "keydown RIGHT", "wait 14", "keyup RIGHT",
            ]);
        script.AddRange(["until-visible ResultScreen/RestartButton 3000", "dump", "quit"]);
        return [.. script];
    }

    private string Shown(string name)
    {
        List<string> dump = _run.LastDump();
        string? line = dump.LastOrDefault(l => l.Split(" | ")[0].EndsWith("/" + name, StringComparison.Ordinal));
        Assert.True(line != null, $"the screen shows no {name}:\n" + string.Join("\n", dump));
        return line!.Split(" | ")[1];
    }

    private void AssertRanClean()
    {
        Assert.True(_run.ExitCode == 0, _run.Error + _run.Output);
        Assert.Contains("errors: 0", _run.Output);
        Assert.True(_run.Logged("Tovrin Entered Bullet Collider :Enemy"), "the gun's bullets hit enemies");
    }

    [Fact]
    public void A_drone_hunt_in_the_room_ends_at_its_fifth_kill_with_the_next_level()
    {
        _run.Play = new PlayRequest("ARScene", "KillCount", null);
        _run.Run(SweepingFight(40, climb: 100));

        AssertRanClean();
        Assert.Equal("Kills : 5/5", Shown("EnemiesKilled"));
        Assert.Equal("5", Shown("statsKills"));
        Assert.Equal("NEXT LEVEL", Shown("m_RestartBtnTxt"));
        Assert.Equal("scene ARScene timescale 0", _run.LastDump()[^1]);
    }

    [Fact]
    public void A_survival_game_at_night_ends_when_the_enemies_fire_takes_the_last_of_the_health()
    {
        _run.Play = new PlayRequest("NightMode", "SurvivalMode", null);
        _run.Run(SweepingFight(40, climb: 90));

        AssertRanClean();
        // Every loss is an enemy's bullet: 1, 2, 3 or 5 points by type (a crash costs 2 or 4, which only Enemy4's shots match).
        List<int> health = _run.Lines.Where(l => l.text.StartsWith("probe health ", StringComparison.Ordinal))
            .Select(l => int.Parse(l.text["probe health ".Length..], CultureInfo.InvariantCulture)).ToList();
        Assert.True(health.Count > 10, "many hits");
        Assert.True(health[^1] <= 0, $"health at the end {health[^1]}");
        Assert.Contains("GAME OVER", _run.LastDump().Single(l => l.Contains("ResultPanel/Title |", StringComparison.Ordinal)));
        Assert.Equal("PLAY AGAIN", Shown("m_RestartBtnTxt"));
        Assert.NotEqual("0", Shown("m_FinalScore"));
        Assert.NotEqual("0", Shown("statsKills")); // the player fought back
        Assert.Equal("scene NightMode timescale 0", _run.LastDump()[^1]);
    }
}
