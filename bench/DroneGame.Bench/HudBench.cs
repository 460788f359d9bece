using System.Diagnostics;
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Audio;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.Physics;
using DroneGame.Engine.Preferences;
using DroneGame.Game;
using DroneGame.Game.Combat;
using DroneGame.Game.Data;
using DroneGame.Game.Enemies;
using DroneGame.Game.Hosting;
using DroneGame.Game.Hud;
using DroneGame.Game.Player;
using DroneGame.Game.Services;

namespace DroneGame.Bench;

/// <summary>
/// A survival game in "Aurelin" with the whole HUD busy, started by the game host as the program starts it: the
/// score counting, the radar drawing its picture's camera, the aim assist sweeping every step and locked on an enemy
/// held under the aim, an enemy close all the time (the alert), a hit every two seconds (flash and shake), and the
/// drone's speed and altitude reports. Prints time and allocation per frame; the gun is not in it.
/// </summary>
public static class HudBench
{
    public static int Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 5000;
        string folder = Path.Combine(Path.GetTempPath(), "dronegame-bench-" + Guid.NewGuid().ToString("N"));
        var clock = new ManualClock();
        var clip = new SoundClip("clip", new float[44100], 44100);
        var host = GameHost.Start(clock, new GameHostOptions
        {
            DataDir = folder,
            EchoLog = false,
            Sounds = new GameSounds([], [new MusicLibrary("Lobby", clip), new MusicLibrary("GamePlay", clip)]),
        });
        try
        {
            World world = host.World;
            // A returning player: no tutorial.
            world.Services.Get<PreferenceStore>().WriteString(UIcontroller.GameTutorialKey, "False");
            host.LoadFirstScene("Lobby");
            var watch = Stopwatch.StartNew();
            while (ResourceManager.Instance is not { IsLoading: false, DronePrefabs.Length: > 0 } && watch.Elapsed.TotalSeconds < 20)
            {
                Step(host, clock, 1);
                Thread.Sleep(1);
            }
            manager.Instance!.playMode(ModeIds.Survival);
            manager.Instance.Playerdrone(0);
            SceneLoader.Instance!.LoaderScene("Aurelin");
            while (world.Scenes.ActiveName != "Aurelin")
                Step(host, clock, 1);
            Step(host, clock, 120);

            SceneObject enemy = objectPooler.Instance!.GetPrefab("Enemy2", Vector3.Zero, Quaternion.Identity)!;
            enemy.Add<SphereCollider>(c => c.Radius = 1f);
            enemy.Add<CloseInAim>();
            int frame = 0;
            var (micros, bytes) = BenchReport.Measure(300, frames, () =>
            {
                if (frame++ % 120 == 0)
                    playerBehaviour.GetOnDamage?.Invoke();
                Step(host, clock, 1);
            });
            UIcontroller controller = world.FindByName("UIcontroller")!.Get<UIcontroller>()!;
            if (!controller.crossHair!.Owner.ActiveInHierarchy || !controller.enemyWarning!.ActiveSelf)
                throw new InvalidOperationException("the bench's HUD is not busy: no lock or no alert");
            BenchReport.Line("hud_frame_us", micros);
            BenchReport.Line("hud_alloc_bytes_per_frame", bytes);
            return 0;
        }
        finally
        {
            host.Dispose();
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>Holds its object 30 m along the main camera's aim and raises the enemy-close alert every step.</summary>
    private sealed class CloseInAim : Component
    {
        protected internal override void OnPhysicsStep()
        {
            Camera? main = CameraSystem.MainOf(World);
            if (main == null)
                return;
            var ray = main.ViewportPointToRay(new Vector2(0.5f, 0.5f));
            Transform.Position = ray.Origin + ray.Direction * 30f;
            EnemyBehaviour.AlertPlayer?.Invoke();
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
