/*
 * Checks how scene objects are built: children made under a parent, components added with
 * settings, and whole scenes made by a registered builder. The common thread is when things come
 * alive. An object made with new is inert until it joins a live parent or a scene, while a
 * component added to a live, active object gets OnCreate and OnEnable inside the Add call.
 * Settings therefore have to be passed to Add if the first hooks are to see them.
 */
using System.Numerics;
using DroneGame.Engine;

namespace DroneGame.Tests.Engine;

public class SceneBuildingTests
{
    /// <summary>Writes the value of its setting at each hook it gets.</summary>
    private sealed class SettingProbe : Component
    {
        public List<string> Journal = new();
        public int Setting;

        /// <summary>
        /// The value is written into the text at the moment of the call, so later changes to
        /// Setting cannot alter what the journal shows.
        /// </summary>
        protected internal override void OnCreate() => Journal.Add($"create {Setting}");
        protected internal override void OnEnable() => Journal.Add($"enable {Setting}");
    }

    [Fact]
    public void A_child_is_made_under_its_parent_at_the_parents_pose_in_the_order_asked()
    {
        var h = new EngineHarness();
        var parent = new SceneObject(h.World, "Panel");
        parent.Transform.Position = new Vector3(5, 6, 7);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var first = parent.Child("FireButton");
        var second = parent.Child("MissileButton");

        Assert.Equal(new[] { first, second }, parent.Children);
        Assert.Same(parent, first.Parent);
        Assert.Equal("FireButton", first.Name);
        // A local position of zero puts the child exactly on its parent, so its world position is
        // the parent's (5, 6, 7).
        Assert.Equal(Vector3.Zero, first.Transform.LocalPosition);
        Assert.Equal(new Vector3(5, 6, 7), first.Transform.Position);
        Assert.Same(second, parent.FindChild("MissileButton"));
        // The parent was never spawned, and being parented does not make a child live by itself.
        Assert.False(first.IsLive);
    }

    [Fact]
    public void A_child_of_a_live_object_is_live_and_its_components_wake_at_once()
    {
        var h = new EngineHarness();
        var hud = h.Spawn("HUD");
        var child = hud.Child("Score");
        var probe = child.Add<SettingProbe>();
        Assert.True(child.IsLive);
        Assert.Equal(new[] { "create 0", "enable 0" }, probe.Journal);
    }

    [Fact]
    public void Settings_given_with_a_component_are_in_place_before_its_first_hooks()
    {
        var h = new EngineHarness();
        var obj = h.Spawn("Gun");
        var journal = new List<string>();
        var probe = obj.Add<SettingProbe>(p =>
        {
            // Swapping in an outside list before the hooks run lets the test read it inside the
            // callback, where probe is not assigned yet.
            p.Journal = journal;
            p.Setting = 7;
            Assert.Same(obj, p.Owner); // attached already: settings may reach the object
            Assert.Empty(journal);
        });
        // Had the hooks run before the callback, they would have written "create 0" to the
        // component's own list and left this one empty.
        Assert.Equal(new[] { "create 7", "enable 7" }, journal);
        Assert.Same(probe, obj.Get<SettingProbe>());
    }

    [Fact]
    public void A_scene_knows_its_world_and_keeps_its_roots_in_the_order_made()
    {
        var h = new EngineHarness();
        Scene? built = null;
        SceneObject? inner = null;
        h.World.Scenes.Register("Test", scene =>
        {
            built = scene;
            inner = scene.Root("First").Child("Inner");
            // Add takes an object that already exists, while Root makes one. Both must append to
            // the same list, which is why this stands between two Root calls.
            scene.Add(new SceneObject(scene.World, "Second"));
            scene.Root("Third");
        });
        h.World.Scenes.Load("Test");
        // The scene is examined only after a full frame, by which time the builder must have run
        // and filled built and inner.
        h.Frame();

        Assert.Same(h.World, built!.World);
        // Inner is missing from the expected names because a child is not a root, though it comes
        // alive with its parent.
        Assert.Equal(new[] { "First", "Second", "Third" }, built.RootObjects.Select(o => o.Name));
        Assert.All(built.RootObjects, o => Assert.True(o.IsLive));
        Assert.True(inner!.IsLive);
    }
}
