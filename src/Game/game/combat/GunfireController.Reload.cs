using System.Runtime.CompilerServices;
using DroneGame.Engine;
using DroneGame.Game.Player;
using DroneGame.Platform;

namespace DroneGame.Game.Combat;

public partial class GunfireController
{
    // Held by the refill on its worker thread and by every main-thread change or read of the magazine and reserve.
    private readonly object _countsLock = new();

    /// <summary>The lock around the magazine and reserve counts (tests hold it to see the refill wait).</summary>
    internal object CountsLock => _countsLock;

    /// <summary>A reload request: starts the reload unless one runs, and reports the counts either way.</summary>
    public void Reload()
    {
        if (!IsReloading)
            StartRoutine(ReloadTimer());
        ReportAmmo();
    }

    /// <summary>
    /// The reload: the animation plays through the reload wait; then a worker thread moves bullets from the reserve
    /// into the magazine, and once it has finished (checked each frame) the counts are reported, the animation
    /// stops and the reload sound plays.
    /// </summary>
    private IEnumerator<Wait> ReloadTimer()
    {
        IsReloading = true;
        ReloadingAnim?.Play();
        yield return Wait.Seconds(GetPowers?.ReleadTime ?? 0f);

        // Counted as the platform's work off the main thread, so a headless run lets it land before the next frame.
        BackgroundWork? work = World.Services.TryGet<BackgroundWork>();
        work?.Begin();
        // Checked from the next frame on, and on the refill's own end mark rather than the thread's life: the
        // thread may finish at once or still be winding down after its work is counted done, and either would
        // make a reload's length depend on the machine's speed, so a headless run would not replay exactly.
        var refilled = new StrongBox<bool>();
        var refill = new Thread(() => RefillThenEnd(work, refilled)) { IsBackground = true, Name = "Gun refill" };
        refill.Start();
        do
            yield return Wait.NextFrame;
        while (!Volatile.Read(ref refilled.Value));

        ReportAmmo();
        ReloadingAnim?.Stop();
        Sounds.Play2D("Reloading");
        IsReloading = false;
    }

    private void RefillThenEnd(BackgroundWork? work, StrongBox<bool> refilled)
    {
        try
        {
            ReloadOnThread();
        }
        finally
        {
            Volatile.Write(ref refilled.Value, true);
            work?.End();
        }
    }

    /// <summary>
    /// The refill, on the reload's worker thread: only the record's two counts and its magazine size, under the
    /// gun's lock; nothing of the engine. Bullets are only moved: magazine plus reserve stays the same.
    /// </summary>
    private void ReloadOnThread()
    {
        AmmoPowers? powers = GetPowers;
        if (powers == null)
            return;
        lock (_countsLock)
        {
            int capacity = powers.magCapacity;
            int magazine = powers.bulletsInMag, reserve = powers.totalBullets;
            if (magazine > 0)
            {
                int room = capacity - magazine;
                if (reserve > room)
                {
                    magazine = capacity;
                    reserve -= room;
                }
                else
                {
                    magazine += reserve;
                    reserve = 0;
                }
            }
            else if (reserve >= capacity)
            {
                magazine += capacity;
                reserve -= capacity;
            }
            else
            {
                magazine += reserve;
                reserve = 0;
            }
            powers.bulletsInMag = magazine;
            powers.totalBullets = reserve;
        }
    }

    /// <summary>
    /// Ammunition from a pick-up or a rewarded advert: the reserve grows up to its capacity; the magazine stays.
    /// </summary>
    public void AddAmmo(int _ammo)
    {
        AmmoPowers? powers = GetPowers;
        if (powers == null)
            return;
        int magazine, reserve, uncapped;
        lock (_countsLock)
        {
            magazine = powers.bulletsInMag;
            uncapped = powers.totalBullets + _ammo;
            powers.totalBullets = Math.Min(uncapped, powers.totalBulletCapacity);
            reserve = powers.totalBullets;
        }
        World.Log.Info("Tovrin Before Ammo Update :" + magazine + uncapped + powers.totalBulletCapacity);
        AmmoUpdate?.Invoke(magazine, reserve);
        World.Log.Info("Tovrin After Ammo Update :" + magazine + uncapped + powers.totalBulletCapacity);
    }

    private int BulletsInMag()
    {
        lock (_countsLock)
            return GetPowers?.bulletsInMag ?? 0;
    }

    private void ReportAmmo()
    {
        AmmoPowers? powers = GetPowers;
        if (powers == null)
            return;
        int magazine, reserve;
        lock (_countsLock)
        {
            magazine = powers.bulletsInMag;
            reserve = powers.totalBullets;
        }
        AmmoUpdate?.Invoke(magazine, reserve);
    }
}
