using DroneGame.Engine;
using DroneGame.Engine.Audio;
using DroneGame.Engine.UI;
using DroneGame.Game.Services;

namespace DroneGame.Game.Scenes.Services;

/// <summary>The scene objects of the app services: host bridge, audio service, scene loader and its overlay.</summary>
internal static class AppServiceObjects
{
    /// <summary>The scene object the host addresses its callbacks to.</summary>
    public const string BridgeObjectName = "androidCodes";

    private static readonly UiColor Backdrop = new(0.03f, 0.05f, 0.09f, 1f);

    public static androidCodes Bridge(Scene scene) => scene.Root(BridgeObjectName).Add<androidCodes>();

    public static AudioManager Audio(Scene scene)
    {
        var obj = scene.Root("AudioManager");
        var provider = obj.Add<AudioProvider>();
        if (scene.World.Services.TryGet<GameSounds>() is { } sounds)
        {
            foreach (soundLibrary library in sounds.Effects)
                provider.SoundLibraries.Add(new soundLibrary { audioName = library.audioName, audioClips = library.audioClips });
            provider.musicLibraries.AddRange(sounds.Music);
        }
        var manager = obj.Add<AudioManager>(m => m.audioProvider = provider);
        manager.audioSource2D = obj.Child("Effects 2D").Add<SoundSource>(source => source.Channel = MixerChannel.Effects);
        manager.audioSourceBG = obj.Child("Music").Add<SoundSource>(source =>
        {
            source.Channel = MixerChannel.Music;
            source.Loop = true;
            source.Volume = 0.6f;
        });
        return manager;
    }

    /// <summary>The loader with its overlay (hidden until a load runs): a dark screen, the bar and the percentage.</summary>
    public static SceneLoader Loader(Scene scene)
    {
        var obj = scene.Root("SceneLoader");
        var loader = obj.Add<SceneLoader>();

        var canvas = obj.Child("LoadingCanvas").AsCanvas(sortOrder: 100);
        canvas.Child("Backdrop").Stretch().Image(Backdrop);
        canvas.Child("Title").Place(anchor: Anchor.Centre, size: (900, 90), offset: (0, 110)).Label("LOADING", 64);
        var bar = canvas.Child("LoadingBar").Place(anchor: Anchor.Centre, size: (900, 44)).Slider(0, 1, 0);
        bar.Interactable = false;
        var percent = canvas.Child(nameof(SceneLoader.percentText)).Place(anchor: Anchor.Centre, size: (400, 70), offset: (0, -80))
            .Label(LoadProgressText.ForPercent(0), 44);
        percent.Color = UiKit.Accent;

        loader.loadingcanvas = canvas;
        loader._loaderView = bar;
        loader.percentText = percent;
        canvas.SetActive(false);
        return loader;
    }

    /// <summary>Starts the scene's music track when the scene comes up.</summary>
    public static void Music(Scene scene, string track) => scene.Root("SceneMusic").Add<SceneMusic>(music => music.trackName = track);
}
