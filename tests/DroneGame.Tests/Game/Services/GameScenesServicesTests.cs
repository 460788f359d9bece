using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Data;
using DroneGame.Game.Hosting.Scripts;
using DroneGame.Game.Services;
using DroneGame.Tests.Game.Hosting;

namespace DroneGame.Tests.Game.Services;

/// <summary>The game's own scenes as the game host installs them: the lobby's services, a switch to a play scene and back.</summary>
public sealed class GameScenesServicesTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    private void Click(string name)
    {
        SceneObject button = new ControlFinder(_game.World).Find(name, out Vector2 at, out string problem) ?? throw new Xunit.Sdk.XunitException(problem);
        _game.Host.Ui.PointerDown(0, at);
        _game.Frame();
        _game.Host.Ui.PointerUp(0, at);
        _game.Frame();
    }

    private int SplashCalls() => _game.Platform.Host.HandledCalls.Count(c => c.Method == "VantorSplashOver");

    [Fact]
    public void The_lobby_comes_up_with_its_music_and_a_switch_shows_the_overlay_until_the_play_scene_is_in()
    {
        _game.Load("Lobby");
        _game.Frames(40);
        AudioManager audio = AudioManager.Instance!;
        Assert.Same(GameHarness.LobbyMusic, audio.audioSourceBG!.Clip);
        _game.Until(() => SplashCalls() == 2); // the bridge's start and the asset loader's start
        _game.Until(() => ResourceManager.Instance is { IsLoading: false, DronePrefabs.Length: > 0 }); // the loader's overlay is gone

        // The environment page's switch, as a paid world uses it.
        _game.World.FindByName("LobbyPages")!.Get<sceneManager>()!.SceneSwitch("Aurelin");
        _game.Frame();
        SceneLoader loader = SceneLoader.Instance!;
        Assert.True(loader.loadingcanvas!.ActiveSelf);
        Assert.Matches(@"^\[\d+%\]$", loader.percentText!.Text);
        _game.FramesUntil(() => _game.World.Scenes.ActiveName == "Aurelin");
        // The first run of the daytime world opens on the tutorial with time stopped, and the music's fade with it.
        _game.Frames(2);
        Assert.Equal(0f, _game.World.Time.TimeScale);
        Click("SkipTutorialButton");
        _game.Frames(40);

        Assert.False(loader.loadingcanvas.ActiveSelf);
        Assert.Equal("[100%]", loader.percentText.Text);
        Assert.Same(audio, AudioManager.Instance);
        Assert.Same(GameHarness.GamePlayMusic, audio.audioSourceBG.Clip);
        _game.Until(() => SplashCalls() == 3);
        Assert.True(androidCodes.Instance.IsPresent());

        // The pause panel's home leads back.
        Click("PauseButton");
        Click("PausePanel/HomeButton");
        _game.FramesUntil(() => _game.World.Scenes.ActiveName == "Lobby");
        _game.Frames(40);
        Assert.Same(audio, AudioManager.Instance);
        Assert.Same(loader, SceneLoader.Instance);
        Assert.Same(GameHarness.LobbyMusic, audio.audioSourceBG.Clip);
        Assert.Equal(1, CountLive("AudioManager"));
        Assert.Equal(1, CountLive("SceneLoader"));
    }

    private int CountLive(string name)
    {
        int n = 0;
        _game.World.ForEachLiveObject(o => { if (o.Name == name && !o.IsDestroyed) n++; });
        return n;
    }
}
