using System.Numerics;
using DroneGame.Engine;
using DroneGame.Game.Services;

namespace DroneGame.Game.Player;

/// <summary>The drone's effects through the audio service; without a live service they are skipped.</summary>
internal static class Sounds
{
    public static void Play2D(string name)
    {
        if (AudioManager.Instance.IsPresent())
            AudioManager.Instance!.Play2Dsound(name);
    }

    public static void Play3D(string name, Vector3 at)
    {
        if (AudioManager.Instance.IsPresent())
            AudioManager.Instance!.Play3Dsound(name, at);
    }
}
