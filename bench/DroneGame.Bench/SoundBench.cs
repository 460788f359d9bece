/*
 * Times two things in turn: making the clips, with a stopwatch around the synthesis calls, and
 * running a world that plays some of them through a silent backend. Run builds that world once and
 * measures it twice, so the second pass starts from the state the first one left. Both passes
 * advance a manual clock by 1/60 s before each world frame, which keeps game time independent of
 * the machine's speed.
 */
using System.Diagnostics;
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Animation;
using DroneGame.Engine.Audio;
using DroneGame.Engine.Audio.Synthesis;
using DroneGame.Engine.Tweening;

namespace DroneGame.Bench;

/// <summary>
/// Sound, tweens and animated images in steady play: a looping music track, 40 looping positional sources
/// on moving objects and a moving listener, 50 long scale tweens and 4 animated images; plus the time to
/// synthesise the game's clips; then the same with three positional one-shots started every frame.
/// </summary>
public static class SoundBench
{
    private sealed class Orbit : Component
    {
        public float Phase;
        protected internal override void OnFrame()
        {
            // Phase is an angle in radians that grows by one per second of unscaled time, so a lap
            // of the radius-50 circle takes about 6.28 s.
            Phase += World.Time.UnscaledDeltaTime;
            Transform.Position = new Vector3(MathF.Cos(Phase) * 50f, 5f, MathF.Sin(Phase) * 50f);
        }
    }

    public static int Run(string[] args)
    {
        var watch = Stopwatch.StartNew();
        var music = MusicSynth.GamePlay();
        var lobby = MusicSynth.Lobby();
        long musicMs = watch.ElapsedMilliseconds;
        watch.Restart();
        var hum = EffectSynth.MissileLaunch();
        // From here on only the time counts for most clips: their results are dropped, and just
        // the missile sound is kept for the drones.
        EffectSynth.Explosion();
        EffectSynth.MetalCrash();
        EffectSynth.GroundCrash();
        EffectSynth.MetalHit();
        EffectSynth.Pickup();
        EffectSynth.Reload();
        EffectSynth.Click();
        foreach (var g in GunSound.Presets) EffectSynth.GunShot(g);
        long effectsMs = watch.ElapsedMilliseconds;

        var clock = new ManualClock();
        var world = new World(clock);
        world.Log.EchoToConsole = false;
        var sound = world.AddModule(new SoundModule(new SilentAudioBackend()));
        var tweens = world.AddModule(new TweenModule());
        var camera = new SceneObject(world, "Camera");
        camera.Add<SoundListener>();
        camera.Add<Orbit>();
        world.Spawn(camera);
        var bg = new SceneObject(world, "Music");
        var bgSource = bg.Add<SoundSource>();
        world.Spawn(bg);
        bgSource.Channel = MixerChannel.Music;
        bgSource.Loop = true;
        bgSource.Clip = music;
        bgSource.PlayFromStart();
        for (int i = 0; i < 40; i++)
        {
            var obj = new SceneObject(world, "Drone");
            // Start angles run from 0 to 11.7 radians, nearly two laps. The camera turns at the
            // same rate from 0, so each drone keeps its distance to the listener while both move.
            obj.Add<Orbit>().Phase = i * 0.3f;
            var s = obj.Add<SoundSource>();
            world.Spawn(obj);
            s.Spatial = true;
            s.Loop = true;
            s.Clip = hum;
            s.PlayFromStart();
        }
        var spinner = AnimatedImageMaker.Spinner();
        for (int i = 0; i < 50; i++)
        {
            var panel = new SceneObject(world, "Panel");
            world.Spawn(panel);
            // The tween must outlast both passes: their 3,420 frames make 57 s of game time,
            // against a million seconds here.
            tweens.ScaleTo(panel, Vector3.One * 2, 1e6f);
            if (i < 4)
            {
                var player = panel.Add<AnimatedImagePlayer>();
                player.Animation = spinner;
                player.Play();
            }
        }
        void Frame()
        {
            clock.Advance(1.0 / 60.0);
            world.RunFrame();
        }
        var (micros, bytes) = BenchReport.Measure(300, 2000, Frame);

        // A fight's positional one-shots: three shots a frame at points round the listener, each a tenth of a second.
        var shot = EffectSynth.GunShot(GunSound.EnemyGun);
        int shots = 0;
        void ShotsFrame()
        {
            // The counter carries on across frames and serves as the angle in radians: 0, 1, 2 in
            // the first frame, then 3, 4, 5. The points lie on a radius-30 circle about the world
            // origin.
            for (int i = 0; i < 3; i++, shots++)
                sound.PlayAt(shot, new Vector3(MathF.Cos(shots) * 30f, 2f, MathF.Sin(shots) * 30f), 0.5f);
            Frame();
        }
        var (shotMicros, shotBytes) = BenchReport.Measure(120, 1000, ShotsFrame);
        Console.WriteLine($"voices: {sound.PlayingVoiceCount}, tweens: {tweens.RunningCount}, lobby loop {lobby.LengthSeconds:0.00} s");
        BenchReport.Line("synth_music_two_loops_ms", musicMs, "F0");
        BenchReport.Line("synth_effects_all_ms", effectsMs, "F0");
        BenchReport.Line("sound_frame_us", micros);
        BenchReport.Line("sound_alloc_bytes_per_frame", bytes, "F0");
        BenchReport.Line("sound_with_one_shots_frame_us", shotMicros);
        // The whole frame's bytes, the base scene's included, are split over its three shots: 300
        // bytes a frame would print 100.0.
        BenchReport.Line("sound_one_shot_alloc_bytes", shotBytes / 3, "F1");
        return 0;
    }
}
