using System.Globalization;
using System.Numerics;
using DroneGame.Desktop.Hosting;
using DroneGame.Engine;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.Physics;
using DroneGame.Game.Combat;
using DroneGame.Game.Enemies;
using DroneGame.Game.Player;
using DroneGame.Game.Scenes;
using Xunit.Abstractions;

namespace DroneGame.Desktop.Tests;

/// <summary>
/// The play HUD, the pause panel, the first-run tutorial and the result screen in a real window at 1280×720 and
/// 1920×1080, in a survival game in "Aurelin". The world carries "TestHooks", whose one-text methods the script
/// calls for what the fight would report (a low reserve, a hit, armour, a close enemy, an enemy ahead to lock on,
/// the drone's death). Set DRONEGAME_SHOTS to a folder to keep the screenshots.
/// </summary>
public sealed class HudWindowTests : IDisposable
{
    private readonly ITestOutputHelper _log;
    private readonly TempFolder _dir = new("dronegame-hud-");

    public HudWindowTests(ITestOutputHelper log) => _log = log;

    public void Dispose() => _dir.Dispose();

    /// <summary>Stands in for the fight's reports.</summary>
    public sealed class TestHooks : Component
    {
        public void Ammo(string counts)
        {
            string[] p = counts.Split(' ');
            GunfireController.AmmoUpdate?.Invoke(int.Parse(p[0], CultureInfo.InvariantCulture), int.Parse(p[1], CultureInfo.InvariantCulture));
        }

        public void Missiles(string count)
        {
            GunfireController.UpdateMissileUI?.Invoke(int.Parse(count, CultureInfo.InvariantCulture));
            GunfireController.MissileStatus?.Invoke(false);
        }

        public void Health(string fraction) => playerBehaviour.healthUpdate?.Invoke(float.Parse(fraction, CultureInfo.InvariantCulture));

        public void Armour(string hits) => playerBehaviour.ArmourUIUpdate?.Invoke(int.Parse(hits, CultureInfo.InvariantCulture), true);

        public void Repair(string _) => playerBehaviour.GetRepairUI?.Invoke(true);

        public void Hit(string _) => playerBehaviour.GetOnDamage?.Invoke();

        public void Alert(string _) => EnemyBehaviour.AlertPlayer?.Invoke();

        public void Kill(string count)
        {
            for (int i = 0; i < int.Parse(count, CultureInfo.InvariantCulture); i++)
                EnemyBehaviour.GetOnDeath?.Invoke();
        }

        public void Die(string _) => playerBehaviour.GetPlayerDeath?.Invoke();

