using DroneGame.Engine;
using DroneGame.Engine.Physics;

namespace DroneGame.Game;

/// <summary>
/// The play scene's named layers: the player's drone and the pick-ups sit on their own, so the gun's aim from
/// the screen centre looks past them.
/// </summary>
public static class GameLayers
{
    public static readonly int Player = LayerNames.Define("Player");
    public static readonly int Loot = LayerNames.Define("Loot");

    /// <summary>What the gun's aim ray tests: every layer but the drone's and the pick-ups'.</summary>
    public static readonly int AimMask = LayerNames.AllLayers & ~(1 << Player) & ~(1 << Loot);

    /// <summary>Puts an object and everything under it on a layer.</summary>
    public static void SetTree(SceneObject obj, int layer)
    {
        obj.Layer = layer;
        foreach (SceneObject child in obj.Children)
            SetTree(child, layer);
    }
}
