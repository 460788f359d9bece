using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Physics;
using DroneGame.Engine.Rendering;
using DroneGame.Game.Player;
using static DroneGame.Game.Scenes.Play.TemplateParts;

namespace DroneGame.Game.Scenes.Play;

/// <summary>
/// The four pick-ups an enemy drops, each a turning crate told apart by colour and the mark on its top: a white
/// crate with a red cross (repair), an olive crate with three brass rounds (ammunition), a blue crate with a
/// shield plate (armour), a dark crate with an orange missile (missiles). A pick-up is on the loot layer, so the
/// gun's aim looks past it.
/// </summary>
internal static class LootTemplates
{
    private enum Mark { Cross, Rounds, Plate, Missile }

    /// <summary>What each pick-up gives: health repaired, bullets, armour hits, missiles.</summary>
    public static int ValueOf(string tag) => tag switch
    {
        "HealthLoot" => 30,
        "AmmoLoot" => 30,
        "ArmorLoot" => 3,
        _ => 2,
    };

    public static SceneObject Loot(World world, string tag, float scale) => tag switch
    {
        "HealthLoot" => Crate(world, tag, scale, Rgba.FromHex("#F4F4F4"), Rgba.FromHex("#E02424"), Mark.Cross),
        "AmmoLoot" => Crate(world, tag, scale, Rgba.FromHex("#5E6B32"), Rgba.FromHex("#FFD23A"), Mark.Rounds),
        "ArmorLoot" => Crate(world, tag, scale, Rgba.FromHex("#2F5FB3"), Rgba.FromHex("#7FD4FF"), Mark.Plate),
        _ => Crate(world, tag, scale, Rgba.FromHex("#3A3A3A"), Rgba.FromHex("#FF6A2A"), Mark.Missile),
    };

    /// <summary>A turning crate in the pick-up's colour with its mark on top, a glowing band and a trigger round it.</summary>
    private static SceneObject Crate(World world, string tag, float scale, Rgba crate, Rgba mark, Mark kind)
    {
        var root = Root(world, tag, PoolTemplates.LootTag);
        // Large enough to make out from where an enemy fell.
        root.Transform.LocalScale = new Vector3(1.4f * scale);
        root.Add<FanRotation>(fan => fan.rotationSpeed = 90f);
        Part(root, "Crate", Mesh.Box, new Material(crate), Vector3.Zero, new Vector3(0.7f, 0.5f, 0.7f));
        Part(root, "Band", Mesh.Box, Glowing(mark, 0.8f), Vector3.Zero, new Vector3(0.74f, 0.08f, 0.74f));
        var paint = Glowing(mark, 0.6f);
        switch (kind)
        {
            case Mark.Cross:
                Part(root, "Mark", Mesh.Box, paint, new Vector3(0f, 0.26f, 0f), new Vector3(0.46f, 0.04f, 0.14f));
                Part(root, "Mark", Mesh.Box, paint, new Vector3(0f, 0.26f, 0f), new Vector3(0.14f, 0.04f, 0.46f));
                break;
            case Mark.Rounds:
                for (int i = -1; i <= 1; i++)
                    Part(root, "Round", Mesh.Capsule, paint, new Vector3(i * 0.15f, 0.36f, 0f), new Vector3(0.09f, 0.11f, 0.09f));
                break;
            case Mark.Plate:
                Part(root, "Plate", Mesh.Cylinder, paint, new Vector3(0f, 0.27f, 0f), new Vector3(0.44f, 0.04f, 0.44f));
                break;
            case Mark.Missile:
                Part(root, "Missile", Mesh.Capsule, paint, new Vector3(0f, 0.33f, 0f), new Vector3(0.1f, 0.26f, 0.1f), new Vector3(0f, 0f, 90f));
                break;
        }
        root.Add<SphereCollider>(s =>
        {
            s.Radius = 0.8f;
            s.IsTrigger = true;
        });
        root.Add<LootManager>(l =>
        {
            l.lootType = tag;
            l.lootValue = ValueOf(tag);
            // Only the room's pick-ups fly to the drone, at about a metre a second.
            l.m_Speed = 1;
        });
        GameLayers.SetTree(root, GameLayers.Loot);
        return root;
    }
}
