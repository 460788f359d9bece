using System.Numerics;
using DroneGame.Desktop.Hosting;
using DroneGame.Engine;
using DroneGame.Engine.Cameras;
using DroneGame.Game.Enemies;
using Xunit.Abstractions;

namespace DroneGame.Desktop.Tests;

/// <summary>
/// A survival fight at night and in the room in a real window, as the spawner brings it: the player lifts off,
/// the first group flies in and stops ahead, and the fire button is held. The screenshot must show each enemy in
/// front of the camera standing out from what lies around it, so none is lost against the night sky or the room.
/// </summary>
public sealed class NightAndRoomFightWindowTests : IDisposable
{
    private readonly ITestOutputHelper _log;
    private readonly TempFolder _dir = new("dronegame-nightroom-");

    public NightAndRoomFightWindowTests(ITestOutputHelper log) => _log = log;

    public void Dispose() => _dir.Dispose();

    /// <summary>Where the live enemies show on the screen in the last frame drawn: pixels from the bottom left.</summary>
    private sealed class EnemySpots : WorldModule
    {
        public List<(string Name, Vector2 At, float Depth)> Latest { get; } = new();

        /// <summary>The player's drone on the screen, and its depth.</summary>
        public (Vector2 At, float Depth) Player { get; private set; }

        protected override void OnBeforeDraw()
        {
            Camera? camera = CameraSystem.MainOf(World);
            SceneObject? spawner = World.FindByName("enemySpawner");
            if (camera == null || spawner == null)
                return;
            Latest.Clear();
            if (World.FindByTag("Player") is { } drone)
            {
                Vector3 own = camera.WorldToScreenPoint(drone.Transform.Position);
                Player = (new Vector2(own.X, own.Y), own.Z);
            }
            foreach (SceneObject enemy in spawner.Children)
            {
                if (!enemy.ActiveInHierarchy || enemy.Get<EnemyBehaviour>() is not { IsDeath: false })
                    continue;
                Vector3 at = camera.WorldToScreenPoint(enemy.Transform.Position);
                Latest.Add((enemy.Name, new Vector2(at.X, at.Y), at.Z));
            }
        }
    }

    private static double Distance((double R, double G, double B) a, (double R, double G, double B) b) =>
        Math.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));

    private static double Brightness((double R, double G, double B) c) => (c.R + c.G + c.B) / 3;

    /// <summary>Lifts off, waits for the first group to arrive, holds the fire button and takes the shot; returns the enemies in view.</summary>
    private (Picture Picture, List<(string Name, Vector2 At, float Depth)> Enemies)? Fight(string world, int climbFrames, string shotName)
    {
        if (!ProgramRunner.HasDisplay)
        {
            _log.WriteLine(ProgramRunner.NoDisplay);
            return null;
        }
        string data = _dir.File("data-" + world);
        Directory.CreateDirectory(data);
        // Flown by hand (the drone hovers where it is left); a returning player, so no tutorial stops time.
        File.WriteAllText(Path.Combine(data, "preferences.json"), """
            {"version": 1, "values": {"music": {"float": 0}, "effects": {"float": -20}, "sensitivity": {"string": "Medium"},
             "graphics": {"string": "Medium"}, "vibration": {"string": "ON"}, "controls": {"string": "Manual"},
             "GameTutorial": {"string": "False"}, "ARTutorial": {"string": "False"}}}
            """);
        string shot = _dir.File(shotName + ".png");
        string script = _dir.File(world + ".txt");
        File.WriteAllLines(script,
        [
            "until-log Tovrin Start: 900",
            "keydown SPACE", "wait " + climbFrames, "keyup SPACE",
            "wait 150",
            "keydown F", "wait 14",
            "shot " + shot,
            "quit",
        ]);
        var options = CommandLine.Parse(["--play", world, "--mode", "SurvivalMode", "--fixed-step", "--data-dir", data, "--script", script], out _)!;
        var spots = new EnemySpots();
        var app = new DesktopApp(options, TextWriter.Null, TextWriter.Null)
        {
            Setup = a =>
            {
                a.World.Log.EchoToConsole = false;
                a.World.AddModule(spots);
            },
        };
        Assert.Equal(0, app.Run());
        Assert.DoesNotContain(app.World.Log.Lines, l => l.IsError);
        Assert.True(app.World.Log.Contains("Enemy spawned: "), "the spawner brought enemies");

        string keep = Environment.GetEnvironmentVariable("DRONEGAME_KEEP_SHOTS") ?? "";
        if (keep.Length > 0)
            File.Copy(shot, Path.Combine(keep, shotName + ".png"), overwrite: true);
        var picture = Picture.Load(shot);
        // In view, and not hidden behind the player's own drone, which the camera looks over.
        var inView = spots.Latest.FindAll(e => e.Depth > 0 && e.At.X > 60 && e.At.X < picture.Width - 60 && e.At.Y > 60 && e.At.Y < picture.Height - 60
            && !(e.Depth > spots.Player.Depth && Vector2.Distance(e.At, spots.Player.At) < 90f));
        _log.WriteLine($"player at {spots.Player.At} depth {spots.Player.Depth:0.0}");
        foreach (var e in spots.Latest)
            _log.WriteLine($"{e.Name} at {e.At} depth {e.Depth:0.0}");
        return (picture, inView);
    }

    [Theory]
    [InlineData("NightMode", 90, "night-fight")]
    [InlineData("ARScene", 100, "room-fight")]
    public void The_first_group_shows_in_front_of_the_player_each_enemy_standing_out_from_its_surroundings(string world, int climbFrames, string shotName)
    {
        var fight = Fight(world, climbFrames, shotName);
        if (fight is null) return;
        var (picture, enemies) = fight.Value;

        Assert.True(enemies.Count >= 2, $"{enemies.Count} enemies in view");
        foreach (var (name, at, _) in enemies)
        {
            var centre = picture.MeanAround((int)at.X, (int)at.Y);
            // What lies beside the drone, a little beyond its size on the screen, in four directions.
            int reach = world == "ARScene" ? 36 : 30;
            var around = new[]
            {
                picture.MeanAround((int)at.X - reach, (int)at.Y), picture.MeanAround((int)at.X + reach, (int)at.Y),
                picture.MeanAround((int)at.X, (int)at.Y - reach), picture.MeanAround((int)at.X, (int)at.Y + reach),
            };
            int standsOut = around.Count(a => Distance(centre, a) > 45);
            _log.WriteLine($"{name}: centre {centre}, brightness {Brightness(centre):0}, stands out on {standsOut} of 4 sides");
            // Two sides at least: an enemy may pass in front of a lamp, a building or the player's own drone.
            Assert.True(standsOut >= 2, $"{name} at {at} blends into its surroundings");
        }
    }
}