        /// <summary>An enemy from the pool hovering this many metres along the aim, with a body the aim assist can meet.</summary>
        public void Enemy(string metres)
        {
            SceneObject? enemy = objectPooler.Instance?.GetPrefab("Enemy2", Vector3.Zero, Quaternion.Identity);
            if (enemy == null)
                return;
            if (enemy.Get<Collider>() == null)
                enemy.Add<SphereCollider>(c => c.Radius = 1f);
            enemy.Add<HoverInAim>(h => h.metres = float.Parse(metres, CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Keeps its object on the main camera's aim, facing the camera, as an enemy holding in front of the player.</summary>
    public sealed class HoverInAim : Component
    {
        public float metres = 30f;

        protected override void OnPhysicsStep()
        {
            Camera? main = CameraSystem.MainOf(World);
            if (main == null)
                return;
            var ray = main.ViewportPointToRay(new Vector2(0.5f, 0.5f));
            Vector3 at = ray.Origin + ray.Direction * metres;
            Transform.Position = at;
            Transform.LookAt(main.Transform.Position with { Y = at.Y });
        }
    }

    private static readonly string[] FightSteps =
    [
        "callback TestHooks Enemy 26", "callback TestHooks Ammo 24 4", "callback TestHooks Missiles 2",
        "callback TestHooks Health 0.15", "callback TestHooks Armour 3", "callback TestHooks Repair on",
        "callback TestHooks Kill 2", "callback TestHooks Alert on", "callback TestHooks Hit on",
    ];

    /// <summary>Plays the steps in a window of the size, with the hooks in the world, and returns the named shots.</summary>
    private Dictionary<string, Picture>? Run(int width, int height, string[] steps)
    {
        if (!ProgramRunner.HasDisplay)
        {
            _log.WriteLine(ProgramRunner.NoDisplay);
            return null;
        }
        string script = _dir.File($"hud-{width}.script");
        File.WriteAllLines(script, ["host adverts off", .. steps, "wait 1", "quit"]);
        var options = CommandLine.Parse(["--play", "Aurelin", "--mode", "SurvivalMode", "--script", script, "--fixed-step",
            "--size", $"{width}x{height}", "--data-dir", _dir.File($"data-{width}")], out _)!;
        var lines = new List<string>();
        var app = new DesktopApp(options, TextWriter.Null, TextWriter.Null)
        {
            Setup = a =>
            {
                a.World.Log.EchoToConsole = false;
                a.World.Log.LineWritten += l => { lock (lines) lines.Add(l.Text); };
                a.World.Scenes.Register(SceneNames.Aurelin, scene =>
                {
                    PlayScene.Build(scene);
                    scene.Root("TestHooks").Add<TestHooks>();
                });
            },
        };
        Assert.Equal(0, app.Run());
        Assert.DoesNotContain(app.World.Log.Lines, l => l.IsError);

        var shots = new Dictionary<string, Picture>();
        string? keep = Environment.GetEnvironmentVariable("DRONEGAME_SHOTS");
        foreach (string file in Directory.GetFiles(_dir.Path, $"*-{width}.png"))
        {
            string name = Path.GetFileNameWithoutExtension(file)[..^(width.ToString(CultureInfo.InvariantCulture).Length + 1)];
            shots[name] = Picture.Load(file);
            Assert.Equal((width, height), (shots[name].Width, shots[name].Height));
            if (!string.IsNullOrEmpty(keep))
                File.Copy(file, Path.Combine(keep, Path.GetFileName(file)), overwrite: true);
        }
        return shots;
    }

    private string Shot(string name, int width) => "shot " + _dir.File($"{name}-{width}.png");

    private static bool Reddish((double R, double G, double B) c) => c.R > c.G + 80 && c.R > c.B + 80;
    private static bool Greenish((double R, double G, double B) c) => c.G > c.R + 50 && c.G > c.B + 20;
    private static double Brightness((double R, double G, double B) c) => (c.R + c.G + c.B) / 3;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)] // narrow: the canvas is 1662 units wide
    public void The_tutorial_the_hud_in_a_fight_the_pause_panel_and_the_result_screen_show_at_each_size(int width, int height)
    {
        Dictionary<string, Picture>? shots = Run(width, height,
        [
            "until-visible TutorialPanel/SkipTutorialButton 1200", "wait 3", Shot("tutorial", width),
            // The hit comes before the first enemy group (a second in), so no enemy's hit has started the flash already.
            "click TutorialPanel/SkipTutorialButton", "wait 10",
            // 33 frames after the hit: the flash at its strongest, the warnings in the lit half of their blink.
            .. FightSteps, "wait 33", Shot("hud", width),
            "click PauseButton", "wait 3", Shot("pause", width),
            "click PausePanel/ResumeButton", "wait 30", "callback TestHooks Die on",
            "until-visible ResultScreen/RestartButton 600", "wait 3", Shot("result", width),
        ]);
        if (shots is null) return;
        // The layout scales with the window: pixels per canvas unit, between the width's and the height's scale.
        float s = MathF.Sqrt(width / 1920f * (height / 1080f));

        // The tutorial: its green start button below the cards.
        Assert.True(Greenish(shots["tutorial"].MeanAround(width / 2 + (int)(180 * s), height / 2 - (int)((345 - 90) * s))), "the tutorial's green LET'S FLY button");
        // The fight: the health bar's fill is red at 15%, the prompt's button green, the flash reddens the edges.
        Picture hud = shots["hud"];
        Assert.True(Reddish(hud.MeanAround((int)(252 * s), height - (int)(67 * s))), $"the red health bar at 15% ({hud.MeanAround((int)(252 * s), height - (int)(67 * s))})");
        Assert.True(Greenish(hud.MeanAround(width / 2 + (int)(330 * s), (int)(236 * s))), "the rewarded prompt's green +30 button");
        var edge = hud.MeanAround((int)(12 * s), height / 2);
        Assert.True(edge.R > edge.B + 40, $"the damage flash reddens the screen's edge ({edge})");
        // Paused: the shade darkens the sky above the panel.
        Assert.True(Brightness(shots["pause"].MeanAround(width / 2, height - (int)(60 * s))) < Brightness(hud.MeanAround(width / 2, height - (int)(60 * s))) - 30, "the pause shade");
        // The result: the panel over the shade and its green restart button.
        Assert.True(Greenish(shots["result"].MeanAround(width / 2 - (int)(100 * s), height / 2 - (int)(339 * s))), "the result's green restart button");
    }

    [Fact]
    public void The_scope_shows_its_lens_over_a_narrow_view_and_leaving_it_brings_the_chase_view_back()
    {
        const int width = 1280, height = 720;
        Dictionary<string, Picture>? shots = Run(width, height,
        [
            "until-visible TutorialPanel/SkipTutorialButton 1200", "click TutorialPanel/SkipTutorialButton", "wait 120",
            "click ScopeButton", "wait 10", Shot("scope", width), "click ScopeButton", "wait 10", Shot("unscoped", width),
        ]);
        if (shots is null) return;
        Assert.True(Brightness(shots["scope"].MeanAround(20, 360)) < 10, "black outside the lens");
        Assert.True(Brightness(shots["unscoped"].MeanAround(20, 360)) > 40, "the world again at the edge");
    }
}
