using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Rendering;
using static DroneGame.Game.Scenes.Worlds.WorldParts;

namespace DroneGame.Game.Scenes.Worlds;

/// <summary>The start area and what stands around it: runway, launch pad, hangar, fuel tanks, cones.</summary>
public static class AirfieldBuilder
{
    private static readonly Rgba TankWhite = Rgba.FromHex("#D8D4CC");
    private static readonly Rgba ConeOrange = Rgba.FromHex("#FF7A00");
    private static readonly Rgba ConeGlow = Rgba.FromHex("#401800");

    /// <summary>
    /// A concrete strip of <paramref name="length"/> along its forward axis, centred on <paramref name="centre"/>.
    /// With <paramref name="markedEdges"/> the picture spans the strip once (edge lines at the sides, dashes
    /// down the middle); without, it repeats every metre, as on the demo airfield.
    /// </summary>
    public static SceneObject Runway(SceneObject root, Vector3 centre, float yaw, float length = 220f, float width = 12f, bool markedEdges = false)
    {
        var runway = root.Child("Runway");
        runway.Transform.Position = centre + new Vector3(0, 0.02f, 0);
        runway.Transform.Rotation = MathX.Euler(0, yaw, 0);
        var size = new Vector3(width, 0.04f, length);
        var mesh = markedEdges ? WallBox(size, new Vector2(width)) : TiledBox(size, new Vector2(width, width * 2f));
        Render(runway, mesh, new Material(Rgba.White, texture: WorldTextures.Runway()));
        return runway;
    }

    /// <summary>The square hazard-striped pad a drone starts from (solid, tagged as ground).</summary>
    public static SceneObject LaunchPad(SceneObject root, Vector3 foot, float side = 8f)
    {
        var pad = root.Child("Launch Pad");
        pad.Transform.Position = foot + new Vector3(0, 0.1f, 0);
        var size = new Vector3(side, 0.2f, side);
        Render(pad, TiledBox(size, new Vector2(side / 2f, side / 2f)), new Material(Rgba.White, texture: WorldTextures.Hazard()));
        Solid(pad, size, GroundTag);
        return pad;
    }

    /// <summary>A row of domed fuel tanks, the first at <paramref name="firstFoot"/>, each next one <paramref name="step"/> further.</summary>
    public static void FuelTanks(SceneObject root, Vector3 firstFoot, Vector3 step, int count)
    {
        var paint = new Material(TankWhite);
        for (int i = 0; i < count; i++)
        {
            var foot = firstFoot + step * i;
            var tank = root.Child("Tank");
            tank.Transform.Position = foot + new Vector3(0, 2.5f, 0);
            tank.Transform.LocalScale = new Vector3(4f, 5f, 4f);
            Render(tank, Mesh.Cylinder, paint);
            Solid(tank, Vector3.One, MetalTag);
            var top = root.Child("Tank Top");
            top.Transform.Position = foot + new Vector3(0, 5f, 0);
            top.Transform.LocalScale = new Vector3(4f, 1.2f, 4f);
            Render(top, Mesh.Sphere, paint);
        }
    }

    /// <summary>A half-buried corrugated tube: the hangar, its length across its forward axis turned by <paramref name="yaw"/>.</summary>
    public static SceneObject Hangar(SceneObject root, Vector3 foot, float yaw)
    {
        var hangar = root.Child("Hangar");
        hangar.Transform.Position = foot;
        hangar.Transform.Rotation = MathX.Euler(90f, yaw, 0);
        hangar.Transform.LocalScale = new Vector3(12f, 22f, 12f);
        Render(hangar, Mesh.Cylinder, new Material(Rgba.White, texture: WorldTextures.Corrugated()));
        // Only the half above the ground blocks; the box follows the tube's own axes.
        Solid(hangar, new Vector3(1f, 1f, 0.5f), MetalTag, new Vector3(0, 0, -0.25f));
        return hangar;
    }

    /// <summary>An orange marker cone standing on <paramref name="foot"/>.</summary>
    public static SceneObject Cone(SceneObject root, Vector3 foot)
    {
        var cone = root.Child("Marker");
        cone.Transform.Position = foot + new Vector3(0, 0.6f, 0);
        cone.Transform.LocalScale = new Vector3(0.8f, 1.2f, 0.8f);
        Render(cone, Mesh.Cone, new Material(ConeOrange, ConeGlow));
        return cone;
    }
}
