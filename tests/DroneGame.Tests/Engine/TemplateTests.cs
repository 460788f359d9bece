/*
 * Checks what SpawnCopy does with the fields of components when it copies an object tree.
 * References to objects and components inside the tree are redirected to their counterparts in the
 * copy; collections and the camera's noise settings are duplicated; data such as records, meshes,
 * textures and clips, and objects outside the tree, stay shared. Templates are made with new and
 * never spawned, so they stay inert while their copies come alive. Two builders make the
 * templates, and the Fields table lets one theory check each kind of field by name.
 */
using System.Numerics;
using System.Reflection;
using DroneGame.Engine;
using DroneGame.Engine.Audio;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.Rendering;
using DroneGame.Engine.UI;

namespace DroneGame.Tests.Engine;

public class TemplateTests
{
    /// <summary>
    /// A plain class, neither component nor scene object, so a copy points at the same instance as
    /// the template.
    /// </summary>
    public sealed class Powers { public float CurrentHealth = 100; }

    private sealed class Drone : Component
    {
        public Powers Record = new();
        public SceneObject? Rotor;
        /// <summary>
        /// Points back at the component itself. A copier has to map it to the new component, not
        /// follow it in a circle or leave it on the template.
        /// </summary>
        public Drone? Self;
        public List<SceneObject> Parts = new();
        public int Creates, Enables;
        protected internal override void OnCreate() => Creates++;
        protected internal override void OnEnable() => Enables++;
    }

