using DroneGame.Engine;
using DroneGame.Engine.Audio;
using DroneGame.Engine.Physics;
using DroneGame.Engine.Rendering;
using DroneGame.Game.Player;
using DroneGame.Platform.Content;

namespace DroneGame.Game;

public static partial class GameSetup
{
    /// <remarks>The program puts its remote content into the world's services before it installs the game.</remarks>
    static partial void InstallData(World world)
    {
        if (world.Services.TryGet<RemoteContent>() is { } content)
            RegisterContentTypes(content.Registry);
    }

    /// <summary>The component types drone templates may carry, and delivered sounds as the game's clips.</summary>
    public static ContentTypeRegistry RegisterContentTypes(ContentTypeRegistry registry) => registry
        .RegisterComponent<playerBehaviour>(nameof(playerBehaviour))
        .RegisterComponent<CrashDetector>(nameof(CrashDetector))
        .RegisterComponent<FanRotation>(nameof(FanRotation))
        .RegisterComponent<ModelPart>(nameof(ModelPart))
        .RegisterComponent<RigidBody>(nameof(RigidBody))
        .RegisterComponent<BoxCollider>(nameof(BoxCollider))
        .RegisterComponent<SphereCollider>(nameof(SphereCollider))
        .RegisterComponent<CapsuleCollider>(nameof(CapsuleCollider))
        .RegisterComponent<ParticleBurst>(nameof(ParticleBurst))
        .RegisterConverter<ContentAudio, SoundClip>(audio => new SoundClip(audio.Name, audio.Samples, audio.SampleRate, audio.Channels));
}
