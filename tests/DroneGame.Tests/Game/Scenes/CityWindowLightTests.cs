/*
 * Builds a city under a bare root object, by night or by day, and walks the whole object tree to
 * check the wall material of each building found. At night the glow must come from an emissive map
 * on the opaque facade material; by day that map must be null.
 */
using DroneGame.Engine;
using DroneGame.Engine.Rendering;
using DroneGame.Game.Scenes.Worlds;

namespace DroneGame.Tests.Game.Scenes;

/// <summary>Night buildings glow through their walls' emissive map; day buildings have none.</summary>
public sealed class CityWindowLightTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_building_has_one_wall_renderer_with_a_window_light_map_only_at_night(bool night)
    {
        var world = new DroneGame.Tests.Engine.EngineHarness().World;
        var root = new SceneObject(world, "World");
        if (night) CityWorld.BuildNight(root); else CityWorld.BuildDay(root);
        int buildings = 0;
        void Visit(SceneObject o)
        {
            if (o.Name == "Building")
            {
                buildings++;
                var walls = o.Get<MeshRenderer>()!;
                if (night)
                {
                    Assert.Equal("Window Light", walls.Material!.EmissiveMap!.Name);
                    Assert.Equal("Facade", walls.Material.Texture!.Name);
                    Assert.False(walls.Material.IsTransparent);
                }
                else Assert.Null(walls.Material!.EmissiveMap);
                Assert.Null(o.FindChild("Lit Windows"));
            }
            foreach (var child in o.Children) Visit(child);
        }
        Visit(root);
        // The checks in Visit run for objects named "Building", so without this count a city with
        // none would pass with nothing checked.
        Assert.True(buildings > 10, $"a city ({buildings} buildings)");
    }
}
