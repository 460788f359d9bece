/*
 * Drives complete games through a scripted command run and checks what the text dumps of the
 * screen, the log and the save file show afterwards. Play registers the Aurelin scene with an
 * extra PlayHooks component, skips the tutorial, runs the test's commands and insists on a clean
 * exit. The script's callback commands reach PlayHooks, which raises the same static delegates the
 * game listens to, so kills, deaths and ammo reports happen without a fight. Shown and TimeScale
 * read only the last dump, whereas Showed searches the dumps of the whole run, so the place of
 * each dump command decides which helper fits.
 */
using System.Globalization;
using DroneGame.Engine;
using DroneGame.Game.Combat;
using DroneGame.Game.Enemies;
using DroneGame.Game.Hosting;
using DroneGame.Game.Player;
using DroneGame.Game.Scenes;
using DroneGame.Game.Services;
using DroneGame.Tests.Game.Hosting;

namespace DroneGame.Tests.Game.Hud;

/// <summary>
/// Whole games in "Aurelin", headless, as "--play Aurelin --mode MODE --script" runs them, each read through the
/// screen dump as a player reads the screen. The world carries an object "TestHooks" whose one-text methods the
/// script calls (like host callbacks) for what the fight would do: enemies dying, the drone dying, the gun
/// reporting its rounds.
/// </summary>
public sealed class ScriptedGameTests
{
    /// <summary>Stands in for the fight: enemy deaths, the drone's death, and the gun's reports and refills.</summary>
    public sealed class PlayHooks : Component
    {
        /// <summary>
        /// The pretend gun's own count, needed because the ammo report carries both numbers at
        /// once: a refill has to repeat the magazine along with the changed reserve.
        /// </summary>
        private int _mag = 30, _reserve = 60;

        /// <summary>
        /// The event is static and outlives the scene, so subscribing here and unsubscribing in
        /// OnDisable keeps the hooks of a scene that was left from answering a refill a second
        /// time.
        /// </summary>
        protected internal override void OnEnable() => androidCodes.AddAmmo += Refill;

        protected internal override void OnDisable() => androidCodes.AddAmmo -= Refill;

        public void Kill(string count)
        {
            // One death is raised per round of the loop, so "5" counts as five separate kills and
            // "0" raises none; text that is no number throws.
            for (int i = 0; i < int.Parse(count, CultureInfo.InvariantCulture); i++)
                EnemyBehaviour.GetOnDeath?.Invoke();
        }

        public void Die(string _) => playerBehaviour.GetPlayerDeath?.Invoke();

        /// <summary>"MAG RESERVE": the gun's report after shots.</summary>
        public void Ammo(string counts)
        {
            // Expects exactly the form "30 4", two whole numbers with one space between. Both are
            // stored before the report goes out, so that a later refill adds to the reported
            // reserve and not to the starting 60.
            string[] parts = counts.Split(' ');
            _mag = int.Parse(parts[0], CultureInfo.InvariantCulture);
            _reserve = int.Parse(parts[1], CultureInfo.InvariantCulture);
            GunfireController.AmmoUpdate?.Invoke(_mag, _reserve);
        }

        private void Refill(int rounds)
        {
            // Rounds go to the reserve and leave the magazine alone: after "30 4", a refill of 30
            // reports 30 and 34. The log line lets a test prove that the refill event arrived,
            // apart from what the screen shows.
            _reserve += rounds;
            World.Log.Info("test: the gun takes " + rounds + " rounds");
            GunfireController.AmmoUpdate?.Invoke(_mag, _reserve);
        }
    }

    private static ScriptedRun Play(string mode, params string[] script)
    {
        var run = new ScriptedRun
        {
            Play = new PlayRequest(SceneNames.Aurelin, mode, null),
            Setup = host => host.World.Scenes.Register(SceneNames.Aurelin, scene =>
            {
                // The hooks sit on a root object named TestHooks because the script's callback
                // commands address them by that object name.
                PlayScene.Build(scene);
                scene.Root("TestHooks").Add<PlayHooks>();
            }),
        };
        // Time stands still while the tutorial is up, so each script has to skip it before its own
        // waits can move the game clock.
        string[] start = ["host adverts off", "until-visible TutorialPanel/SkipTutorialButton 1200", "click TutorialPanel/SkipTutorialButton"];
        run.Run([.. start, .. script, "wait 1", "quit"]);
        // A command that fails shows up in the exit code; the run's error and output become the
        // message, since the test itself sees nothing of the game while it runs.
        Assert.True(run.ExitCode == 0, run.Error + run.Output);
        return run;
    }

