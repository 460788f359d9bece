using DroneGame.Engine.Audio;
using Raylib_cs;

namespace DroneGame.Desktop.Audio;

/// <summary>
/// Plays the engine's voices on the sound device. Each clip is loaded once; each voice plays an alias
/// of it, so one clip can sound several times at once. Looping voices start again when they run out.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private struct Voice
    {
        public Sound Sound;
        public bool Loop;
    }

    private readonly Dictionary<SoundClip, Sound> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = new();

    /// <summary>Voices the device is playing or holding.</summary>
    public int VoiceCount => _voices.Count;

    public void StartVoice(int voiceId, SoundClip clip, VoiceMix mix)
    {
        if (clip.FrameCount == 0) return;
        StopVoice(voiceId);
        var sound = Raylib.LoadSoundAlias(ClipSound(clip));
        Raylib.SetSoundVolume(sound, Math.Max(0f, mix.Gain));
        Raylib.SetSoundPan(sound, ToLibraryPan(mix.Pan));
        Raylib.PlaySound(sound);
        _voices[voiceId] = new Voice { Sound = sound, Loop = mix.Loop };
    }

    public void SetVoiceMix(int voiceId, float gain, float pan)
    {
        if (!_voices.TryGetValue(voiceId, out var voice)) return;
        Raylib.SetSoundVolume(voice.Sound, Math.Max(0f, gain));
        Raylib.SetSoundPan(voice.Sound, ToLibraryPan(pan));
    }

    public void StopVoice(int voiceId)
    {
        if (!_voices.Remove(voiceId, out var voice)) return;
        Raylib.StopSound(voice.Sound);
        Raylib.UnloadSoundAlias(voice.Sound);
    }

    public void EndFrame()
    {
        foreach (var voice in _voices.Values)
            if (voice.Loop && !Raylib.IsSoundPlaying(voice.Sound)) Raylib.PlaySound(voice.Sound);
    }

    /// <summary>The engine pans from -1 (left) to +1 (right); the library from 1 (left) to 0 (right), 0.5 centred.</summary>
    internal static float ToLibraryPan(float pan) => 0.5f - Math.Clamp(float.IsNaN(pan) ? 0f : pan, -1f, 1f) * 0.5f;

    private Sound ClipSound(SoundClip clip)
    {
        if (_clips.TryGetValue(clip, out var sound)) return sound;
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount, // the library reads this field as the frame count
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            sound = Raylib.LoadSoundFromWave(wave); // copies the samples into the device's buffer
        }
        _clips[clip] = sound;
        return sound;
    }

    public void Dispose()
    {
        foreach (var voice in _voices.Values)
        {
            Raylib.StopSound(voice.Sound);
            Raylib.UnloadSoundAlias(voice.Sound);
        }
        _voices.Clear();
        foreach (var sound in _clips.Values) Raylib.UnloadSound(sound);
        _clips.Clear();
    }
}
