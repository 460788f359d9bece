using DroneGame.Engine.Audio;

namespace DroneGame.Game.Services;

/// <summary>One named effect: one or more clips, one picked at random on each play.</summary>
[Serializable]
public sealed class soundLibrary
{
    public string audioName = "";
    public SoundClip[] audioClips = [];
}

/// <summary>One named music track.</summary>
[Serializable]
public struct MusicLibrary
{
    public string trackName;
    public SoundClip? audioClip;

    public MusicLibrary(string trackName, SoundClip? audioClip)
    {
        this.trackName = trackName;
        this.audioClip = audioClip;
    }
}