    /// <summary>The text the last dump shows on the element whose path ends with the name.</summary>
    private static string Shown(ScriptedRun run, string name)
    {
        // Dump lines have the form "path | text | flag". The name is matched with a leading slash
        // against the end of the path, so "Bullets" can't match an element whose longer name
        // merely ends that way. Should several lines fit, the last one counts.
        List<string> dump = run.LastDump();
        string? line = dump.LastOrDefault(l => l.Split(" | ")[0].EndsWith("/" + name, StringComparison.Ordinal));
        Assert.True(line != null, $"the screen shows no {name}:\n" + string.Join("\n", dump));
        return line!.Split(" | ")[1];
    }

    /// <summary>Whether some dump of the run showed exactly this line (without "screen: ").</summary>
    private static void Showed(ScriptedRun run, string line) =>
        Assert.True(run.Lines.Any(l => l.text == "screen: " + line),
            $"no dump showed '{line}'; the dumps:\n" + string.Join("\n", run.Lines.Where(l => l.text.StartsWith("screen: ", StringComparison.Ordinal)).Select(l => l.text)));

    /// <summary>
    /// A dump closes with its scene line, such as "scene Aurelin timescale 0"; the part after the
    /// marker is returned as text, so callers compare with "0" or "1".
    /// </summary>
    private static string TimeScale(ScriptedRun run) => run.LastDump()[^1].Split(" timescale ")[1];

    [Fact]
    public void Drone_hunt_level_one_ends_on_the_fifth_kill_with_next_level_and_the_restart_plays_level_two()
    {
        using ScriptedRun first = Play("KillCount",
            "wait 60", "callback TestHooks Kill 5", "until-visible ResultScreen/RestartButton 600", "dump");
        // The result screen is the last dump of this run. A second run is played below to get past
        // the restart, because its last dump then shows level two and no longer the result.
        Assert.Equal("Kills : 5/5", Shown(first, "EnemiesKilled"));
        Assert.Equal("5", Shown(first, "statsKills"));
        Assert.Equal("5 COINS", Shown(first, "statsCoins"));
        Assert.Equal("NEXT LEVEL", Shown(first, "m_RestartBtnTxt"));
        Assert.Equal("0", TimeScale(first));

        using ScriptedRun again = Play("KillCount",
            "wait 60", "callback TestHooks Kill 5", "until-visible ResultScreen/RestartButton 600",
            "wait 1", "click ResultScreen/RestartButton", "until-log Tovrin Kill Level2", "wait 30", "dump");
        // A goal of 10 in place of 5 shows that the level moved on, and the 0 that the kills of
        // the first game were not carried over.
        Assert.Equal("Kills : 0/10", Shown(again, "EnemiesKilled"));
        Assert.Equal("1", TimeScale(again));
    }

    [Fact]
    public void Time_rush_level_one_runs_thirty_seconds_to_next_level_and_the_restart_counts_down_a_minute()
    {
        using ScriptedRun run = Play("TimeTrail",
            "until-visible ResultScreen/RestartButton 2400", "dump", "wait 1",
            "click ResultScreen/RestartButton", "until-log Tovrin Time Level2", "wait 90", "dump");
        // The result was dumped before the restart, so it has to be searched in the whole run; the
        // last dump already belongs to level two.
        Showed(run, "ResultCanvas/ResultScreen/ResultPanel/statsSurvalTimeRow/statsSurvalTime | 30Secs | off");
        Showed(run, "ResultCanvas/ResultScreen/ResultPanel/statsCoinsRow/statsCoins | 5 COINS | off");
        Showed(run, "ResultCanvas/ResultScreen/RestartButton/m_RestartBtnTxt | NEXT LEVEL | off");
        // Level two: 60 seconds, shown from 00:60 down; about a second and a half in.
        Assert.Equal("00:59", Shown(run, "survivalTime"));
        Assert.Equal("1", TimeScale(run));
    }

