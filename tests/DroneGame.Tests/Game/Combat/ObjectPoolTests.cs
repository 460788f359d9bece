/*
 * Checks the tagged object pool: how it fills at scene start, hands copies out, takes them back
 * and turns down calls it cannot serve. The constructor loads a scene with two poolers and runs
 * two frames, after which the first has built its queues and the second has removed itself. Each
 * test then starts with three Bullet copies, none of Empty and two of Loot, and a Probe on each
 * copy records its activations. The pooler's static Instance is shared between tests, so it is
 * cleared before and after each one.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Game.Combat;
using DroneGame.Tests.Engine;

namespace DroneGame.Tests.Game.Combat;

/// <summary>The scene's pool: built once at start, first in first out, never growing, refusing what it cannot take.</summary>
public sealed class ObjectPoolTests : IDisposable
{
    /// <summary>Counts what a pooled object lives through.</summary>
    private sealed class Probe : Component
    {
        /// <summary>
        /// Creates should stay at one for the whole life of a copy, while Enables grows with each
        /// take.
        /// </summary>
        public int Creates, Enables;
        /// <summary>
        /// Where the object stood when it was last enabled, which shows whether the pool places a
        /// copy before or after switching it on.
        /// </summary>
        public Vector3 PositionAtEnable;

        protected internal override void OnCreate() => Creates++;

        protected internal override void OnEnable()
        {
            Enables++;
            PositionAtEnable = Transform.Position;
        }
    }

    private readonly EngineHarness _h = new();
    private objectPooler _pool = null!;

    public ObjectPoolTests()
    {
        // Cleared before the scene loads, so that the first pooler built here becomes the Instance
        // and is not taken for a surplus one.
        objectPooler.Instance = null;
        _h.World.Scenes.Register("Pools", scene =>
        {
            // The callback sets the list while the component is being added, before it builds its
            // queues. It runs at each load of the scene, so _pool then points to the newest
            // pooler.
            _pool = scene.Root("objectPooler").Add<objectPooler>(pool => pool.poollist =
            [
                Entry("Bullet", 3), Entry("Empty", 0), Entry("Loot", 2), Entry("Bullet", 5),
            ]);
            scene.Root("Second").Add<objectPooler>(pool => pool.poollist = [Entry("Bullet", 1)]);
        });
        _h.World.Scenes.Load("Pools");
        _h.Frames(2);
    }

    public void Dispose() => objectPooler.Instance = null;

    /// <summary>
    /// The template is created but not spawned; the tests look only at the probes of the copies.
    /// </summary>
    private pools Entry(string tag, int size)
    {
        var template = new SceneObject(_h.World, tag + " template");
        template.Add<Probe>();
        return new pools { tag = tag, prefab = template, size = size };
    }

    /// <summary>
    /// Turns an empty pool into an immediate failure that names the tag, so the tests need no null
    /// checks of their own.
    /// </summary>
    private SceneObject Take(string tag) => _pool.GetPrefab(tag, Vector3.Zero, Quaternion.Identity) ?? throw new Xunit.Sdk.XunitException("nothing taken of " + tag);

    private bool Warned(string fragment) => _h.World.Log.Contains(fragment, LogLevel.Warning);

    [Fact]
    public void Each_tag_gets_its_copies_inactive_under_the_pooler_and_the_first_entry_of_a_tag_wins()
    {
        Assert.Same(_pool, objectPooler.Instance);
        // Sorted, because a dictionary promises no order for its keys.
        Assert.Equal(new[] { "Bullet", "Empty", "Loot" }, _pool.poolDictionary.Keys.Order());
        Assert.Equal((3, 0, 2), (_pool.poolDictionary["Bullet"].Count, _pool.poolDictionary["Empty"].Count, _pool.poolDictionary["Loot"].Count));
        Assert.True(Warned("Bullet is listed twice"));
        Assert.All(_pool.Owner.Children, copy =>
        {
            Assert.False(copy.ActiveSelf);
            Assert.Equal(0, copy.Get<Probe>()!.Creates); // nothing of a copy runs before its take
        });
        // 3 + 0 + 2 copies; the second Bullet entry would have added five more.
        Assert.Equal(5, _pool.Owner.Children.Count);

        // The second pooler of the scene removed itself and built nothing.
        Assert.Null(_h.World.FindByName("Second"));
    }

    [Fact]
    public void A_take_activates_the_longest_waiting_copy_and_places_it_after_activation()
    {
        // Peek shows the front of the queue without removing it, so the take below must return
        // this same object.
        SceneObject first = _pool.poolDictionary["Bullet"].Peek();
        var at = new Vector3(4, 5, 6);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        SceneObject taken = _pool.GetPrefab("Bullet", at, turn)!;

        Assert.Same(first, taken);
        Assert.True(taken.ActiveInHierarchy);
        Assert.Same(_pool.Owner, taken.Parent);
        Assert.Equal(at, taken.Transform.Position);
        // The dot product of two equal unit quaternions is 1; the small slack allows for rounding.
        Assert.True(Quaternion.Dot(turn, taken.Transform.Rotation) > 0.9999f);
        Probe probe = taken.Get<Probe>()!;
        Assert.Equal((1, 1), (probe.Creates, probe.Enables));
        // The copy was enabled while still at its old place and moved to (4, 5, 6) afterwards.
        // Code in OnEnable must therefore not rely on the position of the take.
        Assert.Equal(Vector3.Zero, probe.PositionAtEnable);
    }

    [Fact]
    public void After_taking_all_a_returned_copy_is_the_next_one_out_and_a_return_under_another_tag_serves_that_tag()
    {
        SceneObject a = Take("Bullet"), b = Take("Bullet"), c = Take("Bullet");
        Assert.Equal(3, new[] { a, b, c }.Distinct().Count());
        Assert.Null(_pool.GetPrefab("Bullet", Vector3.Zero, Quaternion.Identity));
        Assert.True(Warned("Bullet is empty"));

        b.Transform.Position = new Vector3(9, 9, 9);
        _pool.SetPrefab("Bullet", b);
        Assert.False(b.ActiveSelf);
        Assert.Same(_pool.Owner, b.Parent);
        // A return switches the copy off but leaves it where it was; only the next take places it.
        Assert.Equal(new Vector3(9, 9, 9), b.Transform.Position);
        Assert.Same(b, Take("Bullet"));

        // A Bullet copy joins the Loot queue behind the two already there, so it comes out third.
        _pool.SetPrefab("Loot", a);
        Take("Loot");
        Take("Loot");
        Assert.Same(a, Take("Loot"));
    }

    [Fact]
    public void A_copy_taken_again_starts_afresh_from_its_take()
    {
        SceneObject bullet = Take("Bullet");
        // The returned copy queues behind the two that were never taken, which is why two takes
        // come before it.
        _pool.SetPrefab("Bullet", bullet);
        Take("Bullet");
        Take("Bullet");
        Assert.Same(bullet, Take("Bullet"));
        Probe probe = bullet.Get<Probe>()!;
        // Created once but enabled twice, so state that must be fresh for each take has to be
        // reset on enabling and not on creation.
        Assert.Equal((1, 2), (probe.Creates, probe.Enables));
    }

    /// <summary>What the pool refuses, and the warning it gives; nothing is lost and no queue grows.</summary>
    [Theory]
    [InlineData("take unknown", "Pool with tag Rocket doesn't exist")]
    [InlineData("take empty", "Pool Empty is empty")]
    [InlineData("take no tag", "doesn't exist")]
    [InlineData("return unknown", "Pool with tag Rocket doesn't exist; the object is not taken back")]
    [InlineData("return queued", null)]
    [InlineData("return destroyed", "Pool Bullet refused an object that is gone")]
    public void What_the_pool_cannot_do_it_refuses(string attempt, string? warning)
    {
        // Taken before the attempt to have an object that is out of the pool, which leaves one
        // Loot copy waiting.
        SceneObject outside = Take("Loot");
        SceneObject queued = _pool.poolDictionary["Bullet"].Peek();
        switch (attempt)
        {
            case "take unknown": Assert.Null(_pool.GetPrefab("Rocket", Vector3.Zero, Quaternion.Identity)); break;
            case "take empty": Assert.Null(_pool.GetPrefab("Empty", Vector3.Zero, Quaternion.Identity)); break;
            case "take no tag": Assert.Null(_pool.GetPrefab(null!, Vector3.Zero, Quaternion.Identity)); break;
            case "return unknown": _pool.SetPrefab("Rocket", outside); break;
            // The copy still waits under Bullet. Accepting it under Loot would put one object in
            // two queues and hand it out twice; it is refused without a warning being expected.
            case "return queued": _pool.SetPrefab("Loot", queued); break;
            case "return destroyed":
                _h.World.Destroy(outside);
                // Returned in the same frame as its destruction, so the pool has to notice a
                // destroyed object before another frame runs.
                _pool.SetPrefab("Bullet", outside);
                break;
        }
        _h.Frame();

        if (warning != null) Assert.True(Warned(warning), warning);
        // The same counts hold for all six attempts: the only copy missing is the Loot taken
        // above.
        Assert.Equal((3, 0, 1), (_pool.poolDictionary["Bullet"].Count, _pool.poolDictionary["Empty"].Count, _pool.poolDictionary["Loot"].Count));
        if (attempt == "return unknown")
        {
            Assert.True(outside.ActiveSelf); // untouched
        }
        // Every queued object is there once.
        var all = _pool.poolDictionary.Values.SelectMany(q => q).ToList();
        // Counted across all queues together, so a copy waiting under two tags would show as well.
        Assert.Equal(all.Count, all.Distinct().Count());
    }

    [Fact]
    public void A_reloaded_scene_builds_a_new_pool_that_serves_in_place_of_the_unloaded_one()
    {
        // Kept aside because loading the scene again overwrites _pool.
        objectPooler old = _pool;
        _h.World.Scenes.Load("Pools");
        _h.Frames(2);

        Assert.NotSame(old, _pool);
        // The test does not clear Instance itself, so the new pooler has to take over from the
        // unloaded one.
        Assert.Same(_pool, objectPooler.Instance);
        Assert.Equal(3, _pool.poolDictionary["Bullet"].Count);
    }
}
