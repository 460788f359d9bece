/*
 * Checks that ArrangeDrone sorts drone templates in place by ascending Order_No, including how it
 * leaves equal numbers.
 */
using DroneGame.Engine;
using DroneGame.Game.Data;
using DroneGame.Game.Player;
using DroneGame.Tests.Engine;

namespace DroneGame.Tests.Game.Data;

public class DroneOrderTests
{
    private static SceneObject Template(World world, string name, int order)
    {
        // The name is set on both the object and its record, but the sort key sits on the record
        // alone.
        var drone = new SceneObject(world, name);
        drone.Add<playerBehaviour>().GetPlayerPowers = new playerPowers { droneName = name, Order_No = order };
        return drone;
    }

    public static TheoryData<int[], string[]> Orders => new()
    {
        { new[] { 3, 1, 2 }, new[] { "d1", "d2", "d0" } },
        // Equal keys never swap with each other, yet the sort is not stable: the second 2 ends up first.
        { new[] { 2, 2, 1 }, new[] { "d2", "d1", "d0" } },
        { new[] { 5 }, new[] { "d0" } },
        { new int[0], new string[0] },
        { new[] { 4, 4, 4 }, new[] { "d0", "d1", "d2" } },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Templates_are_put_into_ascending_order_number_by_exchange(int[] keys, string[] expectedNames)
    {
        var world = new EngineHarness().World;
        var drones = new SceneObject[keys.Length];
        // Names carry the starting index, so the sorted names show which template moved where:
        // keys 3, 1, 2 belong to d0, d1, d2 and come out as d1, d2, d0.
        for (int i = 0; i < keys.Length; i++)
            drones[i] = Template(world, "d" + i, keys[i]);

        ResourceManager.ArrangeDrone(drones);

        Assert.Equal(expectedNames, Array.ConvertAll(drones, d => d.Name));
    }
}
