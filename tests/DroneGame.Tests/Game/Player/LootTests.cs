/*
 * Exercises pick-ups as a pool would use them: Loot spawns one switched off, Take places it and
 * switches it on, and physics steps let it touch the drone. What was handed over is read from the
 * drone's recorded events, and a collected pick-up shows by being inactive again. A physics step
 * is 0.02 s, which the movement distances rely on.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Physics;
using DroneGame.Game.Player;

namespace DroneGame.Tests.Game.Player;

public sealed class LootTests
{
    /// <summary>A pick-up as the pool holds it: inactive until taken.</summary>
    private static LootManager Loot(DroneFixture d, string type, int value, int speed = 0)
    {
        var obj = new SceneObject(d.World, type) { Tag = "Loot" };
        obj.Add<SphereCollider>(s => { s.Radius = 0.4f; s.IsTrigger = true; });
        var loot = obj.Add<LootManager>(l => { l.lootType = type; l.lootValue = value; l.m_Speed = speed; });
        // Switched off before Spawn, so the pick-up's first activation is the one in Take, with
        // its position already set.
        obj.SetActive(false);
        d.World.Spawn(obj);
        return loot;
    }

    /// <summary>What the pool's take does: place the object, then switch it on.</summary>
    private static void Take(LootManager loot, Vector3 at)
    {
        loot.Transform.Position = at;
        loot.Owner.SetActive(true);
    }

    [Fact]
    public void A_pick_up_touching_the_drone_hands_over_its_contents_once_and_goes_back()
    {
        using var d = new DroneFixture();
        var loot = Loot(d, "ArmorLoot", 3);
        // Clears the events and sounds of the drone's own start, so that the exact lists below
        // hold only the pick-up's effects.
        d.TakeEvents();
        d.TakeSounds();
        Take(loot, d.Drone.Transform.Position);
        d.F.Steps(3);

        // Three steps ran in contact, yet there is one event: the pick-up switches itself off and
        // its value drops to 0 on the first touch.
        Assert.Equal(new[] { "armour 3 True" }, d.TakeEvents());
        Assert.Equal(new[] { "GotLoot" }, d.TakeSounds());
        Assert.True(d.World.Log.Contains("Tovrin Player In LootArmorLoot"));
        Assert.False(loot.Owner.ActiveSelf);
        Assert.Equal(0, loot.lootValue);
    }

    [Fact]
    public void A_pick_up_taken_from_the_pool_again_gives_its_templates_value_again()
    {
        using var d = new DroneFixture();
        var loot = Loot(d, "AmmoLoot", 30);
        Take(loot, d.Drone.Transform.Position);
        d.F.Steps(2);
        Take(loot, new Vector3(40, 40, 40)); // out again, elsewhere: full again, nothing collected yet
        d.F.Steps(2);
        // Collecting had set the value to 0, so 30 here shows that coming out again restores it.
        Assert.Equal(30, loot.lootValue);
        loot.Transform.Position = d.Drone.Transform.Position;
        d.F.Steps(2);
        Assert.Equal(new[] { "ammo 30", "ammo 30" }, d.Events.Where(e => e.StartsWith("ammo", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_pick_up_faces_the_drone_and_moves_toward_it_only_in_the_room()
    {
        using var city = new DroneFixture();
        var still = Loot(city, "HealthLoot", 10, speed: 5);
        Take(still, city.Drone.Transform.Position + new Vector3(10, 0, 0));
        city.F.Steps(5);
        // Outside the room scene the speed of 5 has no effect on position, but the pick-up still
        // turns. It sits 10 along +X from the drone, so facing the drone means a forward of -X.
        Assert.Equal(city.Drone.Transform.Position + new Vector3(10, 0, 0), still.Transform.Position);
        Assert.True(Vector3.Distance(-Vector3.UnitX, still.Transform.Forward) < 1e-4f);

        using var room = new DroneFixture(scene: "ARScene");
        var flying = Loot(room, "HealthLoot", 10, speed: 5);
        Take(flying, room.Drone.Transform.Position + new Vector3(10, 0, 0));
        room.F.Steps(10);
        // Ten steps of 0.02 s at speed 5 cover 1 unit, taking the gap from 10 to 9.
        Assert.True(MathF.Abs(flying.Transform.Position.X - (room.Drone.Transform.Position.X + 9f)) < 1e-3f, flying.Transform.Position.ToString());
    }

    [Fact]
    public void A_pick_up_without_a_drone_stays_still_yet_is_collected_and_a_player_without_a_drone_part_leaves_it()
    {
        using var d = new DroneFixture();
        // Must be off before Take, because the pick-up looks for its drone when it comes out. With
        // none found, player stays null and the rotation stays at identity.
        d.Drone.Owner.SetActive(false); // no drone when the pick-up comes out
        var loot = Loot(d, "MissileLoot", 2);
        Take(loot, new Vector3(20, 20, 20));
        d.F.Steps(2);
        Assert.Null(loot.player);
        Assert.Equal(Quaternion.Identity, loot.Transform.Rotation);

        // Carries the "Player" tag but no playerBehaviour: the contact is logged, but with nobody
        // to receive the contents the pick-up stays active and keeps its value.
        var bare = new SceneObject(d.World, "Decoy") { Tag = "Player" };
        bare.Add<BoxCollider>();
        bare.Transform.Position = new Vector3(20, 20, 20);
        d.World.Spawn(bare);
        d.F.Steps(2);
        Assert.True(loot.Owner.ActiveSelf); // not collected
        Assert.True(d.World.Log.Contains("Tovrin Player In Loot"));

        d.Drone.Owner.SetActive(true);
        // A drone that arrives later still collects the pick-up by touching it, although none was
        // there when it came out.
        d.Drone.Transform.Position = new Vector3(20, 20, 20);
        d.TakeEvents();
        d.F.Steps(2);
        // Speed samples come on the drone's own timer and may fall within these steps, so they are
        // left out of the comparison.
        Assert.Equal(new[] { "missiles 2" }, d.TakeEvents().Where(e => !e.StartsWith("speed", StringComparison.Ordinal)));
        Assert.False(loot.Owner.ActiveSelf);
    }
}
