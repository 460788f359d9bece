/*
 * Turns a list of building descriptions into scene objects under one root. Build gives each block
 * a wall box with a matching solid, sets a roof slab on it and hands tall ones to AddBeacon.
 * Facade and window-light pictures sit in dictionaries that live for one Build call, so blocks
 * with equal keys share a texture. NightWalls comes in only when the look's lit window share is
 * above zero.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Rendering;
using static DroneGame.Game.Scenes.Worlds.WorldParts;

namespace DroneGame.Game.Scenes.Worlds;

/// <summary>Raises a city of solid, textured buildings with roofs, masts and blinking beacons (and lit windows at night).</summary>
public static class CityBuilder
{
    private static readonly Rgba MastGrey = Rgba.FromHex("#60646A");

    public static void Build(SceneObject root, IReadOnlyList<CityBlock> blocks, CityLook look)
    {
        var facades = new Dictionary<(int, Rgba, FacadeStyle), Texture>();
        var lights = new Dictionary<(int, FacadeStyle), Texture>();
        var mastMaterial = new Material(MastGrey);
        for (int i = 0; i < blocks.Count; i++)
        {
            var block = blocks[i];
            var size = block.Size;
            var building = root.Child("Building");
            // The wall box is centred on its object, so the foot is raised by half the height: a
            // block 26 m high has its centre 13 m above its foot.
            building.Transform.Position = block.Foot + new Vector3(0, size.Y / 2, 0);
            building.Transform.Rotation = MathX.Euler(0, block.Yaw, 0);
            var key = (block.Seed, block.Wall, block.Style);
            if (!facades.TryGetValue(key, out var facade))
                facades[key] = facade = WorldTextures.Facade(block.Seed, block.Wall, block.Style, look.WindowsPerTile);
            var tile = new Vector2(look.MetresPerTile);
            var walls = look.EvenWindows ? WallBox(size, tile) : TiledBox(size, new Vector2(size.X, size.Y) / look.MetresPerTile);
            Render(building, walls, look.LitWindowShare > 0f ? NightWalls(block, facade, lights, look) : new Material(Rgba.White, texture: facade));
            Solid(building, size, MetalTag);

            var roof = building.Child("Roof");
            roof.Transform.LocalPosition = new Vector3(0, size.Y / 2 + 0.3f, 0);
            roof.Transform.LocalScale = new Vector3(size.X * 0.96f, 0.6f, size.Z * 0.96f);
            Render(roof, Mesh.Box, new Material(block.Wall.Scaled(0.6f)));

            // The list index shifts each beacon's phase by 0.37 s, so neighbours in the list do
            // not blink in step.
            if (size.Y > look.BeaconHeight) AddBeacon(building, size, mastMaterial, i * 0.37f);
        }
    }

    /// <summary>Night walls: the facade lit as by day, and the lit windows of its window-light map glowing in the building's tint.</summary>
    private static Material NightWalls(CityBlock block, Texture facade, Dictionary<(int, FacadeStyle), Texture> lights, CityLook look)
    {
        // The wall colour is left out of the key because the light map is made without it, so
        // differently painted buildings can share one.
        var key = (block.Seed, block.Style);
        if (!lights.TryGetValue(key, out var windowLight))
            lights[key] = windowLight = WorldTextures.WindowLight(block.Seed, block.Style, look.WindowsPerTile, look.LitWindowShare);
        // Clearing the sign bit keeps the index from going negative. Seed 20 with three glows
        // gives 20 % 3 = 2, the third colour; WindowGlows needs at least one entry.
        var tint = look.WindowGlows[(block.Seed & 0x7fffffff) % look.WindowGlows.Length];
        return new Material(Rgba.White, tint, facade, windowLight);
    }

    private static void AddBeacon(SceneObject building, Vector3 size, Material mastMaterial, float phase)
    {
        var mast = building.Child("Mast");
        mast.Transform.LocalPosition = new Vector3(size.X * 0.25f, size.Y / 2 + 3.5f, 0);
        mast.Transform.LocalScale = new Vector3(0.25f, 6f, 0.25f);
        Render(mast, Mesh.Cylinder, mastMaterial);

        var beacon = building.Child("Beacon");
        beacon.Transform.LocalPosition = new Vector3(size.X * 0.25f, size.Y / 2 + 6.8f, 0);
        beacon.Transform.LocalScale = new Vector3(0.7f);
        // Each beacon needs its own material: BeaconBlink rewrites the emissive colour every
        // frame, and a shared one would make beacons with different phases overwrite each other.
        var beaconMaterial = new Material(Rgba.FromHex("#400000"), Rgba.FromHex("#FF2A1A"));
        Render(beacon, Mesh.Sphere, beaconMaterial);
        var lamp = beacon.Add<Light>(light =>
        {
            light.Kind = LightKind.Point;
            light.Color = Rgba.FromHex("#FF3A20");
            light.Range = 14f;
        });
        beacon.Add<BeaconBlink>(blink =>
        {
            blink.Material = beaconMaterial;
            blink.Lamp = lamp;
            blink.Phase = phase;
        });
    }
}
