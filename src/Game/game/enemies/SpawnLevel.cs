namespace DroneGame.Game.Enemies;

/// <summary>
/// The spawn level the spawner and every enemy hold alike: the kill and time speed-ups lower it, and an enemy's
/// speed factor is its distance to the player divided by it.
/// </summary>
public static class SpawnLevel
{
    /// <summary>At every tenth kill: lower by the whole tens of kills while above 2 (one step may go below).</summary>
    public static float AfterKills(float level, int killCount) => level > 2f ? level - (float)(killCount / 10) : level;

    /// <summary>At each minute step of the countdown: lower by the minutes shown while above 5 (one step may go below).</summary>
    public static float AfterMinutes(float level, int timeInMin) => level > 5f ? level - timeInMin : level;

    /// <summary>
    /// What the distance is divided by: the level, or, once the speed-ups have driven it to zero or below, the
    /// smallest positive level it held, so the factor stays where it was instead of turning infinite or negative.
    /// </summary>
    public static float Divisor(float level, float smallestPositive) =>
        level > 0f ? level : smallestPositive > 0f ? smallestPositive : 1f;

    /// <summary>The smallest positive level held so far, after the level became <paramref name="level"/>.</summary>
    public static float TrackSmallestPositive(float smallestPositive, float level) =>
        level > 0f && (smallestPositive <= 0f || level < smallestPositive) ? level : smallestPositive;
}
