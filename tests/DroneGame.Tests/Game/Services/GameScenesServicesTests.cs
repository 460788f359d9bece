using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Audio;
using DroneGame.Engine.Preferences;
using DroneGame.Engine.Tweening;
using DroneGame.Engine.UI;
using DroneGame.Game;
using DroneGame.Game.Services;
using DroneGame.Tests.Platform;

namespace DroneGame.Tests.Game.Services;

/// <summary>The game's own scenes as installed: the lobby's services, a switch to a play scene and back.</summary>
public sealed class GameScenesServicesTests : IDisposable
{
    private readonly ServicesHarness _s = new();
    private readonly TempFolder _folder = new();
    private readonly UiModule _ui;
    private readonly SoundClip _lobby = new("Lobby", new float[4000], 1000);
    private readonly SoundClip _gamePlay = new("GamePlay", new float[4000], 1000);

    public GameScenesServicesTests()
    {
        _ui = _s.World.AddModule(new UiModule());
        _s.World.AddModule(new SoundModule(new RecordingAudioBackend()));
        _s.World.AddModule(new TweenModule());
        _s.World.Services.Set(new PreferenceStore(_folder.Path));
        _s.World.Services.Set(new GameSounds([], [new MusicLibrary("Lobby", _lobby), new MusicLibrary("GamePlay", _gamePlay)]));
        GameSetup.Install(_s.World);
    }

    public void Dispose() => _folder.Dispose();

    private void Click(string name)
    {
        SceneObject button = _s.World.FindByName(name) ?? throw new Xunit.Sdk.XunitException("no " + name);
        Vector2 at = UiRect.Of(button).ScreenRect.Center;
        _ui.PointerDown(0, at);
        _s.H.Frame();
        _ui.PointerUp(0, at);
        _s.H.Frame();
    }

    [Fact]
    public void The_lobby_comes_up_with_its_music_and_a_switch_shows_the_overlay_until_the_play_scene_is_in()
    {
        _s.LoadNow("Lobby");
        _s.H.Frames(40);
        AudioManager audio = AudioManager.Instance!;
        Assert.Same(_lobby, audio.audioSourceBG!.Clip);
        Assert.Equal(2, _s.Host.Count("VantorSplashOver")); // the bridge's start and the asset loader's start

        // The environment page's switch, as a paid world uses it.
        _s.World.FindByName("LobbyPages")!.Get<sceneManager>()!.SceneSwitch("Aurelin");
        _s.H.Frame();
        SceneLoader loader = SceneLoader.Instance!;
        Assert.True(loader.loadingcanvas!.ActiveSelf);
        Assert.Matches(@"^\[\d+%\]$", loader.percentText!.Text);
        _s.H.FramesUntil(() => _s.World.Scenes.ActiveName == "Aurelin");
        _s.H.Frames(40);

        Assert.False(loader.loadingcanvas.ActiveSelf);
        Assert.Equal("[100%]", loader.percentText.Text);
        Assert.Same(audio, AudioManager.Instance);
        Assert.Same(_gamePlay, audio.audioSourceBG.Clip);
        Assert.Equal(3, _s.Host.Count("VantorSplashOver"));
        Assert.True(androidCodes.Instance.IsPresent());

        Click("LobbyButton");
        _s.H.FramesUntil(() => _s.World.Scenes.ActiveName == "Lobby");
        _s.H.Frames(40);
        Assert.Same(audio, AudioManager.Instance);
        Assert.Same(loader, SceneLoader.Instance);
        Assert.Same(_lobby, audio.audioSourceBG.Clip);
        Assert.Equal(1, CountLive("AudioManager"));
        Assert.Equal(1, CountLive("SceneLoader"));
    }

    private int CountLive(string name)
    {
        int n = 0;
        _s.World.ForEachLiveObject(o => { if (o.Name == name && !o.IsDestroyed) n++; });
        return n;
    }
}
