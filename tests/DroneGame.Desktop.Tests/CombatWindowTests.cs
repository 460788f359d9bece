using System.Numerics;
using DroneGame.Desktop.Hosting;
using DroneGame.Engine;
using DroneGame.Engine.Cameras;
using DroneGame.Game.Combat;
using DroneGame.Game.Enemies;
using Xunit.Abstractions;

namespace DroneGame.Desktop.Tests;

/// <summary>
/// A survival game in "Aurelin" in a real window: the player hovers up off the pad, three enemies of different
/// types wait in front of it under the crosshair, and the fire button is held. Screenshots of the enemies under
/// fire, of the explosion of the first one destroyed, of the pick-up it left, and of a missile's flight with the
/// view from its camera in a corner.
/// </summary>
public sealed class CombatWindowTests : IDisposable
{
    private readonly ITestOutputHelper _log;
    private readonly TempFolder _dir = new("dronegame-combat-");

    public CombatWindowTests(ITestOutputHelper log)
    {
        _log = log;
    }

    public void Dispose() => _dir.Dispose();

    /// <summary>Once the play scene runs: lifts the hovering drone and sets enemies out in front of the camera, as a fight would bring them.</summary>
    private sealed class Stage : WorldModule
    {
        private int _frames = -1;

        protected override void OnAfterRoutines(float dt)
        {
            if (World.Scenes.ActiveName != "Aurelin" || objectPooler.Instance == null || World.FindByTag("Player") == null)
                return;
            _frames++;
            if (_frames == 1)
                World.FindByName("StartPoint")!.Transform.Position += new Vector3(0f, 12f, 0f);
            if (_frames != 90)
                return;
            Ray ray = CameraSystem.MainOf(World)!.ViewportPointToRay(new Vector2(0.5f, 0.5f));
            Vector3 side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, ray.Direction));
            Place("Enemy4", ray.Origin + ray.Direction * 17f);               // under the crosshair
            Place("Enemy3", ray.Origin + ray.Direction * 28f + side * 5f + Vector3.UnitY * 2f);
            Place("Enemy2", ray.Origin + ray.Direction * 20f - side * 5.5f + Vector3.UnitY * 1f);
        }

        private void Place(string type, Vector3 at)
        {
            SceneObject enemy = objectPooler.Instance!.GetPrefab(type, at, Quaternion.Identity)!;
            enemy.Get<EnemyBehaviour>()!.enemyLevel = type;
        }
    }

    [Fact]
    public void Enemies_under_fire_explode_and_leave_a_pick_up()
    {
        if (!ProgramRunner.HasDisplay)
        {
            _log.WriteLine(ProgramRunner.NoDisplay);
            return;
        }
        string data = _dir.File("data");
        Directory.CreateDirectory(data);
        // The player flies (manual controls): the drone hovers where the stage puts it. A returning player: no tutorial.
        File.WriteAllText(Path.Combine(data, "preferences.json"), """
            {"version": 1, "values": {"music": {"float": 0}, "effects": {"float": -20}, "sensitivity": {"string": "Medium"},
             "graphics": {"string": "Medium"}, "vibration": {"string": "ON"}, "controls": {"string": "Manual"},
             "GameTutorial": {"string": "False"}}}
            """);
        string Shot(string name) => _dir.File(name + ".png");
        string script = _dir.File("fight.txt");
        File.WriteAllLines(script,
        [
            "until-log Tovrin Start: 600",
            "wait 110",
            "down FireButton",
            "wait 16",
            "shot " + Shot("1-under-fire"),
            "until-log Haptic pulse: light 600",
            "wait 6",
            "shot " + Shot("2-explosion"),
            "up FireButton",
            "wait 100",
            "shot " + Shot("3-pick-up"),
            "click MissileButton",
            "wait 30",
            "shot " + Shot("4-missile"),
            "wait 2",
            "quit",
        ]);
        var options = CommandLine.Parse(["--play", "Aurelin", "--mode", "SurvivalMode", "--fixed-step", "--data-dir", data, "--script", script], out _)!;
        var app = new DesktopApp(options, TextWriter.Null, TextWriter.Null)
        {
            Setup = a =>
            {
                a.World.Log.EchoToConsole = false;
                a.World.AddModule(new Stage());
            },
        };
        Assert.Equal(0, app.Run());
        Assert.DoesNotContain(app.World.Log.Lines, l => l.IsError);
        Assert.True(app.World.Log.Contains("Tovrin Entered Bullet Collider :Enemy"));

        string keep = Environment.GetEnvironmentVariable("DRONEGAME_KEEP_SHOTS") ?? "";
        foreach (string name in new[] { "1-under-fire", "2-explosion", "3-pick-up", "4-missile" })
        {
            var picture = Picture.Load(Shot(name));
            _log.WriteLine($"{name}: {picture.DistinctColours()} colours");
            Assert.True(picture.DistinctColours() > 400, name + " shows the scene");
            if (keep.Length > 0)
                File.Copy(Shot(name), Path.Combine(keep, name + ".png"), overwrite: true);
        }
    }
}
