using System.Numerics;
using DroneGame.Engine;

namespace DroneGame.Tests.Engine;

public class TemplateTests
{
    public sealed class Powers { public float CurrentHealth = 100; }

    private sealed class Drone : Component
    {
        public Powers Record = new();
        public SceneObject? Rotor;
        public Drone? Self;
        public List<SceneObject> Parts = new();
        public int Creates, Enables;
        protected internal override void OnCreate() => Creates++;
        protected internal override void OnEnable() => Enables++;
    }

    private static (SceneObject template, Drone drone) MakeTemplate(World world)
    {
        var root = new SceneObject(world, "Hornet") { Tag = "Player" };
        var rotor = new SceneObject(world, "Rotor");
        rotor.SetParent(root);
        var drone = root.Add<Drone>();
        drone.Rotor = rotor;
        drone.Self = drone;
        drone.Parts.Add(rotor);
        return (root, drone);
    }

    [Fact]
    public void A_copy_remaps_references_inside_its_tree_and_shares_data_records()
    {
        var h = new EngineHarness();
        var (template, original) = MakeTemplate(h.World);
        var copy = h.World.SpawnCopy(template, new Vector3(1, 2, 3), Quaternion.Identity);
        var drone = copy.Get<Drone>()!;

        Assert.Equal("Hornet", copy.Name);
        Assert.Equal("Player", copy.Tag);
        Assert.Same(copy.Children[0], drone.Rotor);
        Assert.Same(drone, drone.Self);
        Assert.Same(copy.Children[0], drone.Parts[0]);
        Assert.NotSame(original.Parts, drone.Parts);
        Assert.Same(original.Record, drone.Record); // the data record is shared
        drone.Record.CurrentHealth = 40;
        Assert.Equal(40, original.Record.CurrentHealth);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.Equal(0, original.Creates); // the template itself stays inert
        Assert.Equal(1, drone.Creates);
    }

    [Fact]
    public void An_inactive_copy_runs_no_hooks_until_activated()
    {
        var h = new EngineHarness();
        var (template, _) = MakeTemplate(h.World);
        var copy = h.World.SpawnCopy(template, active: false);
        var drone = copy.Get<Drone>()!;
        Assert.Equal(0, drone.Creates + drone.Enables);
        copy.SetActive(true);
        Assert.Equal(1, drone.Creates);
        Assert.Equal(1, drone.Enables);
    }
}
