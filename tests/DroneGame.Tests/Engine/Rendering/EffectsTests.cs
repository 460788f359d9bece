/*
 * Checks the timing and motion of particle bursts and the point history of trails, by running
 * frames at 60 a second. The Burst helper gives each burst test a world of its own with the same
 * settings and seed, so differences come only from the end action or the number of frames run.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Rendering;

namespace DroneGame.Tests.Engine.Rendering;

public class EffectsTests
{
    private static (EngineHarness h, SceneObject obj, ParticleBurst burst) Burst(BurstEnd end)
    {
        var h = new EngineHarness();
        // The object is built outside the world and spawned last. A burst starts playing when it
        // is enabled, so its settings have to be in place by then.
        var obj = new SceneObject(h.World, "Explosion");
        obj.Transform.Position = new Vector3(10, 2, 5);
        var burst = obj.Add<ParticleBurst>();
        burst.Count = 20;
        burst.Lifetime = 1f;
        burst.EmitDuration = 0.5f;
        burst.Seed = 7;
        burst.EndAction = end;
        h.World.Spawn(obj);
        return (h, obj, burst);
    }

    [Theory]
    [InlineData(BurstEnd.DestroyObject)]
    [InlineData(BurstEnd.DeactivateObject)]
    [InlineData(BurstEnd.Nothing)]
    public void A_burst_plays_when_enabled_and_removes_itself_after_its_time(BurstEnd end)
    {
        var (h, obj, burst) = Burst(end);
        Assert.True(burst.IsPlaying);
        Assert.Equal(1, RenderWorld.Of(h.World).BurstCount);
        h.Frames(80); // 1.33 s: the last particle (let out at 0.5 s) is still alive
        Assert.True(burst.IsPlaying);
        Assert.True(obj.IsPresent());
        h.Frames(20); // past 1.5 s
        Assert.False(burst.IsPlaying);
        Assert.Equal(end == BurstEnd.DestroyObject, !obj.IsPresent());
        Assert.Equal(end != BurstEnd.DeactivateObject, obj.ActiveSelf);
        // Only a burst that neither destroys nor deactivates its object stays registered with the
        // render world after it has finished.
        Assert.Equal(end == BurstEnd.Nothing ? 1 : 0, RenderWorld.Of(h.World).BurstCount);
    }

    [Fact]
    public void Particles_fly_out_from_where_the_burst_started_and_fade()
    {
        var (h, obj, burst) = Burst(BurstEnd.DestroyObject);
        // Without gravity a particle can travel no farther than its top speed times 0.2 s, which
        // is the bound checked below.
        burst.Gravity = Vector3.Zero;
        h.Frames(12); // 0.2 s
        Assert.True(burst.TryGetParticle(0, out var p0, out float size, out var color));
        Assert.False(burst.TryGetParticle(19, out _, out _, out _), "the last particle is let out at 0.5 s");
        Assert.InRange(Vector3.Distance(p0, new Vector3(10, 2, 5)), 0.01f, burst.SpeedMax * 0.2f + 1e-3f);
        Assert.True(size < burst.StartSize && color.A < 1f);

        obj.Transform.Position += new Vector3(100, 0, 0); // particles stay where they were let out
        Assert.True(burst.TryGetParticle(0, out var moved, out _, out _));
        Assert.Equal(p0, moved);
        Assert.Equal(8, burst.VisibleCount(0.4f));
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        // The bursts live in separate worlds and share only the seed and the frame count. By 30
        // frames, or 0.5 s, the ten particles compared are all out.
        var (h1, _, a) = Burst(BurstEnd.Nothing);
        var (h2, _, b) = Burst(BurstEnd.Nothing);
        h1.Frames(30);
        h2.Frames(30);
        for (int i = 0; i < 10; i++)
        {
            Assert.True(a.TryGetParticle(i, out var pa, out _, out _));
            Assert.True(b.TryGetParticle(i, out var pb, out _, out _));
            Assert.Equal(pa, pb);
        }
    }

    [Fact]
    public void A_trail_keeps_the_recent_positions_newest_first()
    {
        var h = new EngineHarness();
        var bullet = h.Spawn("Bullet");
        var trail = bullet.Add<Trail>();
        trail.Seconds = 0.1f;
        // Ten frames last about 0.17 s, longer than the 0.1 s kept, so the oldest points must have
        // been dropped. About six remain, and the range allows one either way.
        for (int i = 1; i <= 10; i++)
        {
            bullet.Transform.Position = new Vector3(0, 0, i);
            h.Frame();
        }
        Assert.InRange(trail.PointCount, 5, 7); // 0.1 s at 60 frames a second
        Assert.Equal(new Vector3(0, 0, 10), trail.GetPoint(0, out float age));
        Assert.Equal(0f, age, 4);
        Assert.Equal(new Vector3(0, 0, 9), trail.GetPoint(1, out _));
        // Going off and on again empties the trail, so a reused bullet does not draw a streak from
        // its last place.
        bullet.SetActive(false);
        bullet.SetActive(true);
        Assert.Equal(0, trail.PointCount);
    }
}
