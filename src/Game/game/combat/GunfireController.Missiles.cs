using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Cameras;
using DroneGame.Game.Player;

namespace DroneGame.Game.Combat;

public partial class GunfireController
{
    public const string RocketPoolTag = "Rocket";

    /// <summary>How far along the centre ray a missile aims when nothing lies under the screen centre.</summary>
    public const float MissileAimDistance = 100f;

    /// <summary>
    /// The missile button: with a missile left and the cool-down over, one missile flies from the drone's missile
    /// point at what lies under the screen centre. The count and the cool-down are spent before the take from the pool.
    /// </summary>
    public void RocketLaunch()
    {
        AmmoPowers? powers = GetPowers;
        if (powers == null || powers.MissleLeft < 1 || !IsMissleReady)
            return;
        Transform? from = FromDrone(rocketPoint, static d => d.rockerPoint);
        Camera? camera = CameraSystem.MainOf(World);
        if (from == null || camera == null)
            return;
        rocketPoint = from;

        Sounds.Play2D("MissileLaunch");
        powers.MissleLeft--;
        UpdateMissileUI?.Invoke(powers.MissleLeft);
        IsMissleReady = false;
        MissileStatus?.Invoke(false);
        ScheduleCall(nameof(MissileReady), powers.MissleCoolDownTime);

        if (!objectPooler.Instance.IsPresent())
            return;
        SceneObject? rocket = objectPooler.Instance!.GetPrefab(RocketPoolTag, from.Position, Quaternion.Identity);
        if (rocket == null)
            return;
        // Aimed while switched off; switching it on starts its flight.
        rocket.SetActive(false);
        if (rocket.Get<rocketBehaviour>() is { } missile)
        {
            missile.DamagePower = powers.MissileDamagePower;
            missile.Target = AimUnderCentre(camera, MissileAimDistance);
        }
        rocket.SetActive(true);
    }

    /// <summary>The cool-down is over.</summary>
    public void MissileReady()
    {
        IsMissleReady = true;
        MissileStatus?.Invoke(true);
    }

    /// <summary>Missiles from a pick-up, up to the capacity.</summary>
    public void AddMissile(int _count)
    {
        AmmoPowers? powers = GetPowers;
        if (powers == null)
            return;
        powers.MissleLeft = Math.Min(powers.MissleLeft + _count, powers.MissileCapacity);
        UpdateMissileUI?.Invoke(powers.MissleLeft);
    }
}
