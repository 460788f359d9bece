using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Preferences;
using DroneGame.Game;
using DroneGame.Game.Data;
using DroneGame.Game.Enemies;
using DroneGame.Game.Hosting;
using DroneGame.Game.Hud;
using DroneGame.Game.Player;
using DroneGame.Game.Services;

namespace DroneGame.Bench;

/// <summary>
/// A survival game started by the game host as the program starts it, reached through the lobby as a returning
/// player who flies by hand: the drone hovers above the start, cannot die, and the spawner has sent the live limit
/// of enemies at once. Frames run on a manual clock, 1/60 s each.
/// </summary>
internal sealed class SurvivalFight : IDisposable
{
    private readonly string _folder;

    private SurvivalFight(GameHost host, ManualClock clock, string folder)
    {
        Host = host;
        Clock = clock;
        _folder = folder;
    }

    public GameHost Host { get; }
    public ManualClock Clock { get; }
    public World World => Host.World;
    public playerBehaviour Player { get; private set; } = null!;
    public enemySpawner Spawner { get; private set; } = null!;

    /// <summary>The fight in the play scene; null (with the reason written) when the drones did not load.</summary>
    public static SurvivalFight? Start(string scene, TextWriter error)
    {
        string folder = Path.Combine(Path.GetTempPath(), "dronegame-bench-" + Guid.NewGuid().ToString("N"));
        var clock = new ManualClock();
        var host = GameHost.Start(clock, new GameHostOptions { DataDir = folder, EchoLog = false, Sounds = GameSounds.Synthesise() });
        var fight = new SurvivalFight(host, clock, folder);
        if (!fight.Enter(scene))
        {
            error.WriteLine("bench: the drones did not load");
            fight.Dispose();
            return null;
        }
        return fight;
    }

    private bool Enter(string scene)
    {
        Host.LoadFirstScene("Lobby");
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (ResourceManager.Instance is not { IsLoading: false, DronePrefabs.Length: > 0 } && watch.Elapsed.TotalSeconds < 20)
        {
            Step(1);
            Thread.Sleep(1);
        }
        if (manager.Instance is not { } handOver || ResourceManager.Instance is not { DronePrefabs.Length: > 0 })
            return false;

        // A returning player (no tutorial, which would stop time) flies by hand: the drone hovers where it is.
        var prefs = World.Services.Get<PreferenceStore>();
        prefs.WriteString(SettingKeys.Controls, "Manual");
        prefs.WriteString(UIcontroller.GameTutorialKey, "False");
        handOver.playMode(ModeIds.Survival);
        handOver.Playerdrone(0);
        World.Scenes.Load(scene);
        Step(10);

        SceneObject drone = World.FindByTag("Player") ?? throw new InvalidOperationException("no drone in the play scene");
        Player = drone.Get<playerBehaviour>()!;
        Player.GetPlayerPowers!.CurrentHealth = float.MaxValue;
        World.FindByName("StartPoint")!.Transform.Position += new Vector3(0f, 20f, 0f);

        Spawner = World.FindByName("enemySpawner")!.Get<enemySpawner>()!;
        Step(70); // the first group has come
        Spawner.closePoint = Spawner.spawnPoints;
        Spawner.initialCloseEnemies = Spawner.maxEnemies - Spawner.LiveCount;
        Spawner.InitialEnemySpawn();
        return true;
    }

    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(1.0 / 60.0);
            Host.RunFrame();
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }
}
