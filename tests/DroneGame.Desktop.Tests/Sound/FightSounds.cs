namespace DroneGame.Desktop.Tests.Sound;

/// <summary>Which of the game's effects each moment of the fight plays.</summary>
internal static class FightSounds
{
    /// <summary>The effect names a moment plays; a crash costs the drone health, which sounds too.</summary>
    public static string[] EffectsOf(FightRecording.Result run, string what) => what switch
    {
        FightStage.Shot => [run.GunEffect ?? throw new InvalidOperationException("the drone has no gun sound")],
        FightStage.MissileLaunch => ["MissileLaunch"],
        FightStage.EnemyDestroyed or FightStage.MissileExplodes => ["Explosion"],
        FightStage.LootCollected => ["GotLoot"],
        FightStage.Crash => ["GroundCrash", "MetalCrash"],
        _ => throw new ArgumentException($"no sound for '{what}'", nameof(what)),
    };

    /// <summary>The longest clip the moment may play.</summary>
    public static double LongestSeconds(FightRecording.Result run, string what) =>
        EffectsOf(run, what).SelectMany(e => run.Effects[e]).Max(c => c.LengthSeconds);
}
