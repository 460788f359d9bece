using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Physics;
using DroneGame.Game.Enemies;
using DroneGame.Game.Player;

namespace DroneGame.Game.Combat;

/// <summary>
/// The player's bullet: it damages the enemy it touches, leaves an impact on the ground and on metal (with a
/// clang), and ends on anything but bullets, the drone and pick-ups. It lives 5 seconds.
/// </summary>
public sealed class bulletBehaviour : StraightBullet
{
    public const string PoolTagName = "BulletProjectile";

    /// <summary>The tag of every bullet, the player's and the enemies'.</summary>
    public const string BulletTag = "Bullet";

    /// <summary>The impact effect on the ground; it removes itself.</summary>
    public SceneObject? bulletImpactGround;

    /// <summary>The impact effect on metal; it removes itself.</summary>
    public SceneObject? bulletImpactMetal;

    protected override string PoolTag => PoolTagName;
    protected override float Lifetime => 5f;
    protected override string LifetimeCall => nameof(selfDestroy);

    /// <summary>The end of the flight by its lifetime: back to the pool, with the count of bullets then waiting there.</summary>
    public void selfDestroy()
    {
        if (EndFlight() && World.Log.DebugLines && objectPooler.Instance.IsPresent())
            World.Log.Info("Tovrin playerBullet Auto Destroy" + objectPooler.Instance!.CountOf(PoolTagName));
    }

    protected override void OnTriggerContact(Collider other)
    {
        string tag = other.Owner.Tag;
        switch (tag)
        {
            case BulletTag:
            case "Player":
            case "Loot":
            case "drone":
                return;
        }
        if (World.Log.DebugLines)
            World.Log.Info("Tovrin Entered Bullet Collider :" + tag);
        switch (tag)
        {
            case EnemyBehaviour.EnemyTag:
                other.Owner.Get<EnemyBehaviour>()?.Damage(damage);
                break;
            case CrashDetector.GroundTag:
                Impact(bulletImpactGround, other);
                break;
            case CrashDetector.MetalTag:
                Vector3 at = Impact(bulletImpactMetal, other);
                Sounds.Play3D("MetalHit", at);
                break;
        }
        if (EndFlight() && World.Log.DebugLines)
            World.Log.Info("Tovrin Collided with " + other.Owner.Name + " and destroyed");
    }

    /// <summary>A fresh impact at the point of the surface closest to the bullet; returns that point.</summary>
    private Vector3 Impact(SceneObject? effect, Collider surface)
    {
        Vector3 at = surface.ClosestPoint(Transform.Position);
        if (effect != null)
            World.SpawnCopy(effect, at, Quaternion.Identity);
        return at;
    }
}
