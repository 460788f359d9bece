namespace DroneGame.Engine.Audio;

/// <summary>
/// The audio mixer: one attenuation in decibels per channel, set through the exposed parameters
/// "MusicVolume" and "EffectsVolume". Values are stored exactly as given (the settings sliders send theirs unchanged).
/// </summary>
/// <remarks>
/// Decibels to gain: gain = 10^(dB / 20), so 0 dB is full volume, -6 dB about half, -20 dB a tenth.
/// At or below <see cref="SilenceDecibels"/> (-80 dB) the gain is exactly 0. Above <see cref="MaxBoostDecibels"/>
/// (+20 dB) the gain stays at 10; the stored parameter keeps the value given.
/// </remarks>
public sealed class SoundMixer
{
    public const string MusicVolumeParameter = "MusicVolume";
    public const string EffectsVolumeParameter = "EffectsVolume";
    public const float SilenceDecibels = -80f;
    public const float MaxBoostDecibels = 20f;

    private float _musicDb;
    private float _effectsDb;

    /// <summary>Grows on every change, so the sound module re-sends gains only when something moved.</summary>
    public int Version { get; private set; }

    /// <summary>Sets an exposed parameter in decibels; false (nothing changes) for an unknown name or a value that is not a number.</summary>
    public bool SetParameter(string name, float decibels)
    {
        if (float.IsNaN(decibels)) return false;
        switch (name)
        {
            case MusicVolumeParameter: _musicDb = decibels; break;
            case EffectsVolumeParameter: _effectsDb = decibels; break;
            default: return false;
        }
        Version++;
        return true;
    }

    /// <summary>Reads an exposed parameter; false for an unknown name.</summary>
    public bool TryGetParameter(string name, out float decibels)
    {
        switch (name)
        {
            case MusicVolumeParameter: decibels = _musicDb; return true;
            case EffectsVolumeParameter: decibels = _effectsDb; return true;
            default: decibels = 0; return false;
        }
    }

    public float DecibelsOf(MixerChannel channel) => channel == MixerChannel.Music ? _musicDb : _effectsDb;

    /// <summary>The linear gain the channel applies.</summary>
    public float GainOf(MixerChannel channel) => DecibelsToGain(DecibelsOf(channel));

    /// <summary>The mapping documented on the type: 10^(dB/20), 0 at -80 dB or below, capped at +20 dB.</summary>
    public static float DecibelsToGain(float decibels)
    {
        if (float.IsNaN(decibels) || decibels <= SilenceDecibels) return 0f;
        if (decibels > MaxBoostDecibels) decibels = MaxBoostDecibels;
        return MathF.Pow(10f, decibels / 20f);
    }
}
