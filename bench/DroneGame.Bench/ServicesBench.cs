using System.Diagnostics;
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Audio;
using DroneGame.Engine.UI;
using DroneGame.Game.Data;
using DroneGame.Game.Hosting;
using DroneGame.Game.Services;

namespace DroneGame.Bench;

/// <summary>
/// The lobby's app services in steady play, started by the game host as the program starts them: the settings
/// panel open with the mouse moving over it, a music fade running, and the loading overlay of a scene switch.
/// Prints time and allocation per frame for each.
/// </summary>
public static class ServicesBench
{
    public static int Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 5000;
        string folder = Path.Combine(Path.GetTempPath(), "dronegame-bench-" + Guid.NewGuid().ToString("N"));
        var clock = new ManualClock();
        var clip = new SoundClip("clip", new float[44100 * 4], 44100);
        var host = GameHost.Start(clock, new GameHostOptions
        {
            DataDir = folder,
            EchoLog = false,
            Sounds = new GameSounds(
                [new soundLibrary { audioName = "ButtonClick", audioClips = [clip] }],
                [new MusicLibrary("Lobby", clip), new MusicLibrary("GamePlay", clip)]),
        });
        try
        {
            var world = host.World;
            var ui = host.Ui;
            host.LoadFirstScene("Lobby");
            // The launch settles first (drones downloaded, overlay gone), so its one-off work is not measured.
            var watch = Stopwatch.StartNew();
            while (ResourceManager.Instance is not { IsLoading: false, DronePrefabs.Length: > 0 } && watch.Elapsed.TotalSeconds < 20)
            {
                Step(host, clock, 1);
                Thread.Sleep(1);
            }
            Step(host, clock, 10);
            world.FindByName("SettingsButton")!.Get<UiButton>()!.Click();
            Step(host, clock, 60);

            int frame = 0;
            var (panelMicros, panelBytes) = BenchReport.Measure(300, frames, () =>
            {
                ui.PointerMove(0, new Vector2(400 + frame++ % 400, 360));
                Step(host, clock, 1);
            });
            BenchReport.Line("services_panel_frame_us", panelMicros);
            BenchReport.Line("services_panel_bytes_per_frame", panelBytes);

            var audio = AudioManager.Instance!;
            frame = 0;
            var (fadeMicros, fadeBytes) = BenchReport.Measure(120, frames, () =>
            {
                if (frame++ % 60 == 0) audio.ChangeMusic(frame % 120 == 1 ? "GamePlay" : "Lobby", 0.5f);
                Step(host, clock, 1);
            });
            BenchReport.Line("services_fade_frame_us", fadeMicros);
            BenchReport.Line("services_fade_bytes_per_frame_incl_one_start_per_60", fadeBytes);

            world.Scenes.AsyncLoadFrames = frames + 1000; // the overlay stays up for the whole measurement
            SceneLoader.Instance!.LoaderScene("Aurelin");
            var (loadMicros, loadBytes) = BenchReport.Measure(60, frames, () => Step(host, clock, 1));
            BenchReport.Line("services_loading_overlay_frame_us", loadMicros);
            BenchReport.Line("services_loading_overlay_bytes_per_frame", loadBytes);
            return 0;
        }
        finally
        {
            host.Dispose();
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    private static void Step(GameHost host, ManualClock clock, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            clock.Advance(1.0 / 60.0);
            host.RunFrame();
        }
    }
}
