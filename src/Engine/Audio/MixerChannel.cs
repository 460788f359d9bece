namespace DroneGame.Engine.Audio;

/// <summary>The mixer group a source plays through.</summary>
public enum MixerChannel
{
    Effects,
    Music,
}
