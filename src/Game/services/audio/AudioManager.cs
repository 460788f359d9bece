using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Audio;

namespace DroneGame.Game.Services;

/// <summary>
/// The app-wide audio service, kept across scene loads: named effects on a 2D source, positional one-shots,
/// and music tracks on the music source with a fade from one track to the next.
/// </summary>
public sealed class AudioManager : Component
{
    /// <summary>The live audio service; test with IsPresent.</summary>
    public static AudioManager? Instance;

    /// <summary>Volume the fade starts from and the fraction of the fade time each half lasts.</summary>
    private const float FadeTop = 0.6f;

    public AudioProvider? audioProvider;
    public SoundSource? audioSource2D;
    public SoundSource? audioSourceBG;

    protected override void OnCreate()
    {
        if (Instance.IsPresent() && Instance != this)
        {
            World.Destroy(Owner);
            return;
        }
        Instance = this;
        World.KeepAcrossLoads(Owner);
    }

    public void Play2Dsound(string _audioName)
    {
        SoundClip? clip = audioProvider?.GetAudioClipByName(_audioName);
        if (clip != null)
            audioSource2D?.PlayOnce(clip);
    }

    public void Play3Dsound(string _audioName, Vector3 position) =>
        Play3Dsound(audioProvider?.GetAudioClipByName(_audioName), position);

    /// <summary>Plays the clip once at a world point through a temporary positional source; no clip does nothing.</summary>
    public void Play3Dsound(SoundClip? audioClip, Vector3 position)
    {
        if (audioClip == null)
            return;
        World.GetModule<SoundModule>()?.PlayAt(audioClip, position);
    }

    public void ChangeMusic(string _trackName, float fadeTime) =>
        ChangeMusic(audioProvider?.GetMusicTrackByName(_trackName), fadeTime);

    /// <summary>Fades the music out, switches to the clip (none: silence) and fades it in; follows game time.</summary>
    public void ChangeMusic(SoundClip? nextTrack, float fadeTime) => StartRoutine(FadeMusic(nextTrack, fadeTime));

    public void AddMusic(string trackName, SoundClip audioClip) => audioProvider?.AddMusic(trackName, audioClip);

    private IEnumerator<Wait> FadeMusic(SoundClip? nextTrack, float fadeTime)
    {
        float percent = 0;
        while (percent < FadeTop)
        {
            percent += FadeStep(fadeTime);
            SetMusicVolume(FadeTop - FadeTop * MathF.Min(percent, 1));
            yield return Wait.NextFrame;
        }

        if (audioSourceBG != null)
        {
            audioSourceBG.Clip = nextTrack;
            audioSourceBG.PlayFromStart();
        }
        percent = 0;

        do
        {
            percent += FadeStep(fadeTime);
            SetMusicVolume(FadeTop * MathF.Min(percent, 1));
            yield return Wait.NextFrame;
        }
        while (percent < FadeTop);
    }

    /// <summary>This frame's share of the fade; a fade time of 0 (or less) jumps at once, but never while time stands still.</summary>
    private float FadeStep(float fadeTime)
    {
        float dt = World.Time.DeltaTime;
        if (dt <= 0)
            return 0;
        return fadeTime > 0 ? dt / fadeTime : float.PositiveInfinity;
    }

    private void SetMusicVolume(float volume)
    {
        if (audioSourceBG != null)
            audioSourceBG.Volume = volume;
    }
}