    /// <summary>
    /// Sets up three references into the tree: to a child, to the component itself, and to the
    /// child again through a list. The returned drone is the template's own, for comparison with
    /// the copy's.
    /// </summary>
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
        // The list is a new one even though its element was remapped; editing the remapped entry
        // in a shared list would have changed the template.
        Assert.NotSame(original.Parts, drone.Parts);
        Assert.Same(original.Record, drone.Record); // the data record is shared
        // Shows the effect of sharing: a write through the copy is seen by the template and by
        // whatever else holds the record.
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
        // Even OnCreate waits for activation, so code that asks for an inactive copy can set its
        // fields before any hook sees them.
        Assert.Equal(0, drone.Creates + drone.Enables);
        copy.SetActive(true);
        Assert.Equal(1, drone.Creates);
        Assert.Equal(1, drone.Enables);
    }

    /// <summary>State of every kind a component may hold, and the shared things it may point at.</summary>
    private sealed class Holder : Component
    {
        public Dictionary<string, SceneObject> ByName = new();
        /// <summary>
        /// A readonly field cannot be reassigned by ordinary code, yet the copy must still end up
        /// with its own queue.
        /// </summary>
        public readonly Queue<SceneObject> Route = new();
        /// <summary>
        /// The comparer is part of the set's state. A copy made with the default one would treat
        /// "ENEMY" and "Enemy" as different.
        /// </summary>
        public HashSet<string> Seen = new(StringComparer.OrdinalIgnoreCase);
        public Stack<int> Undo = new();
        /// <summary>
        /// A collection inside a collection: the inner lists must be copied and remapped too, not
        /// only the outer dictionary.
        /// </summary>
        public Dictionary<int, List<SceneObject>> Groups = new();
        public Powers Record = new();
        public Mesh Mesh = Mesh.Box;
        public Material Material = new();
        public Texture Texture = new(2, 2);
        public SoundClip Clip = new("Shot", new float[4], 8000);
        public Sprite Sprite = Sprite.Solid("Dot", new Rgba32(255, 255, 255));
        /// <summary>
        /// Refers to an object outside the tree, as a gun does to its bullet template. It has to
        /// stay shared, because there is no counterpart in the copy.
        /// </summary>
        public SceneObject? Template;
    }

    private static (SceneObject template, Holder holder) MakeHolder(World world)
    {
        var root = new SceneObject(world, "Holder");
        var gun = new SceneObject(world, "Gun");
        gun.SetParent(root);
        var holder = root.Add<Holder>();
        holder.ByName["gun"] = gun;
        holder.Route.Enqueue(gun);
        // Queues the tree's root behind its child, so remapping is tested for the copied object
        // itself and the order can be checked.
        holder.Route.Enqueue(root);
        holder.Seen.Add("Enemy");
        holder.Undo.Push(1);
        holder.Undo.Push(2);
        holder.Groups[7] = new List<SceneObject> { gun };
        holder.Template = new SceneObject(world, "Bullet");
        // A new VirtualCamera already has noise settings. The gain is set to 0.5 so that a later
        // write to the copy can be told from the template's value.
        root.Add<VirtualCamera>().Noise!.AmplitudeGain = 0.5f;
        return (root, holder);
    }

    /// <summary>
    /// Reads one field from whichever object is passed in, so the same entry serves the copy and
    /// the template. The keys must match the names in the theory's rows below.
    /// </summary>
    private static readonly Dictionary<string, Func<SceneObject, object?>> Fields = new()
    {
        ["dictionary"] = o => o.Get<Holder>()!.ByName,
        ["readonly queue"] = o => o.Get<Holder>()!.Route,
        ["hash set"] = o => o.Get<Holder>()!.Seen,
        ["stack"] = o => o.Get<Holder>()!.Undo,
        ["list inside a dictionary"] = o => o.Get<Holder>()!.Groups[7],
        ["virtual camera noise"] = o => o.Get<VirtualCamera>()!.Noise,
        ["data record"] = o => o.Get<Holder>()!.Record,
        ["mesh"] = o => o.Get<Holder>()!.Mesh,
        ["material"] = o => o.Get<Holder>()!.Material,
        ["texture"] = o => o.Get<Holder>()!.Texture,
        ["clip"] = o => o.Get<Holder>()!.Clip,
        ["sprite"] = o => o.Get<Holder>()!.Sprite,
        ["template"] = o => o.Get<Holder>()!.Template,
        ["noise profile"] = o => o.Get<VirtualCamera>()!.Noise!.Profile,
    };

    /// <summary>
    /// True means the copy has its own instance, false that both point at the same one. "noise
    /// profile" is false although the noise holding it is true: the settings are copied, the
    /// profile they use is not.
    /// </summary>
    [Theory]
    [InlineData("dictionary", true)]
    [InlineData("readonly queue", true)]
    [InlineData("hash set", true)]
    [InlineData("stack", true)]
    [InlineData("list inside a dictionary", true)]
    [InlineData("virtual camera noise", true)]
    [InlineData("data record", false)]
    [InlineData("mesh", false)]
    [InlineData("material", false)]
    [InlineData("texture", false)]
    [InlineData("clip", false)]
    [InlineData("sprite", false)]
    [InlineData("template", false)]
    [InlineData("noise profile", false)]
    public void A_copy_owns_its_state_and_shares_its_data(string field, bool copied)
    {
        var h = new EngineHarness();
        var (template, _) = MakeHolder(h.World);
        var copy = h.World.SpawnCopy(template);
        var mine = Fields[field](copy);
        var theirs = Fields[field](template);
        Assert.NotNull(mine);
        // Passes when exactly one of the two is true: expected to be copied, or found to be the
        // same reference. The null check above matters, since two nulls would count as shared.
        Assert.True(copied != ReferenceEquals(theirs, mine), copied ? "shared, should be copied" : "copied, should be shared");
    }

    [Fact]
    public void Copied_collections_keep_their_order_and_comparer_and_point_into_the_copy()
    {
        var h = new EngineHarness();
        var (template, original) = MakeHolder(h.World);
        var copy = h.World.SpawnCopy(template);
        var holder = copy.Get<Holder>()!;
        var gun = copy.FindChild("Gun")!;

        Assert.Same(gun, holder.ByName["gun"]);
        // Gun was queued first and the root second, so the copy holds its own gun and then itself.
        Assert.Equal(new[] { gun, copy }, holder.Route);
        // A stack lists its newest item first, so pushing 1 and 2 reads as 2, 1. Copying by
        // pushing the items in that reading order would turn it round to 1, 2.
        Assert.Equal(new[] { 2, 1 }, holder.Undo);
        Assert.Contains("ENEMY", holder.Seen);
        Assert.Same(gun, holder.Groups[7][0]);

        // The copy's set, queue and noise are changed in turn, and the template must still show
        // one name, two stops and a gain of 0.5.
        holder.Seen.Add("Loot");
        holder.Route.Dequeue();
        copy.Get<VirtualCamera>()!.Noise!.AmplitudeGain = 2f;
        Assert.Single(original.Seen);
        Assert.Equal(2, original.Route.Count);
        Assert.Equal(0.5f, template.Get<VirtualCamera>()!.Noise!.AmplitudeGain);
    }
}
