/*
 * Places trees, street lamps and rows of glowing bulbs under a given root. An instance holds the
 * materials that its trees and lamps share, and its constructor fixes whether lamps are lit. Tree
 * and StreetLamp put their object's origin at the foot and hang the parts on it as children, so
 * one position and turn moves the whole prop. LightRow is static and uses the caller's material
 * instead.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Rendering;
using static DroneGame.Game.Scenes.Worlds.WorldParts;

namespace DroneGame.Game.Scenes.Worlds;

/// <summary>Small things that make a place look lived in: trees, street lamps, runway lights.</summary>
public sealed class PropBuilder
{
    private readonly Material _bark = new(Rgba.FromHex("#5B4330"));
    private readonly Material[] _leaves = [new(Rgba.FromHex("#3F7A35")), new(Rgba.FromHex("#4E8A3A")), new(Rgba.FromHex("#2F6B3A"))];
    private readonly Material _pole = new(Rgba.FromHex("#3A3F46"));
    private readonly Material _lampHead;
    private readonly Material _pool;
    private readonly Rgba _lampColor;

    /// <param name="lampColor">Colour street lamps shine in.</param>
    /// <param name="lampsLit">Lamps glow and cast light (at night) or stand dark (by day).</param>
    public PropBuilder(Rgba lampColor, bool lampsLit)
    {
        _lampColor = lampColor;
        LampsLit = lampsLit;
        _lampHead = lampsLit ? new Material(lampColor, lampColor) : new Material(Rgba.FromHex("#C8CCD0"));
        // The pool is a half-transparent, glowing picture laid over the ground; StreetLamp draws
        // it only when LampsLit is true.
        _pool = new Material(lampColor.WithAlpha(0.5f), lampColor.Scaled(0.55f), WorldTextures.SoftSpot());
    }

    public bool LampsLit { get; }

    /// <summary>A round-crowned tree; <paramref name="variant"/> picks the leaf colour and shape.</summary>
    public SceneObject Tree(SceneObject root, Vector3 foot, float height, int variant)
    {
        var tree = root.Child("Tree");
        tree.Transform.Position = foot;
        var trunk = tree.Child("Trunk");
        // Half the tree's height, centred at a quarter of it, so the trunk starts at the foot: a
        // tree of 8 m has a trunk from 0 to 4 m, and both crown shapes begin below its top.
        trunk.Transform.LocalPosition = new Vector3(0, height * 0.25f, 0);
        trunk.Transform.LocalScale = new Vector3(height * 0.08f, height * 0.5f, height * 0.08f);
        Render(trunk, Mesh.Cylinder, _bark);
        var crown = tree.Child("Crown");
        // Variants 0 and 1 are round and 2 is a cone, which with three leaf colours takes the
        // third. The variant must not be negative, as -1 would index the array at -1.
        bool pine = variant % 3 == 2;
        crown.Transform.LocalPosition = new Vector3(0, pine ? height * 0.6f : height * 0.65f, 0);
        crown.Transform.LocalScale = pine ? new Vector3(height * 0.4f, height * 0.75f, height * 0.4f) : new Vector3(height * 0.55f, height * 0.6f, height * 0.55f);
        Render(crown, pine ? Mesh.Cone : Mesh.Sphere, _leaves[variant % _leaves.Length]);
        // One box stands for trunk and crown, lifted by half the height because the origin is at
        // the foot. At 8 m it is 3.2 m wide, while a round crown is 4.4 m, so the outer leaves do
        // not block flight.
        Solid(tree, new Vector3(height * 0.4f, height, height * 0.4f), MetalTag, new Vector3(0, height / 2f, 0));
        return tree;
    }

    /// <summary>A street lamp: pole, arm and head over the kerb; lit lamps throw a pool of light on the ground.</summary>
    public SceneObject StreetLamp(SceneObject root, Vector3 foot, float yaw)
    {
        const float height = 6f;
        var lamp = root.Child("Street Lamp");
        lamp.Transform.Position = foot;
        lamp.Transform.Rotation = MathX.Euler(0, yaw, 0);
        var pole = lamp.Child("Pole");
        pole.Transform.LocalPosition = new Vector3(0, height / 2f, 0);
        pole.Transform.LocalScale = new Vector3(0.18f, height, 0.18f);
        Render(pole, Mesh.Cylinder, _pole);
        var arm = lamp.Child("Arm");
        // The arm runs along local +z, so yaw decides where it points; 180 turns it towards -z.
        arm.Transform.LocalPosition = new Vector3(0, height - 0.1f, 0.7f);
        arm.Transform.LocalScale = new Vector3(0.12f, 0.12f, 1.5f);
        Render(arm, Mesh.Box, _pole);
        var head = lamp.Child("Head");
        head.Transform.LocalPosition = new Vector3(0, height - 0.25f, 1.35f);
        head.Transform.LocalScale = new Vector3(0.5f, 0.22f, 0.7f);
        Render(head, Mesh.Sphere, _lampHead);
        // Only the pole gets a solid; the arm and head are drawn but do not stop anything.
        Solid(lamp, new Vector3(0.3f, height, 0.3f), MetalTag, new Vector3(0, height / 2f, 0));
        if (!LampsLit) return lamp;

        head.Add<Light>(light =>
        {
            light.Kind = LightKind.Point;
            light.Color = _lampColor;
            light.Intensity = 1.4f;
            light.Range = 16f;
        });
        var pool = lamp.Child("Light Pool");
        // Directly below the head, and raised 0.2 m above the foot so that it does not lie in the
        // same plane as the ground and flicker.
        pool.Transform.LocalPosition = new Vector3(0, 0.2f, 1.35f);
        pool.Transform.LocalScale = new Vector3(9f, 1f, 9f);
        Render(pool, Mesh.Plane, _pool);
        return lamp;
    }

    /// <summary>Small glowing lights in a line, <paramref name="count"/> of them from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void LightRow(SceneObject root, Vector3 from, Vector3 to, int count, Material glow)
    {
        for (int i = 0; i < count; i++)
        {
            var bulb = root.Child("Runway Light");
            // Both ends get a bulb, so 16 bulbs have 15 gaps. A single bulb goes at the start,
            // which avoids 0 / 0; the cast keeps the division from rounding down to whole numbers.
            bulb.Transform.Position = Vector3.Lerp(from, to, count == 1 ? 0f : i / (float)(count - 1));
            bulb.Transform.LocalScale = new Vector3(0.35f);
            Render(bulb, Mesh.Sphere, glow);
        }
    }
}
