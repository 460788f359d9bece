using DroneGame.Engine;
using DroneGame.Engine.Preferences;
using DroneGame.Game;
using DroneGame.Game.Flight;
using DroneGame.Game.Hosting;
using DroneGame.Game.Hud;
using DroneGame.Game.Hosting.Scripts;
using DroneGame.Game.Services;

namespace DroneGame.Bench;

/// <summary>
/// A training game in "Aurelin" through the game host without a window, flown by script in manual control for
/// <see cref="FlightFrames"/> frames: a climb off the pad, then squares over the airfield with the stick keys.
/// The launch and the world's loading are not measured; the flight is.
/// </summary>
public static class PlayBench
{
    private const string World = "Aurelin";
    private const int FlightFrames = 3000;
    private const int SettleFrames = 60;

    public static int Run(string[] args)
    {
        var clock = new ManualClock();
        string folder = Path.Combine(Path.GetTempPath(), "dronegame-bench-" + Guid.NewGuid().ToString("N"));
        SaveManualControls(folder);
        var host = GameHost.Start(clock, new GameHostOptions { DataDir = folder, EchoLog = false, Sounds = new GameSounds([], []) });
        try
        {
            int crashes = 0;
            host.World.Log.LineWritten += line => { if (line.Text == "Tovrin Player Crashed") Interlocked.Increment(ref crashes); };
            var options = new RunOptions
            {
                Play = new PlayRequest(World, ModeIds.Training, null),
                Script = GameScript.Parse(FlightScript(), "play bench"),
            };
            using var run = new GameRun(host, options);
            int? code = run.Begin();
            var settle = TimeSpan.FromSeconds(HeadlessRun.SettleSeconds);
            Action step = () => clock.Advance(HeadlessRun.StepSeconds);
            void Frame()
            {
                host.Platform.Work.WaitIdle(settle);
                code ??= run.Frame(step);
            }

            while (code is null && !host.World.Log.Contains("scene loaded: " + World)) Frame();
            for (int i = 0; i < SettleFrames; i++) Frame();
            int first = host.Frame + 1;
            var (micros, bytes) = BenchReport.Measure(0, FlightFrames, Frame);
            if (code is not null || host.Frame - first + 1 != FlightFrames)
            {
                Console.Error.WriteLine($"the run ended early (exit code {code}) at frame {host.Frame}: {run.Message}");
                return 1;
            }
            Console.WriteLine($"play: {World}, {FlightFrames} frames of flight, crashes {crashes}, errors {host.ErrorCount}");
            BenchReport.Line("play_frame_us", micros);
            BenchReport.Line("play_alloc_bytes_per_frame", bytes, "F0");
            return host.ErrorCount == 0 ? 0 : 1;
        }
        finally
        {
            host.Dispose();
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>The settings as a player saves them, with manual control, so the script flies the drone.</summary>
    private static void SaveManualControls(string folder)
    {
        setting saved = setting.Defaults();
        var prefs = new PreferenceStore(folder);
        prefs.WriteFloat(SettingKeys.Music, saved.music);
        prefs.WriteFloat(SettingKeys.Effects, saved.effects);
        prefs.WriteString(SettingKeys.Sensitivity, saved.sensitivity);
        prefs.WriteString(SettingKeys.Graphics, saved.graphics);
        prefs.WriteString(SettingKeys.Vibration, saved.vibration);
        prefs.WriteString(SettingKeys.Controls, ControlManager.Manual);
        // A returning player: the day world's first-run tutorial would stop time over the flight.
        prefs.WriteString(UIcontroller.GameTutorialKey, "False");
    }

    /// <summary>Waits for the world, climbs for two seconds, then flies squares (100 frames a side) until the flight's frames are over.</summary>
    private static List<string> FlightScript()
    {
        var script = new List<string> { "until-log scene loaded: " + World, "wait " + SettleFrames, "keydown SPACE", "wait 120", "keyup SPACE" };
        for (int side = 0; side < FlightFrames / 100; side++)
        {
            string key = "WDSA"[side % 4].ToString();
            script.AddRange(["keydown " + key, "wait 100", "keyup " + key]);
        }
        return script;
    }
}
