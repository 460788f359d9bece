using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Physics;
using DroneGame.Engine.Rendering;
using DroneGame.Game.Combat;
using DroneGame.Game.Player;

namespace DroneGame.Game.Enemies;

public partial class EnemyBehaviour
{
    public const string BulletPoolTag = "EnemyBullet";

    // The ray a shooting cycle recorded at its start: from the muzzle along the enemy's forward.
    private Vector3 _shotOrigin, _shotDirection;

    // This enemy's own copy of the flash, made at its first shot and shown again at every later one,
    // so steady fighting makes no new objects.
    private SceneObject? _flash;

    /// <summary>The repeating timer's tick: begins a shooting cycle unless the enemy is dying or in the pool.</summary>
    public void FindPlayer()
    {
        if (!IsDeath)
            Shootplayer();
    }

    /// <summary>
    /// One shooting cycle: records the ray ahead, and after <see cref="EnemyPowers.delayInShoot"/> seconds shows
    /// the flash with the shot sound and, with the player in range and something ahead, sends one bullet at the
    /// player's place before turning to face it.
    /// </summary>
    /// <remarks>The wait is a timed call of its own, cancelled with the enemy's disable as a routine would end.</remarks>
    private void Shootplayer()
    {
        if (IsPlayerDead || !HasPlayer || !Owner.ActiveInHierarchy || GetEnemyPowers == null)
            return;
        _shotOrigin = (muzzlePosition ?? Transform).Position;
        _shotDirection = MathX.NormalizeOrZero(Transform.Forward);
        ScheduleCall(nameof(ShotOfCycle), GetEnemyPowers.delayInShoot);
    }

    /// <summary>The end of a shooting cycle, <see cref="EnemyPowers.delayInShoot"/> seconds after its start.</summary>
    private void ShotOfCycle()
    {
        if (!HasPlayer || GetEnemyPowers == null)
            return;
        FireWeapon();
        Vector3 target = m_player!.Position;
        if (Vector3.Distance(Transform.Position, target) < GetEnemyPowers.shooting_Range && _physics != null
            && _physics.CastRay(_shotOrigin, _shotDirection, out CastHit hit, float.PositiveInfinity, LayerNames.DefaultCastMask))
        {
            if (!ShootProjectile(target, GetEnemyPowers.bulletSpeed))
                return; // no bullet to be had: the shot ends here, without the turn
            if (World.Log.DebugLines)
            {
                World.Log.Info("Tovrin" + hit.Object.Tag);
                World.Log.Info("Tovrin Enemy Target" + MathX.Format(target));
            }
        }
        Transform.LookAt(target);
    }

    /// <summary>The flash at the muzzle and the shot sound at the enemy, on every cycle that gets this far.</summary>
    private void FireWeapon()
    {
        if (muzzlePrefab != null)
            ShowFlash((muzzlePosition ?? Transform).Position);
        Sounds.Play3D("GunShot", Transform.Position);
    }

    /// <summary>Plays the flash afresh at the point; once faded it hides until the next shot instead of going away.</summary>
    private void ShowFlash(Vector3 at)
    {
        if (_flash == null || _flash.IsDestroyed)
        {
            _flash = World.SpawnCopy(muzzlePrefab!, at, Quaternion.Identity, active: false);
            var bursts = new List<ParticleBurst>();
            _flash.GetAllInChildren(bursts, includeInactive: true);
            foreach (ParticleBurst burst in bursts)
                if (burst.EndAction == BurstEnd.DestroyObject)
                    burst.EndAction = BurstEnd.DeactivateObject;
        }
        else
        {
            _flash.SetActive(false); // a flash still fading starts over
            _flash.Transform.Position = at;
            _flash.Transform.Rotation = Quaternion.Identity;
        }
        _flash.SetActive(true);
    }

    /// <summary>The flash copy stands on its own in the scene, so it goes with its enemy.</summary>
    protected override void OnDestroy()
    {
        if (_flash != null && !_flash.IsDestroyed)
            World.Destroy(_flash);
    }

    /// <summary>Takes one enemy bullet from the pool at the muzzle and aims it; false when the pool has none.</summary>
    private bool ShootProjectile(Vector3 target, float bulletSpeed)
    {
        if (!objectPooler.Instance.IsPresent())
            return false;
        SceneObject? bullet = objectPooler.Instance!.GetPrefab(BulletPoolTag, (muzzlePosition ?? Transform).Position, Quaternion.Identity);
        if (bullet == null)
            return false;
        bullet.Get<bulletBehaviourEnemy>()?.SetTarget(target, bulletSpeed, GetEnemyPowers!.Damage);
        return true;
    }
}
