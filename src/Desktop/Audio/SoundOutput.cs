using DroneGame.Engine;
using DroneGame.Engine.Audio;
using Raylib_cs;

namespace DroneGame.Desktop.Audio;

/// <summary>
/// The sound device and the engine's sound module on it. Without a device (a server with no sound
/// card, a virtual display) the game runs silently and says so once.
/// </summary>
internal sealed class SoundOutput : IDisposable
{
    private readonly RaylibAudioBackend? _backend;

    public SoundOutput(World world)
    {
        // The libraries would report a missing device on lines of their own; the game's warning below says it once.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        AlsaMessages.Quietly(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning); // the program's level again
        Available = Raylib.IsAudioDeviceReady();
        IAudioBackend backend;
        if (Available) backend = _backend = new RaylibAudioBackend();
        else
        {
            world.Log.Warning("no sound device: the game runs without sound");
            backend = new SilentAudioBackend();
        }
        Module = world.GetModule<SoundModule>() ?? world.AddModule(new SoundModule(backend));
    }

    /// <summary>True when sound plays; false runs silently.</summary>
    public bool Available { get; }

    public SoundModule Module { get; }

    public void Dispose()
    {
        _backend?.Dispose();
        if (Available) Raylib.CloseAudioDevice();
    }
}
