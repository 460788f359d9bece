using System.Numerics;

namespace DroneGame.Engine.Audio;

/// <summary>
/// The sound model's frame step: keeps the playing voices, advances them on real time, applies the mixer,
/// source volumes and distance, ends one-shots and puts their positional sources away, and talks to the backend.
/// </summary>
/// <remarks>
/// Voices advance by the unscaled frame time, so sound goes on at time scale 0 and keeps normal speed at 0.3.
/// A voice started during a frame counts its time from the next frame. The step runs just before the draw.
/// </remarks>
public sealed class SoundModule : WorldModule
{
    /// <summary>Pan at a source straight to the side of the listener (not fully one ear).</summary>
    private const float PanWidth = 0.8f;
    private const float MixEpsilon = 1e-4f;

    private struct Voice
    {
        public int Id;
        public SoundSource Source;
        public SoundClip Clip;
        public bool Loop;
        public bool IsMain;
        public bool Fresh;
        public float VolumeScale;
        public double Position;
        public double Length;
        public float Gain;
        public float Pan;
    }

    private Voice[] _voices = new Voice[32];
    private int _voiceCount;
    private int _nextVoiceId = 1;
    private readonly List<SoundListener> _listeners = new();
    private readonly Stack<SoundSource> _idleOneShots = new();

    /// <summary>The name of the objects that carry positional one-shots.</summary>
    public const string OneShotName = "One-shot sound";

    public SoundModule(IAudioBackend? backend = null) => Backend = backend ?? new SilentAudioBackend();

    public IAudioBackend Backend { get; }

    /// <summary>The mixer with the exposed "MusicVolume" and "EffectsVolume" parameters.</summary>
    public SoundMixer Mixer { get; } = new();

    /// <summary>The listener in use (the one enabled last), or none: then positional sounds play at full gain, centred.</summary>
    public SoundListener? Listener => _listeners.Count > 0 ? _listeners[^1] : null;

    public int PlayingVoiceCount => _voiceCount;

