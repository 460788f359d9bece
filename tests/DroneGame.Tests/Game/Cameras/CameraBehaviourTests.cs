/*
 * Checks three camera behaviours by building a small scene, letting its start frames run, then
 * driving the world frame by frame and reading back transforms or noise gains. Hits arrive by
 * calling the static delegate playerBehaviour.GetOnDamage, which the shaking camera answers; the
 * radar and orbit cameras are steered only by moving their targets' transforms. Because that
 * delegate is static and outlives a world, the game's statics are cleared before and after each
 * test. Each case must load its scene before it changes anything, since the followers read their
 * setup at start.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Cameras;
using DroneGame.Game;
using DroneGame.Game.Cameras;
using DroneGame.Game.Player;
using DroneGame.Tests.Engine;
using DroneGame.Tests.Game.Flight;

namespace DroneGame.Tests.Game.Cameras;

/// <summary>The play camera's shake on hits, the radar rig's follow, and the orbit camera.</summary>
public sealed class CameraBehaviourTests : IDisposable
{
    private readonly EngineHarness _h = new();

    /// <summary>
    /// A camera still subscribed from another test would answer this test's hits too, so the
    /// statics are emptied before a scene is built.
    /// </summary>
    public CameraBehaviourTests() => GameStatics.Clear();

    public void Dispose() => GameStatics.Clear();

    private void Load(Action<Scene> build)
    {
        _h.World.Scenes.Register("Cameras", build);
        _h.World.Scenes.Load("Cameras");
        // Two frames let the components start; only after that do hits, targets and offsets have
        // an effect the tests can read.
        _h.Frames(2);
    }

    /// <summary>
    /// Returns the noise of the virtual camera on the same object as the shake script. The gains 4
    /// and 3 are distinct, so the caller can tell that each one reached its own field.
    /// </summary>
    private CameraNoise ShakingCamera()
    {
        CameraNoise? noise = null;
        Load(scene =>
        {
            SceneObject obj = scene.Root("PlayCamera");
            noise = obj.Add<VirtualCamera>().Noise;
            obj.Add<playerCamera>(s =>
            {
                s.m_ShakeAmplitude = 4f;
                s.m_ShakeFrequency = 3f;
            });
        });
        return noise!;
    }

    /// <summary>Hits at these game times (seconds from the first); the gains at the probe times: S shaking, 0 steady.</summary>
    [Theory]
    [InlineData(new[] { 0.0 }, new[] { 0.05, 0.19, 0.21 }, "SS0")]
    [InlineData(new[] { 0.0, 0.1 }, new[] { 0.15, 0.21, 0.35 }, "S00")] // the first hit's stop ends the shake; the second's changes nothing
    public void A_hit_shakes_for_a_fifth_of_a_game_second_and_each_hit_schedules_its_own_stop(double[] hits, double[] probes, string expected)
    {
        CameraNoise noise = ShakingCamera();
        double start = _h.World.Time.Time;
        // Index of the next hit to send, kept across probes so that no hit is sent twice.
        int next = 0;
        var seen = new System.Text.StringBuilder();
        foreach (double probe in probes)
        {
            // The 1e-6 margin absorbs rounding in the summed 0.01 s frames; without it a probe or
            // hit could slip by one frame. With hits at 0 and 0.1, the stops fall at 0.2 and 0.3,
            // so the probe at 0.15 reads S and those at 0.21 and 0.35 read 0.
            while (_h.World.Time.Time - start < probe - 1e-6)
            {
                if (next < hits.Length && _h.World.Time.Time - start >= hits[next] - 1e-6)
                {
                    playerBehaviour.GetOnDamage!();
                    next++;
                }
                _h.Frame(0.01);
            }
            // Both gains must agree: if just one is set or cleared, the mark is '?', which matches
            // no expected string.
            seen.Append(noise.AmplitudeGain == 4f && noise.FrequencyGain == 3f ? 'S' : noise.AmplitudeGain == 0f && noise.FrequencyGain == 0f ? '0' : '?');
        }
        Assert.Equal(expected, seen.ToString());
    }

    [Fact]
    public void A_hit_while_time_is_stopped_shakes_until_game_time_has_run_a_fifth_of_a_second()
    {
        CameraNoise noise = ShakingCamera();
        _h.World.Time.TimeScale = 0f;
        playerBehaviour.GetOnDamage!();
        // The frames pass with the time scale at zero, so game time stands still and the stop, due
        // 0.2 game seconds after the hit, cannot come.
        _h.Frames(120);
        Assert.Equal(4f, noise.AmplitudeGain);

        _h.World.Time.TimeScale = 0.3f; // the game over's slow motion: about 0.67 s of real time
        double real = 0;
        // Counts real time until the stop: 0.2 game seconds at scale 0.3 take 0.2 / 0.3 = 0.667 s.
        // The range checked below leaves room for whole frames of 0.01 s.
        while (noise.AmplitudeGain != 0f)
        {
            _h.Frame(0.01);
            real += 0.01;
        }
        Assert.InRange(real, 0.65, 0.69);
    }

    [Fact]
    public void The_radar_rig_takes_the_target_s_place_and_heading_and_keeps_its_own_pitch_and_roll()
    {
        SceneObject? target = null, rig = null;
        Load(scene =>
        {
            target = scene.Root("PlayerRADAR");
            target.Tag = radarFollowScript.TargetTag;
            rig = scene.Root("RadarRig");
            // Pitch 10 and roll 5 differ from the target's 340 and 20, so copying the whole
            // rotation would fail. Only the yaw of 75 should come across, giving (10, 75, 5).
            rig.Transform.EulerAngles = new Vector3(10f, 0f, 5f);
            rig.Add<radarFollowScript>();
        });
        target!.Transform.Position = new Vector3(12f, 30f, -4f);
        target.Transform.EulerAngles = new Vector3(340f, 75f, 20f); // nose up, turned right, rolled
        _h.Frame();

        Assert.Equal(target.Transform.Position, rig!.Transform.Position);
        Near.Equal(new Vector3(10f, 75f, 5f), rig.Transform.EulerAngles, 1e-3f);
    }

    [Fact]
    public void Without_a_radar_target_at_start_the_rig_stays_where_it_is()
    {
        SceneObject? rig = null;
        Load(scene =>
        {
            rig = scene.Root("RadarRig");
            rig.Transform.Position = new Vector3(1f, 2f, 3f);
            rig.Add<radarFollowScript>();
        });
        // Spawned after the load's frames, so the follower has already looked for its target and
        // found none. The tag is the right one, which leaves the timing as the reason the rig
        // stays put.
        SceneObject late = _h.Spawn("Late");
        late.Tag = radarFollowScript.TargetTag; // found only if it exists when the follower starts
        late.Transform.Position = new Vector3(50f, 0f, 0f);
        _h.Frames(3);
        Assert.Equal(new Vector3(1f, 2f, 3f), rig!.Transform.Position);
    }

    /// <summary>Speed in degrees per second and the frames run at 50 per second; then where the camera is, seen from above.</summary>
    [Theory]
    [InlineData(50f, 1, 1f)]      // one degree per frame, +x turning toward -z
    [InlineData(50f, 90, 90f)]
    [InlineData(50f, 360, 0f)]    // a full circle in 7.2 s
    [InlineData(-50f, 90, -90f)]  // the other way
    public void The_orbit_camera_circles_its_target_at_its_speed_looking_at_it(float speed, int frames, float degrees)
    {
        SceneObject? target = null, eye = null;
        RecorderCamera? orbit = null;
        Load(scene =>
        {
            target = scene.Root("Target");
            target.Transform.Position = new Vector3(5f, 1f, 5f);
            eye = scene.Root("Recorder");
            orbit = eye.Add<RecorderCamera>(o =>
            {
                o.target = target.Transform;
                o.speed = speed;
            });
        });
        // Start frames have run; count from where the start put it.
        orbit!.offset = new Vector3(orbit.distance, 0f, 0f);
        // The expected radius below stays 3, the distance in force at start, so a camera that read
        // this value again would end up 10 units away.
        orbit.distance = 10f; // read once, at start: no effect now
        _h.Frames(frames, 0.02);

        // At 50 degrees per second, a frame of 0.02 s turns one degree. After 90 frames the angle
        // is a quarter turn, so the camera should be at the target plus (0, 0, -3); the minus on
        // the sine makes positive speeds turn from +x toward -z.
        float a = degrees * MathF.PI / 180f;
        Vector3 expected = target!.Transform.Position + new Vector3(MathF.Cos(a), 0f, -MathF.Sin(a)) * 3f;
        // The tolerance is looser than for the heading because up to 360 small turns add up their
        // rounding.
        Near.Equal(expected, eye!.Transform.Position, 2e-3f);
        Near.Equal(Vector3.Normalize(target.Transform.Position - eye.Transform.Position), eye.Transform.Forward, 1e-4f);
    }

    [Fact]
    public void A_moving_target_carries_the_orbit_with_it_and_no_target_leaves_it_still()
    {
        SceneObject? target = null, eye = null, idle = null;
        Load(scene =>
        {
            target = scene.Root("Target");
            eye = scene.Root("Recorder");
            // With speed 0 the offset stays at (3, 0, 0), so any movement of the camera comes from
            // the target alone.
            eye.Add<RecorderCamera>(o => { o.target = target.Transform; o.speed = 0f; });
            idle = scene.Root("Idle");
            idle.Transform.Position = new Vector3(7f, 7f, 7f);
            idle.Add<RecorderCamera>();
        });
        target!.Transform.Position += new Vector3(0f, 0f, 20f);
        _h.Frame();
        Near.Equal(target.Transform.Position + new Vector3(3f, 0f, 0f), eye!.Transform.Position);
        Assert.Equal(new Vector3(7f, 7f, 7f), idle!.Transform.Position);
    }
}
