/*
 * Pairs the object names of UI controls with the component type each must carry, and turns the
 * lists into one theory case per scene and control. Every case runs in a game of its own: it loads
 * the lobby, moves on to the target scene if that is a different one, and then searches the live
 * objects for the name. A control added to, renamed in or removed from a scene has to be changed
 * in the matching list too.
 */
using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Data;
using DroneGame.Game.Services;
using DroneGame.Tests.Game.Hosting;

namespace DroneGame.Tests.Game.Scenes;

/// <summary>Scripts reach controls by their object names: each scene has each of its controls once, under that name.</summary>
public sealed class ControlNamesTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Entries written with nameof follow the script's member, so renaming that member also changes
    /// the object name expected here; the plain strings have to be kept in step by hand.
    /// </summary>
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

    private static readonly (string Name, Type Kind)[] ArOnly =
    [
        ("CameraAllowButton", typeof(UiButton)), ("CameraCloseButton", typeof(UiButton)), ("UnsupportedBackButton", typeof(UiButton)),
    ];

    /// <summary>
    /// Static, because the theory reads its cases before an instance of the class exists.
    /// </summary>
    public static TheoryData<string, string, Type> Controls()
    {
        var data = new TheoryData<string, string, Type>();
        foreach (var (name, kind) in InEveryScene.Concat(LobbyOnly)) data.Add("Lobby", name, kind);
        // The scene loader lives on from the lobby; a play scene builds the rest of the panel again.
        foreach (var (name, kind) in InEveryScene.Concat(PlayOnly)) data.Add("Aurelin", name, kind);
        // The AR scene is checked for its own controls alone; the shared lists are run against
        // "Lobby" and "Aurelin".
        foreach (var (name, kind) in ArOnly) data.Add("ARScene", name, kind);
        return data;
    }

    [Theory]
    [MemberData(nameof(Controls))]
    public void Each_control_is_built_once_under_its_name(string scene, string name, Type kind)
    {
        _game.Load("Lobby");
        _game.Frame();
        if (scene != "Lobby")
        {
            // The target scene is loaded from a running lobby, as in play, because objects that
            // outlive the lobby supply part of what is expected there.
            _game.World.Scenes.Load(scene);
            _game.Frames(2);
        }
        var named = new List<SceneObject>();
        // Objects already marked destroyed are left out, so a control torn down with the previous
        // scene cannot count as a second copy.
        _game.World.ForEachLiveObject(o => { if (o.Name == name && !o.IsDestroyed) named.Add(o); });
        // Fails on no match as well as on two or more, which covers both a missing control and a
        // duplicated name.
        var control = Assert.Single(named);
        // The control may carry other components too, and a type derived from the listed one is
        // accepted.
        Assert.Contains(control.Components, c => kind.IsInstanceOfType(c));
    }
}
