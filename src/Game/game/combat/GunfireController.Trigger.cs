using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.Physics;
using DroneGame.Game.Player;

namespace DroneGame.Game.Combat;

public partial class GunfireController
{
    public const string BulletPoolTag = "BulletProjectile";

    /// <summary>How far along the centre ray a shot aims when nothing lies under the screen centre.</summary>
    public const float BulletAimDistance = 70f;

    /// <summary>Seconds the flash shows after a shot.</summary>
    public const float FlashSeconds = 0.3f;

    /// <summary>
    /// One trigger event (every physics step while the fire button is held). A ready gun fires one shot, or asks
    /// for a reload when the magazine is empty, and either way starts a shot delay.
    /// </summary>
    public void ShootTarget()
    {
        AmmoPowers? powers = GetPowers;
        if (powers == null)
            return;
        if (IsShotDelay)
        {
            if (BulletsInMag() < 1)
                Reload();
            else if (!FireOneShot(powers))
                return; // no drone, no camera or no bullet to be had: no ammunition used, no shot delay
            IsShotDelay = false;
            ScheduleCall(nameof(ShotDelay), powers.shotDelay);
        }
        if (World.Log.DebugLines)
            LogCounts(powers);
    }

    /// <summary>Sound and flash, the aim under the screen centre, one pooled bullet and the magazine count.</summary>
    private bool FireOneShot(AmmoPowers powers)
    {
        Transform? from = FromDrone(gunPoint, static d => d.gunPoint);
        Camera? camera = CameraSystem.MainOf(World);
        if (from == null || camera == null)
            return false;
        gunPoint = from;
        FireWeapon();
        Vector3 target = AimUnderCentre(camera, BulletAimDistance);
        if (!ShootProjectile(target, powers))
            return false;
        int magazine, reserve;
        lock (_countsLock)
        {
            powers.bulletsInMag -= powers.bulletPerShot;
            magazine = powers.bulletsInMag;
            reserve = powers.totalBullets;
        }
        AmmoUpdate?.Invoke(magazine, reserve);
        return true;
    }

    /// <summary>The shot sound, and the flash when it is not already showing.</summary>
    private void FireWeapon()
    {
        if (audioName != null)
            Sounds.Play2D(audioName);
        if (muzzlePrefab != null && !muzzlePrefab.ActiveSelf)
        {
            muzzlePrefab.SetActive(true);
            ScheduleCall(nameof(MuzzleDisappear), FlashSeconds);
        }
        if (World.Log.DebugLines)
        {
            World.Log.Info("Tovrin Gunpoint" + MathX.Format(gunPoint!.Position));
            World.Log.Info("Tovrin Gun Audio " + audioName);
            if (muzzlePosition != null)
                World.Log.Info(MathX.Format(muzzlePosition.Transform.Position) + "Tovrin muzPos");
            World.Log.Info("Tovrin Shoot Pos: " + MathX.Format(Transform.Position));
        }
    }

    /// <summary>
    /// The point under the screen centre: where the centre ray first meets anything but the drone and the
    /// pick-ups, or the point <paramref name="missDistance"/> along the ray when it meets nothing.
    /// </summary>
    private Vector3 AimUnderCentre(Camera camera, float missDistance)
    {
        Ray ray = camera.ViewportPointToRay(new Vector2(0.5f, 0.5f));
        PhysicsWorld? physics = World.GetModule<PhysicsWorld>();
        if (physics != null && physics.CastRay(ray.Origin, ray.Direction, out CastHit hit, float.PositiveInfinity, GameLayers.AimMask))
        {
            if (World.Log.DebugLines)
            {
                World.Log.Info("Tovrin Hit pos :" + MathX.Format(hit.Transform.Position) + " Tovrin obj name :" + hit.Object.Name);
                if (hit.Object.Tag == EnemyTag)
                    World.Log.Info("Tovrin" + hit.Object.Tag);
            }
            return hit.Point;
        }
        return ray.Origin + ray.Direction * missDistance;
    }

    private const string EnemyTag = "Enemy";

    /// <summary>One bullet from the pool at the gun point, aimed; false when the pool has none.</summary>
    private bool ShootProjectile(Vector3 target, AmmoPowers powers)
    {
        if (!objectPooler.Instance.IsPresent())
            return false;
        objectPooler pool = objectPooler.Instance!;
        SceneObject? bullet = pool.GetPrefab(BulletPoolTag, gunPoint!.Position, Quaternion.Identity);
        if (bullet == null)
            return false;
        bullet.Get<bulletBehaviour>()?.SetTarget(target, powers.bulletSpeed, powers.DamageAbility);
        if (World.Log.DebugLines)
        {
            World.Log.Info("Tovrin target" + MathX.Format(target));
            World.Log.Info("Tovrin Spawn Position " + MathX.Format(Transform.Position));
            World.Log.Info("Tovrin Projectile playerCount " + pool.CountOf(BulletPoolTag));
        }
        return true;
    }

    /// <summary>The shot delay is over: the gun acts on the trigger again.</summary>
    public void ShotDelay() => IsShotDelay = true;

    /// <summary>Hides the flash again.</summary>
    public void MuzzleDisappear() => muzzlePrefab?.SetActive(false);

    private void LogCounts(AmmoPowers powers)
    {
        int magazine, reserve;
        lock (_countsLock)
        {
            magazine = powers.bulletsInMag;
            reserve = powers.totalBullets;
        }
        World.Log.Info(magazine + ":Tovrin" + reserve);
    }
}
