using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game;
using DroneGame.Game.Combat;
using DroneGame.Game.Hosting.Scripts;
using DroneGame.Game.Enemies;
using DroneGame.Game.Hud;
using DroneGame.Game.Player;
using DroneGame.Game.Scenes.Play;
using DroneGame.Game.Scenes.Services;
using DroneGame.Game.Services;
using DroneGame.Tests.Game.Services;

namespace DroneGame.Tests.Game;

/// <summary>
/// A play scene's shared play objects (no world around them) entered from a scene that leaves the hand-over
/// behind, as the lobby does. It counts the score saves and coin awards, and fails the test on any error line.
/// </summary>
public sealed class PlayHarness : IDisposable
{
    public const string HandOverScene = "HandOver", PlaySceneName = "Play";

    public PlayHarness()
    {
        ClearStatics();
        S = new ServicesHarness();
        Ui = S.World.AddModule(new UiModule());
        S.Scene(HandOverScene, (_, scene) =>
        {
            SceneObject managerMain = scene.Root("ManagerMain");
            managerMain.Tag = manager.ObjectTag;
            managerMain.Add<manager>();
            AppServiceObjects.Loader(scene);
        });
        RegisterPlayScene(PlaySceneName);
        UIcontroller.GameOverSave += () => ScoreSaves++;
        UIcontroller.AddCoins += coins => Awards.Add(coins);
    }

    public ServicesHarness S { get; }
    public World World => S.World;
    public UiModule Ui { get; }
    public PlaySceneObjects Objects { get; private set; } = null!;
    public UIcontroller Controller => Objects.Controller;
    public int ScoreSaves { get; private set; }
    public List<int> Awards { get; } = new();

    /// <summary>The game's statics a test may leave behind: earlier worlds are never torn down.</summary>
    public static void ClearStatics() => GameStatics.Clear();

    /// <summary>The shared play objects under another scene name (a world's name changes the score label, the tutorial, the scales).</summary>
    public void RegisterPlayScene(string name) => S.Scene(name, (_, scene) =>
    {
        AppServiceObjects.Bridge(scene);
        Objects = PlaySceneObjects.Build(scene);
    });

    /// <summary>Leaves the hand-over with the mode and levels, then loads the play scene and lets its starts run.</summary>
    public UIcontroller Start(string? mode, int timeLevel = 1, int killLevel = 1, string scene = PlaySceneName)
    {
        S.LoadNow(HandOverScene);
        manager handOver = manager.Instance!;
        handOver.m_SelectedMode = mode;
        handOver.currentTimeLevel = timeLevel;
        handOver.currentKillLevel = killLevel;
        S.LoadNow(scene);
        return Controller;
    }

    public void Kill() => EnemyBehaviour.GetOnDeath?.Invoke();

    public void Die() => playerBehaviour.GetPlayerDeath?.Invoke();

    /// <summary>Runs frames for a span of real time.</summary>
    public void RunReal(double seconds, double frame = 0.1)
    {
        int frames = (int)Math.Round(seconds / frame);
        S.H.Frames(frames, frame);
    }

    /// <summary>Presses and releases the pointer on the named visible control (a name or the end of its path), a frame each.</summary>
    public void Click(string name)
    {
        _ = new ControlFinder(World).Find(name, out var at, out string problem) ?? throw new Xunit.Sdk.XunitException(problem);
        Ui.PointerDown(0, at);
        S.H.Frame();
        Ui.PointerUp(0, at);
        S.H.Frame();
    }

    public bool ResultShown => Controller.gameOverUI!.Owner.ActiveInHierarchy;

    public void Dispose()
    {
        string[] errors = World.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToArray();
        ClearStatics();
        World.Time.TimeScale = 1;
        Assert.Empty(errors);
    }
}
