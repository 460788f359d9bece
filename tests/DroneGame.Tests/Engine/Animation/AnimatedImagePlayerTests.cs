/*
 * Tests of frame-by-frame picture animation, driven by the harness clock at 60 frames a second.
 * One test follows a player through play, looping, a held time scale and stop; the other looks at
 * the pixels the spinner maker draws.
 */
using DroneGame.Engine.Animation;

namespace DroneGame.Tests.Engine.Animation;

public class AnimatedImagePlayerTests
{
    [Fact]
    public void Plays_in_a_loop_holds_at_time_scale_zero_and_stops_at_the_first_frame()
    {
        var h = new EngineHarness();
        var player = h.Spawn("ReloadingAnim").Add<AnimatedImagePlayer>();
        player.Animation = AnimatedImageMaker.Spinner(frameCount: 12, framesPerSecond: 12f);
        h.Frame();
        player.Play();
        Assert.True(player.IsPlaying);

        h.Frames(30); // 0.5 s: frame 6
        Assert.Equal(6, player.FrameIndex);
        // 75 frames in all are 1.25 s, and 1.25 × 12 is step 15, which wraps past 12 pictures to
        // 3.
        h.Frames(45); // 1.25 s: wrapped to frame 3
        Assert.Equal(3, player.FrameIndex);
        h.World.Time.TimeScale = 0;
        int version = player.FrameVersion;
        h.Frames(20);
        Assert.Equal(version, player.FrameVersion);

        player.Stop();
        Assert.False(player.IsPlaying);
        Assert.Equal(0, player.FrameIndex);
        Assert.Same(player.Animation.Frames[0], player.CurrentFrame);
    }

    [Fact]
    public void Spinner_frames_differ_and_draw_a_ring_with_a_clear_middle()
    {
        var spinner = AnimatedImageMaker.Spinner(size: 32, frameCount: 8);
        Assert.Equal(8, spinner.Frames.Count);
        var a = spinner.Frames[0].Rgba;
        var b = spinner.Frames[4].Rgba;
        Assert.NotEqual(a, b);
        // Row 16, column 16 of a 32-pixel-wide picture with four bytes a pixel; + 3 picks the
        // alpha byte.
        Assert.Equal(0, a[(16 * 32 + 16) * 4 + 3]); // centre transparent
        Assert.Contains(a.Where((_, i) => i % 4 == 3), alpha => alpha > 200);
    }
}
