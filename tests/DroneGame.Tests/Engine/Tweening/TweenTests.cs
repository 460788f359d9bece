/*
 * Steps a TweenModule through simulated frames and checks the scale it writes to a scene object.
 * The world tests take a fresh harness, module and panel from Setup, start a tween with ScaleTo
 * and then advance game time through the harness, whose default frame lasts 1/60 s. Frame counts
 * therefore stand for durations: 30 frames are 0.5 s at time scale 1. The easing curve is also
 * checked directly, without a world.
 */
using System.Numerics;
using DroneGame.Engine.Tweening;

namespace DroneGame.Tests.Engine.Tweening;

public class TweenTests
{
    private static (EngineHarness h, TweenModule tweens, DroneGame.Engine.SceneObject panel) Setup(Vector3 scale)
    {
        var h = new EngineHarness();
        var tweens = h.World.AddModule(new TweenModule());
        var panel = h.Spawn("Panel");
        panel.Transform.LocalScale = scale;
        return (h, tweens, panel);
    }

    /// <summary>
    /// Six frames are 0.1 s of the 0.5 s duration, which is where t = 0.2 comes from. No ease is
    /// passed, so the rows also pin the default curve.
    /// </summary>
    [Theory]
    [InlineData(0.0f, 0)]
    [InlineData(0.08f, 6)]   // t 0.2: 2t²
    [InlineData(0.5f, 15)]   // t 0.5
    [InlineData(0.92f, 24)]  // t 0.8: 1 - 2(1-t)²
    [InlineData(1.0f, 30)]
    public void Scale_follows_ease_in_out_quadratic_over_game_time(float expectedX, int frames)
    {
        var (h, tweens, panel) = Setup(new Vector3(0, 1, 0));
        var tween = tweens.ScaleTo(panel, new Vector3(1, 1, 0), 0.5f);
        h.Frames(frames);
        Assert.Equal(expectedX, panel.Transform.LocalScale.X, 4);
        Assert.Equal(1f, panel.Transform.LocalScale.Y);
        Assert.Equal(frames >= 30, tween.IsComplete);
    }

    [Fact]
    public void A_tween_started_inside_a_frame_lasts_its_duration_from_there()
    {
        var (h, tweens, panel) = Setup(new Vector3(0, 1, 0));
        Tween? tween = null;
        // The posted action runs inside the next frame, and that frame must not count towards the
        // tween: X is still 0 after it, 29 more frames leave the tween running and the 30th
        // completes it.
        h.World.PostToMainThread(() => tween = tweens.ScaleTo(panel, Vector3.One, 0.5f));
        h.Frame();
        Assert.Equal(0f, panel.Transform.LocalScale.X);
        h.Frames(29);
        Assert.True(tween!.IsRunning);
        h.Frame();
        Assert.True(tween.IsComplete);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
    }

    [Fact]
    public void Stands_still_at_time_scale_zero_and_follows_slow_motion()
    {
        var (h, tweens, panel) = Setup(Vector3.Zero);
        tweens.ScaleTo(panel, Vector3.One, 1f, Ease.Linear);
        h.Frames(30);
        Assert.Equal(0.5f, panel.Transform.LocalScale.X, 4);
        h.World.Time.TimeScale = 0;
        h.Frames(120);
        Assert.Equal(0.5f, panel.Transform.LocalScale.X, 4);
        h.World.Time.TimeScale = 0.3f;
        h.Frames(50); // 0.25 s of game time
        Assert.Equal(0.75f, panel.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Cancel_and_replacement_leave_the_scale_where_it_is()
    {
        var (h, tweens, panel) = Setup(Vector3.Zero);
        var first = tweens.ScaleTo(panel, Vector3.One, 1f, Ease.Linear);
        h.Frames(30);
        // The replacement starts from the current scale, 0.5 on each axis. Halfway through its
        // second, X has gone from 0.5 towards 0 and is 0.25, while Y has gone from 0.5 towards 1
        // and is 0.75.
        var second = tweens.ScaleTo(panel, new Vector3(0, 1, 0), 1f, Ease.Linear); // close while opening
        Assert.False(first.IsRunning);
        Assert.False(first.IsComplete);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), second.From);
        h.Frames(30);
        Assert.Equal(0.25f, panel.Transform.LocalScale.X, 4);
        Assert.Equal(0.75f, panel.Transform.LocalScale.Y, 4);
        second.Cancel();
        h.Frames(30);
        Assert.Equal(0.25f, panel.Transform.LocalScale.X, 4);
        Assert.Equal(0, tweens.RunningCount);
    }

    [Fact]
    public void No_duration_sets_the_target_at_once_and_a_destroyed_object_ends_its_tween()
    {
        var (h, tweens, panel) = Setup(Vector3.Zero);
        var instant = tweens.ScaleTo(panel, Vector3.One, 0f);
        Assert.True(instant.IsComplete);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);

        var tween = tweens.ScaleTo(panel, Vector3.Zero, 1f);
        panel.SetActive(false);
        h.Frames(30);
        Assert.True(tween.IsRunning); // goes on while inactive
        h.World.Destroy(panel);
        h.Frame();
        Assert.False(tween.IsRunning);
        Assert.Equal(0, tweens.RunningCount);
    }

    /// <summary>
    /// Progress outside 0 to 1 is clamped, so -1 gives 0 and 2 gives 1. At 0.75 the second half
    /// applies: 1 - 2 * 0.25² = 0.875.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.125f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.875f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    public void Ease_in_out_quad_curve(float t, float value) => Assert.Equal(value, Easing.Evaluate(Ease.InOutQuad, t), 5);
}
