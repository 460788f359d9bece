using System.Numerics;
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

    public static androidCodes Bridge(World world, Scene scene)
    {
        var obj = new SceneObject(world, BridgeObjectName);
        var bridge = obj.Add<androidCodes>();
        scene.Add(obj);
        return bridge;
    }

    public static AudioManager Audio(World world, Scene scene)
    {
        var obj = new SceneObject(world, "AudioManager");
        var provider = obj.Add<AudioProvider>();
        if (world.Services.TryGet<GameSounds>() is { } sounds)
        {
            foreach (soundLibrary library in sounds.Effects)
                provider.SoundLibraries.Add(new soundLibrary { audioName = library.audioName, audioClips = library.audioClips });
            provider.musicLibraries.AddRange(sounds.Music);
        }
        var manager = obj.Add<AudioManager>();
        manager.audioProvider = provider;

        var effects = UiKit.Child(obj, "Effects 2D");
        manager.audioSource2D = effects.Add<SoundSource>();
        manager.audioSource2D.Channel = MixerChannel.Effects;

        var music = UiKit.Child(obj, "Music");
        manager.audioSourceBG = music.Add<SoundSource>();
        manager.audioSourceBG.Channel = MixerChannel.Music;
        manager.audioSourceBG.Loop = true;
        manager.audioSourceBG.Volume = 0.6f;
        scene.Add(obj);
        return manager;
    }

    /// <summary>The loader with its overlay (hidden until a load runs): a dark screen, the bar and the percentage.</summary>
    public static SceneLoader Loader(World world, Scene scene)
    {
        var obj = new SceneObject(world, "SceneLoader");
        var loader = obj.Add<SceneLoader>();

        var canvas = UiKit.Canvas(world, "LoadingCanvas", sortOrder: 100);
        canvas.SetParent(obj, keepWorldPose: false);
        var screen = UiKit.Child(canvas, "Backdrop");
        UiRect.Of(screen).Stretch();
        UiKit.Image(screen, new UiColor(0.03f, 0.05f, 0.09f, 1f));
        UiKit.Label(canvas, "Title", "LOADING", 64, new Vector2(0.5f, 0.5f), new Vector2(900, 90), new Vector2(0, 110));
        var bar = UiKit.Slider(canvas, "LoadingBar", new Vector2(0.5f, 0.5f), new Vector2(900, 44), Vector2.Zero, 0, 1, 0);
        bar.Interactable = false;
        var percent = UiKit.Label(canvas, "Percent", LoadProgressText.ForPercent(0), 44, new Vector2(0.5f, 0.5f), new Vector2(400, 70), new Vector2(0, -80));
        percent.Color = UiKit.Accent;

        loader.loadingcanvas = canvas;
        loader._loaderView = bar;
        loader.percentText = percent;
        canvas.SetActive(false);
        scene.Add(obj);
        return loader;
    }

    /// <summary>Starts the scene's music track when the scene comes up.</summary>
    public static void Music(World world, Scene scene, string track)
    {
        var obj = new SceneObject(world, "SceneMusic");
        obj.Add<SceneMusic>().trackName = track;
        scene.Add(obj);
    }
}
