namespace DroneGame.Engine.Audio;

/// <summary>What a voice plays with: loop flag, channel, final gain (source, mixer and distance folded in) and pan.</summary>
/// <param name="Gain">Linear gain, 0 or more (0 is silent).</param>
/// <param name="Pan">-1 full left, 0 centre, +1 full right.</param>
public readonly record struct VoiceMix(bool Loop, MixerChannel Channel, float Gain, float Pan);

/// <summary>
/// The device side of the sound model, implemented by the desktop layer (and by a recorder in tests).
/// The sound module calls it on the main thread only.
/// </summary>
/// <remarks>
/// A voice is one playing clip, named by an id that is never reused. Voices always play at normal speed and pitch.
/// A backend may play a clip as a whole (effects) or stream it (music); <see cref="EndFrame"/> is the place to refill streams.
/// A voice that does not loop may end on the device on its own; the module still calls <see cref="StopVoice"/>
/// once its own clock says the clip is over, and the backend must accept that.
/// </remarks>
public interface IAudioBackend
{
    /// <summary>Starts playing the clip from its beginning.</summary>
    void StartVoice(int voiceId, SoundClip clip, VoiceMix mix);

    /// <summary>A playing voice's gain or pan changed (mixer, source volume or listener moved).</summary>
    void SetVoiceMix(int voiceId, float gain, float pan);

    /// <summary>Stops a voice; an id that already ended or is unknown is ignored.</summary>
    void StopVoice(int voiceId);

    /// <summary>Once per frame, after every change of the frame.</summary>
    void EndFrame();
}

/// <summary>A backend that plays nothing (headless runs).</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public void StartVoice(int voiceId, SoundClip clip, VoiceMix mix) { }
    public void SetVoiceMix(int voiceId, float gain, float pan) { }
    public void StopVoice(int voiceId) { }
    public void EndFrame() { }
}
