using DroneGame.Engine;
using DroneGame.Engine.Audio;

namespace DroneGame.Tests.Engine.Audio;

/// <summary>A world with a sound module on a recording backend, and clips of exact lengths.</summary>
internal sealed class SoundHarness
{
    public SoundHarness()
    {
        Engine = new EngineHarness();
        Backend = new RecordingAudioBackend();
        Sound = Engine.World.AddModule(new SoundModule(Backend));
    }

    public EngineHarness Engine { get; }
    public World World => Engine.World;
    public RecordingAudioBackend Backend { get; }
    public SoundModule Sound { get; }

    /// <summary>A silent clip of the given length at 1000 samples a second.</summary>
    public static SoundClip Clip(string name, double seconds) => new(name, new float[(int)System.Math.Round(seconds * 1000)], 1000);

    public SoundSource Source(string name = "Speaker", MixerChannel channel = MixerChannel.Effects)
    {
        var source = Engine.Spawn(name).Add<SoundSource>();
        source.Channel = channel;
        return source;
    }
}
