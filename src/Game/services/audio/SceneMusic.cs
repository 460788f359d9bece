using DroneGame.Engine;

namespace DroneGame.Game.Services;

/// <summary>Asks the audio service for the scene's music track (with the usual half-second fade) when the scene starts.</summary>
public sealed class SceneMusic : Component
{
    public string trackName = "";
    public float fadeTime = 0.5f;

    protected override void OnStart()
    {
        AudioManager? audio = AudioManager.Instance;
        if (!audio.IsPresent())
            return;
        World.Log.Info("Tovrin music " + trackName);
        audio!.ChangeMusic(trackName, fadeTime);
    }
}
