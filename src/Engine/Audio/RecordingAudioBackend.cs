namespace DroneGame.Engine.Audio;

/// <summary>A backend for tests: keeps the playing voices and a log of every call.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    /// <summary>A voice as the backend last heard of it.</summary>
    public sealed record Voice(int Id, SoundClip Clip, bool Loop, MixerChannel Channel)
    {
        public float Gain { get; internal set; }
        public float Pan { get; internal set; }
    }

    private readonly Dictionary<int, Voice> _playing = new();

    /// <summary>One line per call: "start 3 Clip", "mix 3 0.500 0.00", "stop 3".</summary>
    public List<string> Calls { get; } = new();

    /// <summary>Every clip started, in order.</summary>
    public List<SoundClip> Started { get; } = new();

    public int FramesEnded { get; private set; }

    public IReadOnlyCollection<Voice> Playing => _playing.Values;

    public bool IsPlaying(int voiceId) => _playing.ContainsKey(voiceId);

    public Voice? Find(SoundClip clip)
    {
        foreach (var v in _playing.Values)
            if (v.Clip == clip) return v;
        return null;
    }

    public void StartVoice(int voiceId, SoundClip clip, VoiceMix mix)
    {
        _playing[voiceId] = new Voice(voiceId, clip, mix.Loop, mix.Channel) { Gain = mix.Gain, Pan = mix.Pan };
        Started.Add(clip);
        Calls.Add($"start {voiceId} {clip.Name}");
    }

    public void SetVoiceMix(int voiceId, float gain, float pan)
    {
        if (_playing.TryGetValue(voiceId, out var v))
        {
            v.Gain = gain;
            v.Pan = pan;
        }
        Calls.Add(FormattableString.Invariant($"mix {voiceId} {gain:0.000} {pan:0.00}"));
    }

    public void StopVoice(int voiceId)
    {
        _playing.Remove(voiceId);
        Calls.Add($"stop {voiceId}");
    }

    public void EndFrame() => FramesEnded++;
}
