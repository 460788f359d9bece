/*
 * Covers the settings that decide how a frame looks and what is in it: saturation from
 * post-process volumes, the profile's set of overrides, quality levels, and the renderer and light
 * lists of RenderWorld. RenderWorld.Of is called once per test and the same object is read again
 * after each change, so its values must follow the scene without a refresh call. The quality and
 * profile tests need no world.
 */
using DroneGame.Engine;
using DroneGame.Engine.Rendering;

namespace DroneGame.Tests.Engine.Rendering;

public class PostProcessAndQualityTests
{
    [Fact]
    public void Saturation_comes_from_the_winning_volumes_active_colour_adjustment()
    {
        var h = new EngineHarness();
        var render = RenderWorld.Of(h.World);
        Assert.Equal(0f, render.Saturation);

        var low = h.Spawn("Low").Add<PostProcessVolume>();
        low.Profile = new PostProcessProfile();
        low.Profile.Add<ColorAdjustments>().Saturation = 30;
        var high = h.Spawn("High").Add<PostProcessVolume>();
        high.Priority = 1;
        high.Profile = new PostProcessProfile();
        // The volume of higher priority wins as a whole. Low's 30 does not show through just
        // because High leaves saturation unset.
        Assert.Equal(0f, render.Saturation); // the winner has no colour adjustment

        var adjust = high.Profile.Add<ColorAdjustments>();
        adjust.Saturation = -100;
        Assert.Equal(-100f, render.Saturation);
        // An inactive adjustment counts as absent, but its volume still wins, so the result is 0
        // and not Low's 30.
        adjust.Active = false;
        Assert.Equal(0f, render.Saturation);
        adjust.Active = true;
        // Deactivating the owner takes the volume itself out of the contest, and only then does
        // Low's 30 apply.
        high.Owner.SetActive(false);
        Assert.Equal(30f, render.Saturation);
    }

    /// <summary>
    /// Out-of-range values are clamped to the nearer end when read back, and NaN, which a plain
    /// clamp would let through, becomes 0.
    /// </summary>
    [Theory]
    [InlineData(-250f, -100f)]
    [InlineData(150f, 100f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(-40f, -40f)]
    public void Saturation_is_kept_within_minus_and_plus_100(float set, float read)
    {
        var adjust = new ColorAdjustments { Saturation = set };
        Assert.Equal(read, adjust.Saturation);
    }

    [Fact]
    public void A_profile_finds_an_override_or_says_it_has_none()
    {
        var profile = new PostProcessProfile();
        Assert.False(profile.TryGet(out ColorAdjustments? none));
        Assert.Null(none);
        var first = profile.Add<ColorAdjustments>();
        // A second Add of the same type returns the existing override, so a profile holds one of
        // them and the single Remove below empties it.
        Assert.Same(first, profile.Add<ColorAdjustments>());
        Assert.True(profile.TryGet(out ColorAdjustments? found));
        Assert.Same(first, found);
        Assert.True(profile.Remove<ColorAdjustments>());
        Assert.Empty(profile.Overrides);
    }

    [Fact]
    public void Quality_levels_switch_and_expensive_changes_wait_when_asked()
    {
        var q = new QualitySettings();
        Assert.Equal(3, q.Level);
        Assert.Equal([1, 2, 3], q.Levels.Select(l => l.Level));

        // The current level moves to 1 at once while the expensive part stays at 3. The next
        // SetLevel with the default argument brings both to 2.
        Assert.True(q.SetLevel(1, applyExpensiveChanges: false));
        Assert.Equal(1, q.Current.Level);
        Assert.Equal(3, q.Expensive.Level);
        Assert.True(q.SetLevel(2));
        Assert.Equal(2, q.Expensive.Level);

        // A refused level must leave Version alone, or readers watching it would react to a change
        // that did not happen.
        int version = q.Version;
        Assert.False(q.SetLevel(4));
        Assert.False(q.SetLevel(0));
        Assert.Equal(2, q.Level);
        Assert.Equal(version, q.Version);
        Assert.True(q.Levels[0].RenderScale < q.Levels[2].RenderScale || q.Levels[0].EffectDensity < q.Levels[2].EffectDensity);
    }

    [Fact]
    public void Renderers_and_lights_are_listed_only_while_they_run()
    {
        var h = new EngineHarness();
        var obj = h.Spawn("Box");
        var renderer = obj.Add<MeshRenderer>();
        renderer.Mesh = Mesh.Box;
        var light = obj.Add<Light>();
        var render = RenderWorld.Of(h.World);
        Assert.Equal(1, render.RendererCount);
        Assert.Equal(1, render.LightCount);

        // The copy brings its own renderer and light, and both join the lists at once, without a
        // frame in between.
        var copy = h.World.SpawnCopy(obj);
        Assert.Equal(2, render.RendererCount);
        renderer.Enabled = false;
        Assert.Equal(1, render.RendererCount);
        // With the first renderer disabled, the copy's moves to index 0, so the list has no gaps
        // and an index is not a lasting handle.
        Assert.Same(copy.Get<MeshRenderer>(), render.GetRenderer(0));
        obj.SetActive(false);
        Assert.Equal(1, render.LightCount);
        h.World.Destroy(copy);
        // Destruction is completed during the frame, so the lists are read after it.
        h.Frame();
        Assert.Equal(0, render.RendererCount);
        Assert.Equal(0, render.LightCount);
        Assert.NotNull(light);
    }
}
