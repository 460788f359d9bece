namespace DroneGame.Game.Enemies;

public partial class EnemyBehaviour
{
    /// <summary>At every tenth kill, with the kill count: a lower spawn level, so a faster approach.</summary>
    public void SpeedUpbyKillCount(int killCount) => SetSpawnLevel(SpawnLevel.AfterKills(spawnLevel, killCount));

    /// <summary>At each minute step of the countdown, with the whole minutes left.</summary>
    public void SpeepUpByTime(int timeInMin) => SetSpawnLevel(SpawnLevel.AfterMinutes(spawnLevel, timeInMin));

    private void SetSpawnLevel(float level)
    {
        spawnLevel = level;
        smallestSpawnLevel = SpawnLevel.TrackSmallestPositive(smallestSpawnLevel, level);
    }

    /// <summary>
    /// The player's drone died: the enemy stops for the rest of the scene. Its timer, shooting cycles, pushes and
    /// a death sequence under way end (such a wreck is not handed back), and the component switches off.
    /// </summary>
    public void PlayerDead()
    {
        IsPlayerDead = true;
        CancelCall(nameof(FindPlayer));
        CancelCall(nameof(ShotOfCycle));
        StopAllRoutines();
        Enabled = false;
    }
}
