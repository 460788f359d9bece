using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Audio;
using DroneGame.Engine.Preferences;
using DroneGame.Engine.Tweening;
using DroneGame.Engine.UI;
using DroneGame.Game;
using DroneGame.Game.Data;
using DroneGame.Game.Lobby;
using DroneGame.Game.Services;
using DroneGame.Tests.Game.Services;
using DroneGame.Tests.Platform;

namespace DroneGame.Tests.Game.Lobby;

/// <summary>
/// The game's real "Lobby" scene on a hand-driven clock with a recording host, its controls pressed by name, and
/// the store's part played by a <see cref="SaveStandIn"/>. No drones or prices load by themselves: a test hands
/// the price record over as the loader would.
/// </summary>
internal sealed class LobbyFixture : IDisposable
{
    private readonly TempFolder _folder = new();

    public LobbyFixture()
    {
        S = new ServicesHarness();
        ResourceManager.Instance = null;
        manager.Instance = null;
        Ui = World.AddModule(new UiModule());
        World.AddModule(new SoundModule(new RecordingAudioBackend()));
        World.AddModule(new TweenModule());
        World.Services.Set(new PreferenceStore(_folder.Path));
        SoundClip Clip(string name) => new(name, new float[400], 1000);
        World.Services.Set(new GameSounds(
            [new soundLibrary { audioName = "ButtonClick", audioClips = [Clip("ButtonClick")] }],
            [new MusicLibrary("Lobby", Clip("Lobby")), new MusicLibrary("GamePlay", Clip("GamePlay"))]));
        GameSetup.Install(World);
        ObjectSelectionLine.DroneSelected += index => DronesTaken.Add(index);
        Mode_Ev_payment.playMode += mode => ModesPlayed.Add(mode);
    }

    public ServicesHarness S { get; }
    public World World => S.World;
    public UiModule Ui { get; }
    public SaveStandIn Save { get; } = new();
    public List<int> DronesTaken { get; } = new();
    public List<string> ModesPlayed { get; } = new();

    public static priceManager Prices => new()
    {
        TimeRush = 150, Dronehunt = 200, EndlessSurvival = 100, ARMode = 250, GameEvironment = 50, GameEnvironmentNight = 120,
    };

    /// <summary>Loads the lobby with the store's part played; <paramref name="prices"/> arrive as the loader announces them.</summary>
    public LobbyFixture Open(bool withStore = true, priceManager? prices = null)
    {
        if (withStore) Save.Listen();
        S.LoadNow("Lobby");
        if (prices != null) ResourceManager.loadedPriceData?.Invoke(prices);
        return this;
    }

    public lobbyUIController Lobby => Find("LobbyPages").Get<lobbyUIController>()!;
    public Mode_Ev_payment Payment => Find("LobbyPages").Get<Mode_Ev_payment>()!;

    /// <summary>The one live object of that name in the lobby.</summary>
    public SceneObject Find(string name)
    {
        var found = new List<SceneObject>();
        World.ForEachLiveObject(o => { if (o.Name == name && !o.IsDestroyed) found.Add(o); });
        return Assert.Single(found);
    }

    public bool Shows(string name) => Find(name).ActiveInHierarchy;

    public string Text(string name) => Find(name).Get<UiText>()!.Text;

    /// <summary>Presses and releases the pointer over the visible control, a frame each, as a player taps it.</summary>
    public void Click(string name)
    {
        var control = Find(name);
        Assert.True(control.ActiveInHierarchy, name + " is on screen");
        Vector2 at = UiRect.Of(control).ScreenRect.Center;
        Ui.PointerDown(0, at);
        S.H.Frame();
        Ui.PointerUp(0, at);
        S.H.Frame();
    }

    public void Type(string text)
    {
        Ui.TypeText(text);
        S.H.Frame();
    }

    public void Erase(int characters)
    {
        for (int i = 0; i < characters; i++) Ui.PressEditKey(UiEditKey.Backspace);
        S.H.Frame();
    }

    /// <summary>Fails on an error in any component call; a test that expects one says so.</summary>
    public void Dispose()
    {
        // This world stays behind: none of its single instances may stand in for a later test's.
        ServicesHarness.ClearStatics();
        _folder.Dispose();
        var errors = World.Log.Lines.Where(l => l.IsError).Select(l => l.Text).ToList();
        Assert.True(errors.Count == 0, "errors in the lobby: " + string.Join(Environment.NewLine, errors));
    }
}
