using DroneGame.Engine;
using Raylib_cs;

namespace DroneGame.Desktop.Audio;

/// <summary>
/// The sound device. Without one (a server with no sound card, a virtual display) the game runs
/// silently and says so once.
/// </summary>
internal sealed class SoundOutput : IDisposable
{
    public SoundOutput(EngineLog log)
    {
        Raylib.InitAudioDevice();
        Available = Raylib.IsAudioDeviceReady();
        if (!Available) log.Warning("no sound device: the game runs without sound");
    }

    /// <summary>True when sound plays; false runs silently.</summary>
    public bool Available { get; }

    public void Dispose()
    {
        if (Available) Raylib.CloseAudioDevice();
    }
}
