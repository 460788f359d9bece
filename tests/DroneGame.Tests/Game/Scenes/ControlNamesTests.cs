using DroneGame.Engine;
using DroneGame.Engine.Audio;
using DroneGame.Engine.Preferences;
using DroneGame.Engine.Tweening;
using DroneGame.Engine.UI;
using DroneGame.Game;
using DroneGame.Game.Data;
using DroneGame.Game.Services;
using DroneGame.Tests.Game.Services;
using DroneGame.Tests.Platform;

namespace DroneGame.Tests.Game.Scenes;

/// <summary>Scripts reach controls by their object names: each scene has each of its controls once, under that name.</summary>
public sealed class ControlNamesTests : IDisposable
{
    private readonly ServicesHarness _s = new();
    private readonly TempFolder _folder = new();

    public ControlNamesTests()
    {
        ResourceManager.Instance = null; // a loader left by an earlier test would make this lobby's remove itself
        manager.Instance = null;
        _s.World.AddModule(new UiModule());
        _s.World.AddModule(new SoundModule(new RecordingAudioBackend()));
        _s.World.AddModule(new TweenModule());
        _s.World.Services.Set(new PreferenceStore(_folder.Path));
        var music = new SoundClip("Music", new float[4000], 1000);
        _s.World.Services.Set(new GameSounds([], [new MusicLibrary("Lobby", music), new MusicLibrary("GamePlay", music)]));
        GameSetup.Install(_s.World);
    }

    public void Dispose() => _folder.Dispose();

    private static readonly (string Name, Type Kind)[] InEveryScene =
    [
        ("MusicSlider", typeof(UiSlider)), ("EffectsSlider", typeof(UiSlider)),
        ("GraphicsUp", typeof(UiButton)), ("GraphicsDown", typeof(UiButton)),
        ("SensitivityUp", typeof(UiButton)), ("SensitivityDown", typeof(UiButton)),
        ("ControlsUp", typeof(UiButton)), ("ControlsDown", typeof(UiButton)),
        ("VibrationButton", typeof(UiButton)), ("SettingsSaveButton", typeof(UiButton)), ("SettingsDiscardButton", typeof(UiButton)),
        ("SettingsButton", typeof(UiButton)),
        (nameof(settingView.qualityText), typeof(UiText)), (nameof(settingView.sensitivityText), typeof(UiText)),
        (nameof(settingView.controlsText), typeof(UiText)), (nameof(SceneLoader.percentText), typeof(UiText)),
    ];

    private static readonly (string Name, Type Kind)[] LobbyOnly =
    [
        ("RetryButton", typeof(UiButton)), ("ServerValueButton", typeof(UiButton)), (nameof(ResourceManager.loadingText), typeof(UiText)),
        ("PlayButton", typeof(UiButton)), ("NameEditButton", typeof(UiButton)), ("NameField", typeof(UiInputField)),
        ("NameSaveButton", typeof(UiButton)), ("NameCancelButton", typeof(UiButton)), ("CoinCreditButton", typeof(UiButton)),
        ("ResetButton", typeof(UiButton)), ("RateButton", typeof(UiButton)), ("ShareButton", typeof(UiButton)),
        ("LeaderboardButton", typeof(UiButton)), ("LeaderboardCloseButton", typeof(UiButton)), ("NeedCoinsCloseButton", typeof(UiButton)),
        ("Mode_TimeTrail", typeof(UiButton)), ("Mode_KillCount", typeof(UiButton)), ("Mode_SurvivalMode", typeof(UiButton)),
        ("Mode_FreeFlyMode", typeof(UiButton)), ("ModeBack", typeof(UiButton)),
        ("Env_Aurelin", typeof(UiButton)), ("Env_NightMode", typeof(UiButton)), ("Env_ARScene", typeof(UiButton)), ("EnvBack", typeof(UiButton)),
        ("coinsText", typeof(UiText)), ("playerID", typeof(UiText)), ("m_selectedModetxt", typeof(UiText)),
        ("m_ARHighScore", typeof(UiText)), ("m_GameHighscore", typeof(UiText)), ("m_CoinsNeeded", typeof(UiText)),
        ("m_TimeRush", typeof(UiText)), ("m_DroneHumt", typeof(UiText)), ("m_EndlessSurvival", typeof(UiText)),
        ("m_ARMode", typeof(UiText)), ("m_GameMode", typeof(UiText)), ("m_NightMode", typeof(UiText)),
        ("m_timerushAR", typeof(UiText)), ("m_droneHuntAR", typeof(UiText)), ("m_EndlessAR", typeof(UiText)),
        ("m_timerushgame", typeof(UiText)), ("m_droneHuntgame", typeof(UiText)), ("m_Endlessgame", typeof(UiText)),
    ];

    private static readonly (string Name, Type Kind)[] PlayOnly =
    [
        ("Joystick", typeof(DroneGame.Game.Flight.floatingJoyStick)), ("SteerArea", typeof(DroneGame.Game.Flight.touchController)),
        ("AltitudeButton", typeof(ButtonActions)), ("AltitudeSlider", typeof(UiSlider)),
        ("RecenterButton", typeof(UiButton)), ("KeysButton", typeof(UiButton)),
    ];

    public static TheoryData<string, string, Type> Controls()
    {
        var data = new TheoryData<string, string, Type>();
        foreach (var (name, kind) in InEveryScene.Concat(LobbyOnly)) data.Add("Lobby", name, kind);
        // The scene loader lives on from the lobby; a play scene builds the rest of the panel again.
        foreach (var (name, kind) in InEveryScene.Concat(PlayOnly)) data.Add("Aurelin", name, kind);
        return data;
    }

    [Theory]
    [MemberData(nameof(Controls))]
    public void Each_control_is_built_once_under_its_name(string scene, string name, Type kind)
    {
        _s.LoadNow("Lobby");
        if (scene != "Lobby") _s.LoadNow(scene);
        var named = new List<SceneObject>();
        _s.World.ForEachLiveObject(o => { if (o.Name == name && !o.IsDestroyed) named.Add(o); });
        var control = Assert.Single(named);
        Assert.Contains(control.Components, c => kind.IsInstanceOfType(c));
    }
}
