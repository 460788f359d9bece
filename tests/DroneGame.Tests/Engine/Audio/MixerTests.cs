/*
 * Tests of the sound mixer without a world or a backend: the decibel-to-gain curve first, then the
 * named parameters that feed it. A parameter stores decibels exactly as given, and the channel's
 * gain is worked out through the same curve.
 */
using DroneGame.Engine.Audio;

namespace DroneGame.Tests.Engine.Audio;

public class MixerTests
{
    /// <summary>
    /// The curve is 10^(dB/20), so -20 gives 0.1 and 20 gives 10. Gain stops rising at 10, and -80
    /// or lower is full silence, while -79.9 still lets a trace through. NaN counts as silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-40f, 0.01f)]
    [InlineData(-79.9f, 0.000101f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    [InlineData(float.NegativeInfinity, 0f)]
    [InlineData(6.0206f, 2f)]
    [InlineData(20f, 10f)]
    [InlineData(45f, 10f)]
    [InlineData(float.NaN, 0f)]
    public void Decibels_map_to_gain(float decibels, float gain)
    {
        Assert.Equal(gain, SoundMixer.DecibelsToGain(decibels), 4);
    }

    [Theory]
    [InlineData("MusicVolume", -37.25f, MixerChannel.Music)]
    [InlineData("EffectsVolume", -20f, MixerChannel.Effects)]
    [InlineData("EffectsVolume", -80f, MixerChannel.Effects)]
    public void Parameters_keep_the_value_given_and_drive_their_channel(string name, float value, MixerChannel channel)
    {
        var mixer = new SoundMixer();
        Assert.True(mixer.SetParameter(name, value));
        Assert.True(mixer.TryGetParameter(name, out var read));
        Assert.Equal(value, read);
        Assert.Equal(SoundMixer.DecibelsToGain(value), mixer.GainOf(channel));
        var other = channel == MixerChannel.Music ? MixerChannel.Effects : MixerChannel.Music;
        // A channel whose parameter was not set stays at gain 1.
        Assert.Equal(1f, mixer.GainOf(other));
    }

    [Fact]
    public void Unknown_names_and_non_numbers_change_nothing()
    {
        var mixer = new SoundMixer();
        mixer.SetParameter("MusicVolume", -10f);
        // Taken after the valid change, so a rejected name (case matters) or a NaN that still
        // raised the version would show.
        int version = mixer.Version;
        Assert.False(mixer.SetParameter("musicvolume", -30f));
        Assert.False(mixer.SetParameter("MusicVolume", float.NaN));
        Assert.False(mixer.TryGetParameter("Master", out _));
        Assert.True(mixer.TryGetParameter("MusicVolume", out var db));
        Assert.Equal(-10f, db);
        Assert.Equal(version, mixer.Version);
    }
}