    [Fact]
    public void Survival_pauses_and_resumes_then_ends_at_the_death_with_a_coin_a_kill_and_a_new_best_saved()
    {
        using ScriptedRun run = Play("SurvivalMode",
            "wait 300", "callback TestHooks Kill 3", "wait 70",
            "click PauseButton", "wait 2", "dump",
            "wait 180", "click PausePanel/ResumeButton", "wait 2", "dump", "wait 1",
            "callback TestHooks Die", "until-visible ResultScreen/RestartButton 600", "dump", "logfile gameData.json");
        // The pause dump is the first one of the script, so the first scene line with time scale 0
        // marks it. That line ends its dump, which is why the RESUME caption is looked for before
        // it and the resumed scene line after it.
        List<(int frame, string text)> lines = [.. run.Lines];
        int paused = lines.FindIndex(l => l.text == "screen: scene Aurelin timescale 0");
        Assert.True(paused >= 0, "the pause dump");
        Assert.Contains(lines.Take(paused), l => l.text == "screen: PauseCanvas/PausePanel/ResumeButton/Caption | RESUME | off");
        Assert.Contains(lines.Skip(paused + 1), l => l.text == "screen: scene Aurelin timescale 1"); // resumed

        Assert.Equal("Kills : 3", Shown(run, "EnemiesKilled"));
        Assert.Equal("3 COINS", Shown(run, "statsCoins"));
        Assert.Equal("PLAY AGAIN", Shown(run, "m_RestartBtnTxt"));
        int best = int.Parse(Shown(run, "m_HighestScore"), CultureInfo.InvariantCulture);
        // The waits before the death come to about 375 frames, a little over 6 seconds at 60
        // frames a second, and 3 kills add 30. The 180 frames spent paused must not count: three
        // more seconds would push the score past 38.
        Assert.InRange(best, 36, 38); // about 6 seconds and 3 kills of 10; the first best of a fresh save
        Assert.Equal(best.ToString(CultureInfo.InvariantCulture), Shown(run, "m_FinalScore"));
        Showed(run, "ResultCanvas/ResultScreen/ResultPanel/m_HighScoreImg/Caption | NEW BEST | off");
        string saved = run.Lines.Last(l => l.text.StartsWith("file: gameData.json", StringComparison.Ordinal)).text;
        // The 3 coins earned come on top of the 500 the save began with, and only the
        // endless-survival best changes; the other two modes keep 0.
        Assert.Contains("\"Coins\":503", saved);
        Assert.Contains("\"GameHighScore\":{\"timeRush\":0,\"droneHunter\":0,\"EndlessSurvival\":" + best + "}", saved);
    }

    [Fact]
    public void Training_ends_at_the_crash_death_with_no_coins_no_time_and_no_best()
    {
        using ScriptedRun run = Play("FreeFlyMode",
            "wait 120", "callback TestHooks Die", "until-visible ResultScreen/RestartButton 600", "dump");
        // Training keeps no score, so even the first game on a fresh save leaves the best at 0 and
        // shows no NEW BEST caption.
        Assert.Equal("0 COINS", Shown(run, "statsCoins"));
        Assert.Equal("0", Shown(run, "m_HighestScore"));
        Assert.DoesNotContain(run.LastDump(), l => l.Contains("/statsSurvalTime |", StringComparison.Ordinal)); // empty: no text to show
        Assert.DoesNotContain(run.LastDump(), l => l.Contains("NEW BEST", StringComparison.Ordinal));
    }

    [Fact]
    public void A_low_reserve_offers_rounds_for_an_advert_and_the_reward_adds_thirty()
    {
        using ScriptedRun run = Play("SurvivalMode",
            "host reward none", "wait 30", "callback TestHooks Ammo 30 4", "wait 40", "dump", "wait 1",
            "click m_watchAdtoAmmo/RewardedAmmoButton", "wait 2", "dump", "wait 1",
            "callback androidCodes RewardEarned true", "wait 2", "dump");
        // This comes from the first of three dumps, after a report of only 4 rounds in reserve;
        // the second dump shows time stopped by the advert, and the third the state after the
        // reward.
        Showed(run, "HUDCanvas/m_watchAdtoAmmo/Title | LOW AMMO | off");
        Showed(run, "scene Aurelin timescale 0"); // the advert stops time
        Assert.True(run.Logged("Tovrin call to show Rewarded Ad with AMMO_REWARD"));
        Assert.True(run.Logged("test: the gun takes 30 rounds"));
        // The reserve reported as 4 plus the reward of 30 gives 34, with the magazine still at 30.
        Assert.Equal("30/34", Shown(run, "Bullets"));
        Assert.Equal("1", TimeScale(run));
    }
}
