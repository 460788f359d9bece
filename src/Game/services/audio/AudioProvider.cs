using DroneGame.Engine;
using DroneGame.Engine.Audio;

namespace DroneGame.Game.Services;

/// <summary>The game's named clips: effect libraries (looked up in list order) and music tracks.</summary>
public sealed class AudioProvider : Component
{
    /// <summary>The effects; grows when a drone registers its gun sound, never shrinks.</summary>
    public List<soundLibrary> SoundLibraries = new();

    public List<MusicLibrary> musicLibraries = new();

    /// <summary>A random clip of the first library of that name; none when no library (or no clip) carries it.</summary>
    public SoundClip? GetAudioClipByName(string _audioName)
    {
        foreach (soundLibrary library in SoundLibraries)
        {
            if (!string.Equals(library.audioName, _audioName, StringComparison.Ordinal))
                continue;
            SoundClip[] clips = library.audioClips;
            return clips.Length == 0 ? null : clips[World.Random.Range(clips.Length)];
        }
        return null;
    }

    public SoundClip? GetMusicTrackByName(string _trackName)
    {
        foreach (MusicLibrary track in musicLibraries)
            if (string.Equals(track.trackName, _trackName, StringComparison.Ordinal))
                return track.audioClip;
        return null;
    }

    /// <summary>Registers a clip as an effect of its own at the end of the list (an earlier library of that name keeps answering).</summary>
    public void AddMusic(string _trackName, SoundClip NewaudioClip)
    {
        SoundLibraries.Add(new soundLibrary { audioName = _trackName, audioClips = [NewaudioClip] });
        foreach (MusicLibrary track in musicLibraries)
            World.Log.Info("Tovrin music track " + track.trackName);
    }
}
