using DroneGame.Engine.Audio;
using Raylib_cs;

namespace DroneGame.Desktop.Audio;

/// <summary>
/// The sound device and the backend the game host's sound module plays on. Without a device (a server with
/// no sound card, a virtual display) the game runs silently; the program says so once.
/// </summary>
internal sealed class SoundOutput : IDisposable
{
    public const string NoDeviceWarning = "no sound device: the game runs without sound";

    private readonly RaylibAudioBackend? _backend;

    public SoundOutput()
    {
        // The libraries would report a missing device on lines of their own; the game's warning below says it once.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        AlsaMessages.Quietly(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning); // the program's level again
        Available = Raylib.IsAudioDeviceReady();
        if (Available) Backend = _backend = new RaylibAudioBackend();
        else Backend = new SilentAudioBackend();
    }

    /// <summary>True when sound plays; false runs silently.</summary>
    public bool Available { get; }

    public IAudioBackend Backend { get; }

    public void Dispose()
    {
        _backend?.Dispose();
        if (Available) Raylib.CloseAudioDevice();
    }
}
