using DroneGame.Engine;
using DroneGame.Engine.Audio;
using DroneGame.Engine.Preferences;
using DroneGame.Engine.Tweening;
using DroneGame.Engine.UI;
using DroneGame.Game;
using DroneGame.Game.AR;
using DroneGame.Game.Hud;
using DroneGame.Game.Scenes;
using DroneGame.Game.Scenes.Services;
using DroneGame.Game.Services;
using DroneGame.Tests.Game.Services;

namespace DroneGame.Tests.Game.AR;

/// <summary>
/// One launch of the game entering the real "ARScene" from a scene that leaves the hand-over and the scene loader
/// behind, as the lobby does, on the device stand-ins. "Lobby" is an empty stand-in scene. The preferences live in
/// a folder that may outlive the fixture (a later launch of the same app). Any error or exception line fails the
/// test unless the test took it.
/// </summary>
internal sealed class ArEntryFixture : IDisposable
{
    private const string HandOver = "HandOver";
    private readonly List<LogLine> _expected = new();

    public ArEntryFixture(string preferencesFolder)
    {
        PlayHarness.ClearStatics();
        S = new ServicesHarness();
        Ui = World.AddModule(new UiModule());
        World.AddModule(new SoundModule(new RecordingAudioBackend()));
        World.AddModule(new TweenModule());
        Preferences = new PreferenceStore(preferencesFolder, World.Log);
        // A player who has seen the room's first-run tutorial, which would stop time over the entry's checks.
        Preferences.WriteString(UIcontroller.ARTutorialKey, "False");
        World.Services.Set(Preferences);
        var music = new SoundClip("GamePlay", new float[4000], 1000);
        World.Services.Set(new GameSounds([], [new MusicLibrary("Lobby", music), new MusicLibrary("GamePlay", music)]));
        Device = DeviceServices.Install(World);
        GameSetup.Install(World);
        S.Scene(HandOver, (_, scene) =>
        {
            SceneObject managerMain = scene.Root("ManagerMain");
            managerMain.Tag = manager.ObjectTag;
            managerMain.Add<manager>();
            AppServiceObjects.Loader(scene);
        });
        S.Scene(SceneNames.Lobby, (_, scene) => scene.Root("LobbyStandIn"));
    }

    public ServicesHarness S { get; }
    public World World => S.World;
    public UiModule Ui { get; }
    public PreferenceStore Preferences { get; }
    public DeviceServices Device { get; }

    /// <summary>The entry checks of the scene now loaded.</summary>
    public ARpermissionManager Entry => Live("ARpermissionManager").Get<ARpermissionManager>()!;

    public bool PromptShown => Entry.cameraPrompt!.ActiveSelf;
    public bool PanelShown => Entry.unsupportedDeviceUI!.ActiveSelf;
    public float TimeScale => World.Time.TimeScale;
    public string Scene => World.Scenes.ActiveName;

    /// <summary>Enters "ARScene" with a survival game chosen and lets its starts run.</summary>
    public void Enter()
    {
        S.LoadNow(HandOver);
        manager.Instance!.m_SelectedMode = ModeIds.Survival;
        S.LoadNow(SceneNames.ARScene);
    }

    public void Frames(int n) => S.H.Frames(n);

    /// <summary>Presses and releases the pointer on the named control, a frame each, as a player's tap.</summary>
    public void Click(string name)
    {
        var at = UiRect.Of(Live(name)).ScreenRect.Center;
        Ui.PointerDown(0, at);
        S.H.Frame();
        Ui.PointerUp(0, at);
        S.H.Frame();
    }

    /// <summary>Runs frames until a scene load started by a button has swapped the scenes and the new one has started.</summary>
    public void UntilLoaded(string sceneName, ARpermissionManager? replaced = null)
    {
        S.H.FramesUntil(() => Scene == sceneName && (replaced == null || !replaced.IsPresent()));
        S.H.Frames(2);
    }

    /// <summary>Takes the first error-level line containing the text, so it does not fail the test.</summary>
    public LogLine TakeError(string fragment)
    {
        LogLine line = World.Log.Lines.First(l => l.IsError && l.Text.Contains(fragment, StringComparison.Ordinal));
        _expected.Add(line);
        return line;
    }

    public SceneObject Live(string name)
    {
        SceneObject? found = null;
        World.ForEachLiveObject(o => { if (o.Name == name && !o.IsDestroyed) found ??= o; });
        return found ?? throw new Xunit.Sdk.XunitException("no " + name);
    }

    public void Dispose()
    {
        string[] errors = World.Log.Lines.Where(l => l.IsError && !_expected.Contains(l)).Select(l => l.Text).ToArray();
        PlayHarness.ClearStatics();
        World.Time.TimeScale = 1;
        Assert.Empty(errors);
    }
}
