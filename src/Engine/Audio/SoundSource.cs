namespace DroneGame.Engine.Audio;

/// <summary>
/// Plays clips on its object: one main clip (music or a looping sound) and any number of one-shots on top.
/// 2D by default; with <see cref="Spatial"/> its object's position and the listener set gain and pan.
/// </summary>
/// <remarks>
/// Sound runs on real time: it goes on at time scale 0 and plays at normal speed and pitch in slow motion.
/// Disabling the source or its object, or destroying it, stops what it plays.
/// </remarks>
public sealed class SoundSource : Component, IRemapsReferences
{
    private SoundClip? _clip;
    private SoundModule? _module;
    internal int MainVoiceId;
    internal int VoiceCount;
    /// <summary>Set on the sources of positional one-shots: the object is switched off and kept for the next when the sound ends.</summary>
    internal bool IsOneShot;

    /// <summary>Linear volume of everything this source plays, 0 (silent) to 1; read every frame.</summary>
    public float Volume = 1f;

    /// <summary>Whether the main clip starts over when it ends.</summary>
    public bool Loop;

    /// <summary>The mixer group this source plays through.</summary>
    public MixerChannel Channel = MixerChannel.Effects;

    /// <summary>Positional: gain falls with the distance to the listener and the pan follows the direction.</summary>
    public bool Spatial;

    /// <summary>Up to this distance a positional sound plays at full gain.</summary>
    public float MinDistance = 10f;

    /// <summary>Beyond this distance a positional sound gets no quieter.</summary>
    public float MaxDistance = 300f;

    /// <summary>The main clip; none means silence. Giving a different clip stops the one that plays.</summary>
    public SoundClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            if (MainVoiceId != 0) _module?.StopVoice(MainVoiceId);
        }
    }

    /// <summary>True while anything plays on this source (main clip or one-shots).</summary>
    public bool IsPlaying => VoiceCount > 0;

    /// <summary>True while the main clip plays.</summary>
    public bool IsPlayingClip => MainVoiceId != 0;

    /// <summary>Seconds into the main clip (wrapped for a loop); 0 when it does not play.</summary>
    public double PlaybackSeconds => MainVoiceId != 0 && _module is not null ? _module.PositionOf(MainVoiceId) : 0;

    /// <summary>Plays the main clip from its beginning (restarting it when it already plays); with no clip, stops it.</summary>
    public void PlayFromStart()
    {
        var module = ModuleForPlay(_clip);
        if (module is null) return;
        if (MainVoiceId != 0) module.StopVoice(MainVoiceId);
        if (_clip is null || _clip.FrameCount == 0) return;
        MainVoiceId = module.StartVoice(this, _clip, Loop, 1f, isMain: true);
    }

    /// <summary>Plays a clip once on top of whatever this source plays; no clip does nothing.</summary>
    public void PlayOnce(SoundClip? clip, float volumeScale = 1f)
    {
        if (clip is null || clip.FrameCount == 0) return;
        var module = ModuleForPlay(clip);
        module?.StartVoice(this, clip, loop: false, volumeScale, isMain: false);
    }

    /// <summary>Stops the main clip and every one-shot of this source.</summary>
    public void Stop() => _module?.StopVoicesOf(this);

    private SoundModule? ModuleForPlay(SoundClip? clip)
    {
        if (!IsRunning)
        {
            World.Log.Warning($"sound source on '{Owner.Name}' is not active; '{clip?.Name}' not played");
            return null;
        }
        _module ??= World.GetModule<SoundModule>();
        if (_module is null) World.Log.Warning($"no sound module in the world; '{clip?.Name}' not played");
        return _module;
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    /// <summary>A copy of a playing source starts silent.</summary>
    void IRemapsReferences.RemapReferences(ReferenceMap map)
    {
        MainVoiceId = 0;
        VoiceCount = 0;
        _module = null;
    }
}
