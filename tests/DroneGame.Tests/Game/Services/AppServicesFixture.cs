using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Audio;
using DroneGame.Engine.Preferences;
using DroneGame.Engine.Tweening;
using DroneGame.Engine.UI;
using DroneGame.Game.Scenes.Services;
using DroneGame.Game.Services;
using DroneGame.Tests.Platform;

namespace DroneGame.Tests.Game.Services;

/// <summary>
/// The app services as the scenes build them, in a world with UI, tweens, a recording sound backend and a
/// preference store in a temporary folder: "Lobby" holds everything, "Aurelin" its own bridge and panel.
/// </summary>
internal sealed class AppServicesFixture : IDisposable
{
    private readonly TempFolder _folder = new();

    public AppServicesFixture()
    {
        S = new ServicesHarness();
        Ui = S.World.AddModule(new UiModule());
        Sound = S.World.AddModule(new SoundModule(Backend));
        S.World.AddModule(new TweenModule());
        Preferences = new PreferenceStore(_folder.Path, S.World.Log);
        S.World.Services.Set(Preferences);
        S.World.Services.Set(new GameSounds(
            [new soundLibrary { audioName = "ButtonClick", audioClips = [Clip("ButtonClick")] }],
            [new MusicLibrary("Lobby", Clip("Lobby", 4)), new MusicLibrary("GamePlay", Clip("GamePlay", 4))]));
        S.Scene("Lobby", (_, scene) =>
        {
            AppServiceObjects.Bridge(scene);
            AppServiceObjects.Audio(scene);
            AppServiceObjects.Loader(scene);
            Settings = SettingsPanelObjects.Build(scene, withServerTrigger: true);
        });
        S.Scene("Aurelin", (_, scene) =>
        {
            AppServiceObjects.Bridge(scene);
            Settings = SettingsPanelObjects.Build(scene, withServerTrigger: false);
        });
    }

    public ServicesHarness S { get; }
    public World World => S.World;
    public UiModule Ui { get; }
    public SoundModule Sound { get; }
    public RecordingAudioBackend Backend { get; } = new();
    public PreferenceStore Preferences { get; private set; }
    public SettingsPanelObjects.Built Settings { get; private set; } = null!;
    public settingView View => Settings.View;
    public SceneObject Panel => Settings.Panel;

    private static SoundClip Clip(string name, double seconds = 0.05) => new(name, new float[(int)(seconds * 1000)], 1000);

    public float MixerDb(string parameter) => Sound.Mixer.TryGetParameter(parameter, out float db) ? db : float.NaN;

    /// <summary>A store reopened from the same folder, as after a restart of the program.</summary>
    public PreferenceStore Reopened() => new(_folder.Path);

    public void Load(string scene) => S.LoadNow(scene);

    /// <summary>Opens the panel with its gear button and lets the starts run.</summary>
    public void OpenPanel()
    {
        Settings.Gear.Click();
        S.H.Frame();
    }

    public void Click(SceneObject obj)
    {
        Vector2 at = UiRect.Of(obj).ScreenRect.Center;
        Ui.PointerDown(0, at);
        S.H.Frame();
        Ui.PointerUp(0, at);
        S.H.Frame();
    }

    public void Dispose() => _folder.Dispose();
}
