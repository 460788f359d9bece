/*
 * Pins down the drone's health, armour, pick-ups, speed samples and crashes through the events,
 * sounds and pulses that the fixture records. Most tests clear the recorded lists, call Damage or
 * LootAdder or place a surface, and compare the exact order of what follows. Delays are counted in
 * physics steps of 0.02 s, with checks just before and just after the due time. Exact lists
 * therefore depend both on clearing first and on how many steps have run.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Audio;
using DroneGame.Platform.Device;

namespace DroneGame.Tests.Game.Player;

public sealed class PlayerDroneTests : IDisposable
{
    private readonly DroneFixture _d = new();

    public void Dispose() => _d.Dispose();

    [Fact]
    public void A_spawned_drone_starts_at_full_health_registers_its_gun_sound_and_is_ready()
    {
        Assert.Equal(100, _d.Powers.CurrentHealth);
        // Health is reported as a share of the maximum, so full health reads 1, not 100. It is
        // announced before "ready".
        Assert.Equal(new[] { "health 1", "ready" }, _d.Events.Take(2));
        Assert.Same(_d.Powers.GunShotClip, DroneGame.Game.Services.AudioManager.Instance!.audioProvider!.GetAudioClipByName("Hornet"));
    }

    /// <summary>
    /// Armour of n absorbs n + 1 hits: the count goes 2, 1, 0, and the hit that finds it at 0 ends
    /// the armour, reported as "armour 0 False". Only the hit after that reaches health, 100 to 90.
    /// </summary>
    [Fact]
    public void Armour_of_two_absorbs_three_hits_and_the_fourth_costs_health()
    {
        _d.TakeEvents();
        _d.Drone.LootAdder("ArmorLoot", 2);
        for (int i = 0; i < 4; i++) _d.Drone.Damage(10);

        Assert.Equal(new[]
        {
            "armour 2 True",
            "damage", "armour 1 True", "damage", "armour 0 True", "damage", "armour 0 False",
            "damage", "health 0.9",
        }, _d.TakeEvents());
        Assert.Equal(90, _d.Powers.CurrentHealth);
        Assert.Equal(1, _d.Haptics.Count(HapticStrength.Medium)); // an absorbed hit gives no pulse and no sound
        Assert.Equal(new[] { "MetalCrash" }, _d.TakeSounds());
    }

    [Fact]
    public void Armour_of_zero_absorbs_the_next_hit_and_ends()
    {
        _d.TakeEvents();
        // A count of 0 is still active armour; the True or False in the event says whether it is
        // on, not the number.
        _d.Drone.LootAdder("ArmorLoot", 0);
        _d.Drone.Damage(25);
        _d.Drone.Damage(25);
        Assert.Equal(new[] { "armour 0 True", "damage", "armour 0 False", "damage", "health 0.75" }, _d.TakeEvents());
    }

    [Fact]
    public void A_hit_to_exactly_zero_kills_once_and_the_drone_goes_two_seconds_later()
    {
        _d.TakeEvents();
        _d.TakeSounds();
        _d.Drone.Damage(60);
        // Health goes 100, 40, 0, and reaching exactly 0 already counts as death. The explosion
        // appears at the body, half a unit above the root at y 4.
        _d.Drone.Damage(40);
        var explosion = _d.World.FindByName("DeathExplosion")!;
        Assert.Equal(new Vector3(3, 4.5f, 5), explosion.Transform.Position);
        Assert.Equal(Quaternion.Identity, explosion.Transform.Rotation);
        // The drone still takes hits until it is removed: health falls to -10, reported as -0.1,
        // with another damage event, sound and medium pulse, but no second death or explosion.
        _d.Drone.Damage(10);

        Assert.Equal(new[] { "damage", "health 0.4", "damage", "health 0", "death", "damage", "health -0.1" }, _d.TakeEvents());
        // On the fatal hit the explosion sound starts before that hit's own metal sound, hence
        // "Explosion" in second place.
        Assert.Equal(new[] { "MetalCrash", "Explosion", "MetalCrash", "MetalCrash" }, _d.TakeSounds());
        Assert.Equal(1, _d.Haptics.Count(HapticStrength.Heavy));
        Assert.Equal(3, _d.Haptics.Count(HapticStrength.Medium));
        int explosions = 0;
        // The fixture's template has the same name but is not spawned, so the count covers spawned
        // copies only.
        _d.World.ForEachLiveObject(o => explosions += o.Name == "DeathExplosion" ? 1 : 0);
        Assert.Equal(1, explosions);

        _d.F.Steps(98); // 1.96 s
        Assert.True(_d.Drone.Owner.IsPresent());
        // Brings the total to 101 steps, or 2.02 s, just past the two-second delay.
        _d.F.Steps(3);
        Assert.False(_d.Drone.Owner.IsPresent());
        _d.TakeEvents();
        // 0.4 s is room for two speed samples, so an empty list shows that the timer stopped with
        // the drone.
        _d.F.Steps(20);
        Assert.Empty(_d.Events); // its speed samples went with it
    }

    [Fact]
    public void A_health_pick_up_repairs_three_seconds_later_capped_at_full_health()
    {
        // Lowered after the start, which had refilled it. 80 + 50 would be 130, so the result of
        // 100 shows the cap.
        _d.Powers.CurrentHealth = 80;
        _d.TakeEvents();
        _d.Drone.LootAdder("HealthLoot", 50);
        Assert.Equal(new[] { "repair True" }, _d.TakeEvents());
        // 149 steps are 2.98 s and the two after them reach 3.02 s, so the repair falls between
        // the two checks.
        _d.F.Steps(149);
        Assert.DoesNotContain("repair False", _d.Events);
        _d.F.Steps(2);
        Assert.Equal(100, _d.Powers.CurrentHealth);
        Assert.Contains("health 1", _d.Events);
        Assert.Equal("repair False", _d.Events.Last(e => e.StartsWith("repair", StringComparison.Ordinal)));
    }

    [Fact]
    public void Two_health_pick_ups_within_three_seconds_give_two_repairs_of_the_later_amount()
    {
        _d.Powers.CurrentHealth = 20;
        _d.Drone.LootAdder("HealthLoot", 10);
        _d.F.Steps(50);
        _d.Drone.LootAdder("HealthLoot", 30);
        // Now 151 steps, or 3.02 s, after the first pick-up, and its repair adds 30 rather than
        // 10: 20 to 50. The amount is a single value read when the repair happens, so the second
        // pick-up has overwritten it. The second repair comes 50 steps later and adds 30 again,
        // giving 80.
        _d.F.Steps(101);
        Assert.Equal(50, _d.Powers.CurrentHealth);
        _d.F.Steps(50);
        Assert.Equal(80, _d.Powers.CurrentHealth);
    }

    [Theory]
    [InlineData("AmmoLoot", 40, "ammo 40")]
    [InlineData("MissileLoot", 3, "missiles 3")]
    [InlineData("CoinLoot", 3, null)]
    public void Ammunition_and_missile_pick_ups_are_announced_and_other_kinds_do_nothing(string kind, int value, string? heard)
    {
        _d.TakeEvents();
        _d.Drone.LootAdder(kind, value);
        Assert.Equal(heard is null ? Array.Empty<string>() : new[] { heard }, _d.TakeEvents());
    }

    [Fact]
    public void A_new_armour_pick_up_replaces_the_count_left()
    {
        _d.Drone.LootAdder("ArmorLoot", 5);
        _d.Drone.Damage(1);
        // The hit left 4 of the 5. The new pick-up sets the count to 1 instead of adding to it or
        // keeping the larger.
        _d.Drone.LootAdder("ArmorLoot", 1);
        Assert.Equal(1, _d.Drone.armorHitCount);
        _d.Drone.ArmorSheild(7); // for scene bindings: no event
        _d.TakeEvents();
        Assert.Equal(7, _d.Drone.armorHitCount);
        Assert.Empty(_d.Events);
    }

    [Fact]
    public void The_first_speed_sample_after_a_tenth_of_a_second_reports_twice_the_distance_from_the_origin_then_every_fifth()
    {
        _d.F.Steps(4); // the drone started in the last frame: 0.08 s since
        Assert.DoesNotContain(_d.Events, e => e.StartsWith("speed", StringComparison.Ordinal));
        _d.F.Steps(2); // 0.1 s after the start (and a hair: the delay is a float)
        var samples = _d.Events.Where(e => e.StartsWith("speed", StringComparison.Ordinal)).ToList();
        // The reported speed is twice the distance moved since the last sample, and the first
        // sample measures from the origin: (3, 4, 5) is about 7.07 long, so about 14.14. Altitude
        // is the drone's y.
        float first = 2 * new Vector3(3, 4, 5).Length();
        Assert.Equal(new[] { FormattableString.Invariant($"speed {first} altitude 4") }, samples);

        _d.Drone.Transform.Position = new Vector3(3, 7, 5);
        // Ten steps are 0.2 s, one sampling interval. Rising from y 4 to 7 covers 3 units,
        // reported as 6.
        _d.F.Steps(10);
        samples = _d.Events.Where(e => e.StartsWith("speed", StringComparison.Ordinal)).ToList();
        Assert.Equal(FormattableString.Invariant($"speed 6 altitude 7"), samples[1]);
        Assert.Equal(2, samples.Count);
    }

    /// <summary>
    /// Each crash that costs health plays two sounds: the metal one that goes with damage, then the
    /// one for the surface. "Loot" stands for a tag that costs nothing and is silent, although the
    /// contact is still logged.
    /// </summary>
    public static TheoryData<string, float, string[]> Crashes => new()
    {
        { "Metal", 98, ["MetalCrash", "MetalCrash"] },
        { "Ground", 96, ["MetalCrash", "GroundCrash"] },
        { "Loot", 100, [] },
    };

    [Theory]
    [MemberData(nameof(Crashes))]
    public void A_crash_costs_two_on_metal_and_four_on_the_ground_with_the_crash_sound_at_the_detector(string tag, float health, string[] sounds)
    {
        _d.TakeSounds();
        _d.Surface(tag);
        _d.F.Steps();
        Assert.True(_d.World.Log.Contains("Tovrin Player Crashed"));
        Assert.Equal(health, _d.Powers.CurrentHealth);
        Assert.Equal(sounds, _d.TakeSounds());
        // The silent case starts no one-shot sound, so there is no sound object whose position
        // could be checked.
        if (sounds.Length == 2)
            Assert.Equal(_d.Crash.Transform.Position, _d.World.FindByName(SoundModule.OneShotName)!.Transform.Position);
        _d.F.Steps(5);
        Assert.Equal(health, _d.Powers.CurrentHealth); // contact-begin only: resting there costs nothing more
    }

    [Fact]
    public void A_crash_detector_without_a_drone_above_it_only_logs()
    {
        var loose = new SceneObject(_d.World, "Loose");
        var crash = new SceneObject(_d.World, "Detector");
        crash.SetParent(loose, keepWorldPose: false);
        var sphere = crash.Add<DroneGame.Engine.Physics.SphereCollider>();
        sphere.IsTrigger = true;
        crash.Add<DroneGame.Game.Player.CrashDetector>();
        loose.Transform.Position = new Vector3(50, 50, 50);
        _d.World.Spawn(loose);
        _d.F.Steps();
        var ground = _d.Surface("Ground");
        // Surface places the box under the drone, so it is moved to the loose detector, and the
        // drone is moved away, before the next step. The detector's contact is then the one that
        // can write the log line.
        ground.Transform.Position = new Vector3(50, 50, 50);
        _d.Drone.Transform.Position = new Vector3(-50, 50, 50);
        _d.TakeSounds();
        _d.F.Steps();
        Assert.True(_d.World.Log.Contains("Tovrin Player Crashed"));
        Assert.Equal(100, _d.Powers.CurrentHealth);
        Assert.Empty(_d.TakeSounds());
    }

    [Fact]
    public void With_debug_lines_off_a_crash_still_costs_but_writes_no_line()
    {
        _d.World.Log.DebugLines = false;
        // Earlier lines stay in the log, so only those added after this count are searched.
        int linesBefore = _d.World.Log.Lines.Count;
        _d.Surface("Metal");
        _d.F.Steps();
        Assert.Equal(98, _d.Powers.CurrentHealth);
        Assert.DoesNotContain(_d.World.Log.Lines.Skip(linesBefore), l => l.Text == "Tovrin Player Crashed");
    }
}

/// <summary>
/// Builds its own fixture because the vibration setting is written in the constructor, before the
/// scene loads.
/// </summary>
public sealed class PlayerDroneVibrationTests
{
    [Fact]
    public void With_vibration_off_no_hit_and_no_death_gives_a_pulse()
    {
        using var d = new DroneFixture(vibration: false);
        d.Drone.Damage(50);
        // 50 + 60 exceeds the health of 100, so this run covers both the hit and the death pulse;
        // the "death" check confirms it got that far.
        d.Drone.Damage(60);
        Assert.Equal(0, d.Haptics.Count(HapticStrength.Medium) + d.Haptics.Count(HapticStrength.Heavy));
        Assert.Contains("death", d.Events);
    }
}
