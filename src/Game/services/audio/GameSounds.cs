/*
 * Builds the whole sound set in memory: Synthesise generates each clip at one shared sample rate,
 * wraps the clips as named entries and hands both lists to the constructor. Playing and lookup
 * happen elsewhere, with AudioProvider matching entries by name. No result is cached here, so a
 * second call to Synthesise generates everything again.
 */
using DroneGame.Engine.Audio;
using DroneGame.Engine.Audio.Synthesis;

namespace DroneGame.Game.Services;

/// <summary>
/// The game's own clips, synthesised once per run: an effect library for every effect name the game plays
/// (some with several variants, one picked at random) and the two music tracks.
/// </summary>
public sealed class GameSounds
{
    public GameSounds(IReadOnlyList<soundLibrary> effects, IReadOnlyList<MusicLibrary> music)
    {
        // Both lists are kept by reference, so a caller that later changes its list changes this
        // object too.
        Effects = effects;
        Music = music;
    }

    public IReadOnlyList<soundLibrary> Effects { get; }
    public IReadOnlyList<MusicLibrary> Music { get; }

    public static GameSounds Synthesise(int sampleRate = EffectSynth.DefaultSampleRate)
    {
        // Lookup compares names ordinally, so a changed letter or case makes GetAudioClipByName
        // return null; settingView, for one, asks for "ButtonClick".
        var effects = new List<soundLibrary>
        {
            Library("ButtonClick", EffectSynth.Click("ButtonClick 1", 1800f, sampleRate), EffectSynth.Click("ButtonClick 2", 1500f, sampleRate)),
            Library("MissileLaunch", EffectSynth.MissileLaunch("MissileLaunch", 606, sampleRate)),
            Library("Reloading", EffectSynth.Reload("Reloading", 505, sampleRate)),
            Library("GotLoot", EffectSynth.Pickup("GotLoot", sampleRate)),
            Library("MetalHit", EffectSynth.MetalHit("MetalHit 1", 404, sampleRate), EffectSynth.MetalHit("MetalHit 2", 414, sampleRate),
                EffectSynth.MetalHit("MetalHit 3", 424, sampleRate)),
            Library("Explosion", EffectSynth.Explosion("Explosion 1", 1f, 101, sampleRate), EffectSynth.Explosion("Explosion 2", 1.3f, 111, sampleRate),
                EffectSynth.Explosion("Explosion 3", 0.8f, 121, sampleRate)),
            Library("GunShot", EffectSynth.GunShot(GunSound.EnemyGun, "GunShot", sampleRate)),
            Library("MetalCrash", EffectSynth.MetalCrash("MetalCrash", 202, sampleRate)),
            Library("GroundCrash", EffectSynth.GroundCrash("GroundCrash", 303, sampleRate)),
        };
        var music = new List<MusicLibrary>
        {
            new(MusicSynth.LobbyTrack, MusicSynth.Lobby(sampleRate)),
            new(MusicSynth.GamePlayTrack, MusicSynth.GamePlay(sampleRate)),
        };
        return new GameSounds(effects, music);
    }

    /// <summary>
    /// The params array becomes audioClips itself, and its length bounds the random pick: three
    /// variants for MetalHit, one for Reloading.
    /// </summary>
    private static soundLibrary Library(string name, params SoundClip[] clips) => new() { audioName = name, audioClips = clips };
}
