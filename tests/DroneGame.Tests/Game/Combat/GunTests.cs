/*
 * Drives the player's gun through the static delegates of the controls, the player and the
 * adverts, and checks what it reports as events, sounds, log lines and pooled objects. Each test
 * builds its own CombatFixture, moves game time with Steps or Seconds and compares the recorded
 * events with exact strings, where "ammo 29/120" is magazine over reserve. The Take calls empty
 * the recorded lists, so a test drains start-up entries before it acts. The refill runs on a real
 * thread, so a test that reloads passes the reload time first and then calls AwaitRefill before it
 * reads the counts.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Game.Combat;
using DroneGame.Game.Hud;
using DroneGame.Game.Player;
using DroneGame.Game.Services;

namespace DroneGame.Tests.Game.Combat;

/// <summary>The gun: magazine and reserve, the reload with its refill on a worker thread, ammunition added, and the missiles.</summary>
public sealed class GunTests
{
    /// <summary>Holds the fire button for a span: one trigger event each physics step, as the controller raises them.</summary>
    private static void Hold(CombatFixture c, double seconds)
    {
        // Rounded because the cast alone would cut a quotient that lands just under a whole number
        // and lose a step. With steps of 0.02 s, 0.5 s gives 25 triggers.
        int steps = (int)Math.Round(seconds / CombatFixture.Step);
        for (int i = 0; i < steps; i++)
        {
            // The trigger comes before the step, so the first shot falls at the very start of the
            // span.
            UIcontroller.TiggerDown?.Invoke();
            c.Steps(1);
        }
    }

    /// <summary>
    /// Lets the refill's worker thread finish: frames that take no game time, until the reload has ended. The
    /// worker may need longer than a burst of test frames takes; a game's frames give it its 1/60 s each.
    /// </summary>
    private static void AwaitRefill(CombatFixture c)
    {
        // Measured on the wall clock, since the worker does not run on game time. The five-second
        // limit turns a refill that hangs into a failed assertion instead of a test that never
        // ends.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (c.Gun!.IsReloading && watch.ElapsedMilliseconds < 5000)
        {
            Thread.Sleep(1);
            c.F.S.H.Frame(0);
        }
        Assert.False(c.Gun.IsReloading, "the refill did not finish");
    }

    /// <summary>
    /// Drains the whole event list, missile events included, and keeps only the ammunition lines. A
    /// second call therefore sees only what happened after the first.
    /// </summary>
    private static List<string> Ammo(CombatFixture c) => c.TakeEvents().Where(e => e.StartsWith("ammo", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// The record the gun itself counts with, so a test can set up a magazine or reserve directly
    /// instead of shooting its way there.
    /// </summary>
    private static AmmoPowers Record(CombatFixture c) => c.Gun!.GetPowers!;

    [Fact]
    public void The_gun_starts_with_a_full_magazine_over_a_full_reserve_and_every_missile()
    {
        using var c = new CombatFixture(weapon: CombatFixture.Weapon(magazine: 30, reserve: 120, missiles: 2));
        // The order is part of the check: ammunition is reported before missiles.
        Assert.Equal(new[] { "ammo 30/120", "missiles 2" }, c.Events.Take(2));
        Assert.True(c.World.Log.Contains("Tovrin Start: 30,120"));
        Assert.Same(c.Drone.gunPoint, c.Gun!.gunPoint);
        Assert.Equal("Hornet", c.Gun.audioName);
    }

    [Fact]
    public void Holding_fire_shoots_once_per_shot_delay_with_the_drones_sound_from_its_gun_point()
    {
        // Ten copies keep the pool from running dry, as a shot without a free bullet would use no
        // ammunition.
        using var c = new CombatFixture(weapon: CombatFixture.Weapon(), copies: 10);
        c.TakeEvents();
        c.TakeSounds();
        // These are 25 steps, and with a 0.1 s delay a shot falls on every sixth one: steps 0, 6,
        // 12, 18 and 24, so five shots.
        Hold(c, 0.5);

        Assert.Equal(new[] { "ammo 29/120", "ammo 28/120", "ammo 27/120", "ammo 26/120", "ammo 25/120" }, Ammo(c));
        Assert.Equal(5, c.TakeSounds().Count(s => s == "Hornet"));
        // CountOf gives the copies still waiting: ten less the five in flight.
        Assert.Equal(5, c.Pool.CountOf("BulletProjectile"));
        // Each flies straight on from the gun point, past the drone's own crash trigger.
        var flying = new List<SceneObject>();
        c.World.FindAllByTag("Bullet", flying);
        Assert.Equal(5, flying.Count);
        Assert.All(flying, b => Assert.True(b.Transform.Position.Z > CombatFixture.DronePosition.Z + 1.2f));
    }

    [Fact]
    public void With_nothing_under_the_screen_centre_a_bullet_aims_70_units_and_a_missile_100_units_along_the_centre_ray()
    {
        using var c = new CombatFixture(weapon: CombatFixture.Weapon());
        // The centre ray runs along +Z in this set-up, so the expected targets below are the ray's
        // origin plus a distance in Z.
        Vector3 eye = c.Camera.ViewportPointToRay(new Vector2(0.5f, 0.5f)).Origin;
        UIcontroller.TiggerDown?.Invoke();
        UIcontroller.LaunchMissile?.Invoke();
        var bullet = c.World.FindByName("BulletProjectile")!.Get<bulletBehaviour>()!;
        var missile = c.World.FindByName("Rocket")!.Get<rocketBehaviour>()!;

        // The drone sits on the centre ray, but the aim looks past the player's layer.
        Assert.Equal(eye + new Vector3(0, 0, 70), bullet.target);
        Assert.Equal(eye + new Vector3(0, 0, 100), missile.Target);
        // No step has run since the shot, so the bullet still stands where it was placed. It
        // starts at the gun point although its aim is worked out from the camera.
        Assert.Equal(c.Drone.gunPoint!.Position, bullet.Transform.Position);
    }

    [Fact]
    public void A_shot_aims_at_the_first_thing_under_the_screen_centre()
    {
        using var c = new CombatFixture(weapon: CombatFixture.Weapon());
        c.Box("Metal", CombatFixture.DronePosition + new Vector3(0, 0, 30), new Vector3(10, 10, 1));
        // The step comes before the trigger, so that the box is already in the physics world when
        // the aim is taken.
        c.Steps(1);
        UIcontroller.TiggerDown?.Invoke();
        var bullet = c.World.FindByName("BulletProjectile")!.Get<bulletBehaviour>()!;
        // The aim stops at the near face: the box is centred 30 units ahead and is 1 deep, so 30 -
        // 0.5 = 29.5.
        Assert.Equal(29.5f, bullet.target.Z - CombatFixture.DronePosition.Z, 3);
    }

    [Fact]
    public void Thirty_shots_empty_the_magazine_the_next_trigger_asks_for_a_reload_and_the_reload_refills_it_from_the_reserve()
    {
        using var c = new CombatFixture(weapon: CombatFixture.Weapon(magazine: 30, reserve: 120), copies: 40);
        c.TakeEvents();
        Hold(c, 3.6); // a shot at the first step after each 0.1 s delay: one every 6 steps
        // The hold is 180 steps, with shots at steps 0, 6 and so on up to 174. The thirtieth
        // leaves zero but does not start a reload by itself.
        Assert.Equal("ammo 0/120", Ammo(c).Last());
        Assert.False(c.Gun!.IsReloading);

        // One step and so one trigger. On an empty magazine it reports the unchanged counts and
        // starts the reload.
        Hold(c, 0.02);
        Assert.Equal(new[] { "ammo 0/120" }, Ammo(c));
        Assert.True(c.Gun.IsReloading);
        Assert.True(c.Gun.ReloadingAnim == null || c.Gun.ReloadingAnim.IsPlaying);
        // With the step above, the reload is now 1.42 s old and no bullet may have moved yet. The
        // further 0.1 s below carries it past its 1.5 s.
        c.Seconds(1.4);
        Assert.Empty(Ammo(c));
        c.TakeSounds();
        c.Seconds(0.1);
        AwaitRefill(c);
        Assert.Equal(new[] { "ammo 30/90" }, Ammo(c));
        // Earlier sounds were drained 1.42 s into the reload, so this one belongs to the end of
        // the reload and not to its start.
        Assert.Equal(new[] { "Reloading" }, c.TakeSounds());
        Assert.False(c.Gun.IsReloading);
    }

    /// <summary>
    /// Each case gives the capacity, the counts before and the counts after. The number moved is
    /// the smallest of the free room, the capacity and the reserve. For 12 of 30 with 100 in
    /// reserve that is 18, giving 30/82. From -1 the room is 31, but only 30 move, giving 29/60.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 120, 30, 90)]   // the usual case
    [InlineData(30, 0, 10, 10, 0)]     // less in reserve than a magazine
    [InlineData(30, -1, 90, 29, 60)]   // a shot of two bullets with one left
    [InlineData(30, 12, 100, 30, 82)]  // a part-full magazine topped up
    [InlineData(30, 12, 5, 17, 0)]     // topped up with what is left
    [InlineData(30, 0, 0, 0, 0)]       // nothing to reload
    public void A_reload_only_moves_bullets_from_the_reserve_into_the_magazine(int capacity, int magazine, int reserve, int after, int left)
    {
        // The capacity is what matters here; the starting counts are overwritten by those of the
        // case before the reload.
        using var c = new CombatFixture(weapon: CombatFixture.Weapon(magazine: capacity, reserve: 240));
        Record(c).bulletsInMag = magazine;
        Record(c).totalBullets = reserve;
        c.Gun!.Reload();
        c.Seconds(1.5);
        AwaitRefill(c);
        Assert.Equal($"ammo {after}/{left}", Ammo(c).Last());
        // Bullets are neither made nor lost, even from a negative magazine: -1 + 90 = 29 + 60.
        Assert.Equal(magazine + reserve, Record(c).bulletsInMag + Record(c).totalBullets);
    }

    [Fact]
    public void A_shot_of_two_bullets_with_one_left_flies_one_bullet_and_leaves_minus_one()
    {
        using var c = new CombatFixture(weapon: CombatFixture.Weapon(perShot: 2));
        Record(c).bulletsInMag = 1;
        c.TakeEvents();
        UIcontroller.TiggerDown?.Invoke();
        // The full price of the shot is taken without a floor at zero: 1 - 2 = -1. The reload
        // cases include this value as a starting point.
        Assert.Equal(new[] { "ammo -1/120" }, Ammo(c));
        Assert.Equal(3, c.Pool.CountOf("BulletProjectile"));
    }

    [Fact]
    public void The_refill_runs_on_a_worker_thread_under_the_guns_lock_and_the_reload_ends_only_when_it_is_done()
    {
        using var c = new CombatFixture(weapon: CombatFixture.Weapon(magazine: 30, reserve: 120));
        Record(c).bulletsInMag = 0;
        c.Gun!.Reload();
        c.TakeEvents();
        // This thread runs the frames: a refill on it would walk straight into its own lock.
        lock (c.Gun.CountsLock)
        {
            // This is a full second longer than the reload takes, so only the held lock can be
            // keeping the refill back.
            c.Seconds(2.5);
            Assert.True(c.Gun.IsReloading);
            Assert.Empty(Ammo(c));
            Assert.Equal(0, Record(c).bulletsInMag);
        }
        // The wait has to stand outside the lock. Inside it the worker could never finish, and the
        // wait would run into its time limit.
        AwaitRefill(c);
        Assert.Equal(new[] { "ammo 30/90" }, Ammo(c));
    }

    [Fact]
    public void A_trigger_during_a_reload_starts_no_second_one_reports_the_counts_once_and_starts_a_new_shot_delay()
    {
        using var c = new CombatFixture(weapon: CombatFixture.Weapon());
        Record(c).bulletsInMag = 0;
        UIcontroller.TiggerDown?.Invoke();
        // Long enough for a 0.1 s shot delay to be over, but well short of the end of the reload.
        c.Seconds(0.2);
        c.TakeEvents();
        int routines = c.World.RunningRoutineCount;

        UIcontroller.TiggerDown?.Invoke();
        Assert.Equal(new[] { "ammo 0/120" }, Ammo(c));
        // A second reload would show up as one more running routine.
        Assert.Equal(routines, c.World.RunningRoutineCount);
        // The flag is true when the gun is ready to shoot and false while the delay runs. The 0.12
        // s below just covers the 0.1 s delay.
        Assert.False(c.Gun!.IsShotDelay);
        c.Seconds(0.12);
        Assert.True(c.Gun.IsShotDelay);
    }

    /// <summary>
    /// Both sources must behave alike, though each has its own delegate. The sum is cut at the
    /// capacity of 120: 100 + 30 ends at 120, while 50 + 30 ends at 80.
    /// </summary>
    [Theory]
    [InlineData("pick-up", 100, 30, 120)]
    [InlineData("pick-up", 50, 30, 80)]
    [InlineData("reward", 100, 30, 120)]
    [InlineData("reward", 0, 30, 30)]
    public void Ammunition_from_a_pick_up_or_a_rewarded_advert_fills_the_reserve_up_to_its_capacity(string from, int reserve, int added, int after)
    {
        using var c = new CombatFixture(weapon: CombatFixture.Weapon(magazine: 30, reserve: 120));
        Record(c).totalBullets = reserve;
        c.TakeEvents();
        if (from == "pick-up")
            playerBehaviour.AddAmmo?.Invoke(added);
        else
            androidCodes.AddAmmo?.Invoke(added);
        Assert.Equal(new[] { $"ammo 30/{after}" }, Ammo(c));
        // The log line joins magazine, reserve and capacity without separators, and the reserve in
        // it is the sum before the cut: 30, 130 and 120 read as "30130120".
        Assert.True(c.World.Log.Contains($"Tovrin Before Ammo Update :30{reserve + added}120"));
    }

    [Fact]
    public void Ammunition_added_to_an_empty_magazine_fills_only_the_reserve_and_the_next_trigger_reloads()
    {
        using var c = new CombatFixture(weapon: CombatFixture.Weapon());
        Record(c).bulletsInMag = 0;
        Record(c).totalBullets = 0;
        playerBehaviour.AddAmmo?.Invoke(30);
        Assert.Equal(0, Record(c).bulletsInMag);
        UIcontroller.TiggerDown?.Invoke();
        Assert.True(c.Gun!.IsReloading);
        c.Seconds(1.5);
        AwaitRefill(c);
        Assert.Equal((30, 0), (Record(c).bulletsInMag, Record(c).totalBullets));
    }

    [Fact]
    public void A_missile_launch_spends_a_missile_and_starts_the_cool_down_during_which_and_without_missiles_nothing_happens()
    {
        using var c = new CombatFixture(weapon: CombatFixture.Weapon(missiles: 1));
        c.TakeEvents();
        c.TakeSounds();
        UIcontroller.LaunchMissile?.Invoke();
        Assert.Equal(new[] { "missiles 0", "missile ready False" }, c.TakeEvents());
        Assert.Equal(new[] { "MissileLaunch" }, c.TakeSounds());
        Assert.Equal(3, c.Pool.CountOf("Rocket"));

        playerBehaviour.AddMissile?.Invoke(3); // capacity 1: back to 1
        Assert.Equal(new[] { "missiles 1" }, c.TakeEvents());
        UIcontroller.LaunchMissile?.Invoke(); // cooling down
        // The cool-down ends between 1.9 s and 2.1 s after the launch. A launch refused at 1.9 s
        // must not restart it, or the ready event would not come within the next 0.2 s.
        c.Seconds(1.9);
        UIcontroller.LaunchMissile?.Invoke();
        Assert.Empty(c.TakeEvents());
        c.Seconds(0.2);
        Assert.Equal(new[] { "missile ready True" }, c.TakeEvents());

        UIcontroller.LaunchMissile?.Invoke();
        c.TakeEvents();
        // The cool-down is over by now, so only the lack of missiles can refuse the next launch.
        c.Seconds(2.2);
        c.TakeEvents();
        c.TakeSounds();
        UIcontroller.LaunchMissile?.Invoke(); // ready, but none left
        Assert.Empty(c.TakeEvents());
        Assert.DoesNotContain("MissileLaunch", c.TakeSounds());
    }

    [Fact]
    public void Missiles_picked_up_stop_at_the_capacity()
    {
        using var c = new CombatFixture(weapon: CombatFixture.Weapon(missiles: 2));
        // One below the capacity, so adding three would make four if nothing cut it to two.
        Record(c).MissleLeft = 1;
        c.TakeEvents();
        playerBehaviour.AddMissile?.Invoke(3);
        Assert.Equal(new[] { "missiles 2" }, c.TakeEvents());
    }

    [Fact]
    public void The_flash_shows_for_three_tenths_of_a_second_after_a_shot()
    {
        // The array carries the object out of the build callback, which has run by the time the
        // fixture is constructed.
        var flash = new SceneObject[1];
        using var c = new CombatFixture(weapon: CombatFixture.Weapon(), build: s =>
        {
            flash[0] = s.Root("Flash");
            flash[0].SetActive(false);
        });
        c.Gun!.muzzlePrefab = flash[0];
        UIcontroller.TiggerDown?.Invoke();
        Assert.True(flash[0].ActiveSelf);
        // The two waits bracket the 0.3 s: still shown at 0.28 s, gone at 0.32 s.
        c.Seconds(0.28);
        Assert.True(flash[0].ActiveSelf);
        c.Seconds(0.04);
        Assert.False(flash[0].ActiveSelf);
    }

    [Fact]
    public void Without_a_bullet_in_the_pool_a_shot_sounds_but_uses_no_ammunition_and_starts_no_shot_delay()
    {
        using var c = new CombatFixture(weapon: CombatFixture.Weapon(), copies: 0);
        c.TakeEvents();
        c.TakeSounds();
        UIcontroller.TiggerDown?.Invoke();
        // The sound does not depend on a bullet being found, whereas the count and the shot delay
        // do.
        Assert.Equal(new[] { "Hornet" }, c.TakeSounds());
        Assert.Empty(Ammo(c));
        // True means ready, so the next trigger can try again at once.
        Assert.True(c.Gun!.IsShotDelay);
        Assert.Equal(30, Record(c).bulletsInMag);
    }
}
