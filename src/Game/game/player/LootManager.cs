using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Physics;
using DroneGame.Game.Scenes;

namespace DroneGame.Game.Player;

/// <summary>
/// A pick-up dropped by a dying enemy: it turns toward the drone (and, in the room, flies to it) and hands its
/// contents to the drone that touches it, then goes back to the pool under its type. Each take from the pool
/// carries the value the template gave it.
/// </summary>
public sealed partial class LootManager : Component
{
    public const string PlayerTag = "Player";

    /// <summary>"HealthLoot", "AmmoLoot", "ArmorLoot" or "MissileLoot"; also the pool tag it goes back under.</summary>
    public string lootType = "";

    /// <summary>The amount given.</summary>
    public int lootValue;

    /// <summary>Units per second toward the drone, in the room only.</summary>
    public int m_Speed;

    /// <summary>The drone, found when the pick-up first comes out.</summary>
    public SceneObject? player;

    private int _templateValue;

    protected override void OnCreate()
    {
        _templateValue = lootValue;
        player = World.FindByTag(PlayerTag);
    }

    // Collecting empties the pick-up; the next take from the pool fills it again.
    protected override void OnEnable() => lootValue = _templateValue;

    protected override void OnPhysicsStep()
    {
        if (!player.IsPresent())
            return;
        Vector3 target = player!.Transform.Position;
        if (World.Scenes.ActiveName == SceneNames.ARScene)
        {
            Vector3 direction = MathX.NormalizeOrZero(target - Transform.Position);
            Transform.Position += direction * (m_Speed * World.Time.FixedDeltaTime);
        }
        Transform.LookAt(target);
    }

    protected override void OnTriggerContact(Collider other)
    {
        if (other.Owner.Tag != PlayerTag)
            return;
        World.Log.Info("Tovrin Player In Loot");
        playerBehaviour? drone = other.Owner.Get<playerBehaviour>();
        if (drone == null)
            return;
        drone.LootAdder(lootType, lootValue);
        Sounds.Play2D("GotLoot");
        World.Log.Info("Tovrin Player In Loot" + Owner.Name);
        lootValue = 0;
        HandBack();
    }
}