    /// <summary>
    /// Plays a clip once at a world point through a positional source on the effects channel, and gives the
    /// source's object; no clip does nothing and gives none. The object is put away when the clip ends and
    /// carries a later one-shot, so steady play makes none.
    /// </summary>
    public SceneObject? PlayAt(SoundClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip is null || clip.FrameCount == 0) return null;
        var source = TakeOneShotSource();
        source.Transform.Position = position;
        source.Clip = clip;
        source.Volume = volume;
        source.PlayFromStart();
        if (!source.IsPlaying) PutAway(source);
        return source.Owner;
    }

    /// <summary>A put-away one-shot source switched on again, or a new one; one of an unloaded scene is dropped.</summary>
    private SoundSource TakeOneShotSource()
    {
        while (_idleOneShots.Count > 0)
        {
            var idle = _idleOneShots.Pop();
            if (idle.IsDestroyed) continue;
            idle.Owner.SetActive(true);
            return idle;
        }
        var obj = new SceneObject(World, OneShotName);
        var source = obj.Add<SoundSource>();
        source.Spatial = true;
        source.Channel = MixerChannel.Effects;
        source.IsOneShot = true;
        World.Spawn(obj);
        return source;
    }

    private void PutAway(SoundSource source)
    {
        source.Owner.SetActive(false);
        _idleOneShots.Push(source);
    }

    internal int StartVoice(SoundSource source, SoundClip clip, bool loop, float volumeScale, bool isMain)
    {
        if (_voiceCount == _voices.Length) Array.Resize(ref _voices, _voices.Length * 2);
        int id = _nextVoiceId++;
        ref var v = ref _voices[_voiceCount++];
        v = new Voice
        {
            Id = id, Source = source, Clip = clip, Loop = loop, IsMain = isMain, Fresh = true,
            VolumeScale = volumeScale > 0 ? volumeScale : 0f, Length = clip.LengthSeconds,
        };
        ComputeMix(ref v, ListenerFrame(), out v.Gain, out v.Pan);
        source.VoiceCount++;
        Backend.StartVoice(id, clip, new VoiceMix(loop, source.Channel, v.Gain, v.Pan));
        return id;
    }

    internal void StopVoice(int id)
    {
        for (int i = 0; i < _voiceCount; i++)
        {
            if (_voices[i].Id != id) continue;
            EndVoice(i, finished: false);
            return;
        }
    }

    internal void StopVoicesOf(SoundSource source)
    {
        for (int i = _voiceCount - 1; i >= 0; i--)
            if (_voices[i].Source == source) EndVoice(i, finished: false);
    }

    internal double PositionOf(int id)
    {
        for (int i = 0; i < _voiceCount; i++)
            if (_voices[i].Id == id) return _voices[i].Position;
        return 0;
    }

    internal void ListenerEnabled(SoundListener listener)
    {
        _listeners.Remove(listener);
        _listeners.Add(listener);
    }

    internal void ListenerDisabled(SoundListener listener) => _listeners.Remove(listener);

    protected internal override void OnBeforeDraw()
    {
        double dt = World.Time.UnscaledDeltaTime;
        var ears = ListenerFrame();
        for (int i = _voiceCount - 1; i >= 0; i--)
        {
            if (i >= _voiceCount) continue; // an ending voice's source may have stopped others
            ref var v = ref _voices[i];
            if (v.Fresh) v.Fresh = false;
            else
            {
                v.Position += dt;
                if (v.Position >= v.Length)
                {
                    if (!v.Loop)
                    {
                        EndVoice(i, finished: true);
                        continue;
                    }
                    v.Position = v.Length > 0 ? v.Position % v.Length : 0;
                }
            }
            ComputeMix(ref v, ears, out float gain, out float pan);
            if (MathF.Abs(gain - v.Gain) > MixEpsilon || MathF.Abs(pan - v.Pan) > MixEpsilon)
            {
                v.Gain = gain;
                v.Pan = pan;
                Backend.SetVoiceMix(v.Id, gain, pan);
            }
        }
        Backend.EndFrame();
    }

    private void EndVoice(int index, bool finished)
    {
        var v = _voices[index];
        _voices[index] = _voices[--_voiceCount];
        _voices[_voiceCount] = default;
        var source = v.Source;
        source.VoiceCount--;
        if (source.MainVoiceId == v.Id) source.MainVoiceId = 0;
        Backend.StopVoice(v.Id);
        if (finished && source.IsOneShot && source.VoiceCount == 0 && !source.IsDestroyed && source.Owner.ActiveSelf)
            PutAway(source);
    }

    private readonly record struct Ears(bool Present, Vector3 Position, Quaternion Rotation);

    private Ears ListenerFrame()
    {
        var l = Listener;
        if (l is null || l.IsDestroyed) return default;
        return new Ears(true, l.Transform.Position, l.Transform.Rotation);
    }

    private void ComputeMix(ref Voice v, Ears ears, out float gain, out float pan)
    {
        var s = v.Source;
        float volume = s.Volume > 0 ? s.Volume : 0f; // NaN and negatives are silence
        gain = volume * v.VolumeScale * Mixer.GainOf(s.Channel);
        pan = 0f;
        if (!s.Spatial || !ears.Present) return;
        var offset = s.Transform.Position - ears.Position;
        float distance = offset.Length();
        float near = s.MinDistance > 0 ? s.MinDistance : 1e-3f;
        float far = s.MaxDistance > near ? s.MaxDistance : near;
        float clamped = System.Math.Clamp(distance, near, far);
        gain *= near / clamped;
        if (distance > 1e-4f)
        {
            var local = Vector3.Transform(offset / distance, Quaternion.Conjugate(ears.Rotation));
            pan = System.Math.Clamp(local.X, -1f, 1f) * PanWidth;
        }
    }
}
