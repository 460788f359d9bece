using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Audio;
using DroneGame.Engine.Preferences;
using DroneGame.Engine.Tweening;
using DroneGame.Engine.UI;
using DroneGame.Game;
using DroneGame.Game.Services;
using DroneGame.Platform.Host;

namespace DroneGame.Bench;

/// <summary>
/// The lobby's app services in steady play: the settings panel open with the mouse moving over it, a music
/// fade running, and the loading overlay of a scene switch. Prints time and allocation per frame for each.
/// </summary>
public static class ServicesBench
{
    private sealed class QuietHost : IHostActivity
    {
        public void Post(HostCall call) { }
    }

    public static int Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 5000;
        string folder = Path.Combine(Path.GetTempPath(), "dronegame-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var clock = new ManualClock();
            var world = new World(clock);
            world.Log.EchoToConsole = false;
            var ui = world.AddModule(new UiModule { ScreenSize = new Vector2(1280, 720) });
            world.AddModule(new SoundModule());
            world.AddModule(new TweenModule());
            world.Services.Set<IHostActivity>(new QuietHost());
            world.Services.Set(new PreferenceStore(folder));
            var clip = new SoundClip("clip", new float[44100 * 4], 44100);
            world.Services.Set(new GameSounds(
                [new soundLibrary { audioName = "ButtonClick", audioClips = [clip] }],
                [new MusicLibrary("Lobby", clip), new MusicLibrary("GamePlay", clip)]));
            GameSetup.Install(world);
            world.Scenes.Load("Lobby");
            Step(world, clock, 10);
            world.FindByName("SettingsButton")!.Get<UiButton>()!.Click();
            Step(world, clock, 60);

            int frame = 0;
            var (panelMicros, panelBytes) = BenchReport.Measure(300, frames, () =>
            {
                ui.PointerMove(0, new Vector2(400 + frame++ % 400, 360));
                Step(world, clock, 1);
            });
            BenchReport.Line("services_panel_frame_us", panelMicros);
            BenchReport.Line("services_panel_bytes_per_frame", panelBytes);

            var audio = AudioManager.Instance!;
            frame = 0;
            var (fadeMicros, fadeBytes) = BenchReport.Measure(120, frames, () =>
            {
                if (frame++ % 60 == 0) audio.ChangeMusic(frame % 120 == 1 ? "GamePlay" : "Lobby", 0.5f);
                Step(world, clock, 1);
            });
            BenchReport.Line("services_fade_frame_us", fadeMicros);
            BenchReport.Line("services_fade_bytes_per_frame_incl_one_start_per_60", fadeBytes);

            world.Scenes.AsyncLoadFrames = frames + 1000; // the overlay stays up for the whole measurement
            SceneLoader.Instance!.LoaderScene("Aurelin");
            var (loadMicros, loadBytes) = BenchReport.Measure(60, frames, () => Step(world, clock, 1));
            BenchReport.Line("services_loading_overlay_frame_us", loadMicros);
            BenchReport.Line("services_loading_overlay_bytes_per_frame", loadBytes);
            return 0;
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    private static void Step(World world, ManualClock clock, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            clock.Advance(1.0 / 60.0);
            world.RunFrame();
        }
    }
}
