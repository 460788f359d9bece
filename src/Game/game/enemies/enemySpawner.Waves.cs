using System.Numerics;
using DroneGame.Engine;
using DroneGame.Game.Combat;
using DroneGame.Game.Hud;

namespace DroneGame.Game.Enemies;

public partial class enemySpawner
{
    // The smallest positive spawn level held so far, handed to each enemy with the level.
    private float _smallestSpawnLevel;
    private UIcontroller.IncreaseEnemy? _onIncrease;
    private UIcontroller.speedUpSpawnByKill? _onKills;
    private UIcontroller.speedUpSpawnByTime? _onMinutes;

    /// <summary>Live enemies: the spawner's own children (a dying enemy counts until it is handed back).</summary>
    public int LiveCount => Owner.Children.Count;

    protected override void OnCreate()
    {
        _onIncrease = IncreaseEnemy;
        _onKills = SpeedUpbyKillCount;
        _onMinutes = SpeepUpByTime;
        _smallestSpawnLevel = spawnLevel;
    }

    protected override void OnEnable()
    {
        UIcontroller.GetIncreaseEnemy += _onIncrease;
        UIcontroller.SpeedUpEnemyKill += _onKills;
        UIcontroller.SpeedUpEnemyTime += _onMinutes;
    }

    protected override void OnDisable()
    {
        UIcontroller.GetIncreaseEnemy -= _onIncrease;
        UIcontroller.SpeedUpEnemyKill -= _onKills;
        UIcontroller.SpeedUpEnemyTime -= _onMinutes;
    }

    partial void BeginWaves()
    {
        ScheduleCall(nameof(InitialEnemySpawn), 1f);
        StartRoutine(SpawnWaves());
    }

    /// <summary>The first group, at the close points, regardless of the limit; a failed take ends it early.</summary>
    public void InitialEnemySpawn()
    {
        for (int i = 0; i < initialCloseEnemies; i++)
            if (!FirstSpawnEnemies())
                return;
    }

    private bool FirstSpawnEnemies() => Spawn(closePoint);

    /// <summary>Every <see cref="waveInterval"/> seconds a new wave owes 3 + 2n spawns (set, not added) and begins a burst.</summary>
    private IEnumerator<Wait> SpawnWaves()
    {
        while (true)
        {
            yield return Wait.Seconds(waveInterval);
            currentWave++;
            enemiesToSpawn = initialEnemyCount + 2 * currentWave;
            StartRoutine(SpawnEnemies());
        }
    }

    /// <summary>
    /// A burst: one spawn every <see cref="spawnInterval"/> seconds while spawns are owed and the live count is under
    /// the limit, tested after each wait. Bursts of overlapping waves draw on the one count.
    /// </summary>
    private IEnumerator<Wait> SpawnEnemies()
    {
        spawning = true;
        while (enemiesToSpawn > 0 && LiveCount < maxEnemies)
        {
            if (!SpawnEnemy())
                break; // the pool could not serve: the burst ends with the count unchanged
            enemiesToSpawn--;
            yield return Wait.Seconds(spawnInterval);
        }
        spawning = false;
    }

    /// <summary>One wave spawn at a spawn point, unless the limit is reached; false only when the take failed.</summary>
    private bool SpawnEnemy() => LiveCount >= maxEnemies || Spawn(spawnPoints);

    /// <summary>
    /// Takes an enemy of a random type from the pool at a random point, makes it a child of the spawner and hands
    /// it its type and the spawn level.
    /// </summary>
    private bool Spawn(Transform[] points)
    {
        if (enemies.Length == 0 || points.Length == 0)
        {
            World.Log.Warning("Tovrin Spawner has no enemy types or no points to spawn at");
            return false;
        }
        string type = enemies[World.Random.Range(enemies.Length)];
        Transform point = points[World.Random.Range(points.Length)];
        SceneObject? enemy = objectPooler.Instance.IsPresent() ? objectPooler.Instance!.GetPrefab(type, point.Position, Quaternion.Identity) : null;
        if (enemy == null)
            return false;
        enemy.SetParent(Owner, keepWorldPose: true);
        if (enemy.Get<EnemyBehaviour>() is { } behaviour)
        {
            behaviour.enemyLevel = type;
            behaviour.spawnLevel = spawnLevel;
            behaviour.smallestSpawnLevel = _smallestSpawnLevel;
        }
        World.Log.Info("Enemy spawned: " + type);
        return true;
    }

    /// <summary>One more live enemy allowed; nothing raises the event that calls it.</summary>
    public void IncreaseEnemy() => maxEnemies++;

    /// <summary>The enemies' kill speed-up, for the spawns to come.</summary>
    public void SpeedUpbyKillCount(int killCount) => SetSpawnLevel(SpawnLevel.AfterKills(spawnLevel, killCount));

    /// <summary>The enemies' time speed-up, for the spawns to come.</summary>
    public void SpeepUpByTime(int timeInMin) => SetSpawnLevel(SpawnLevel.AfterMinutes(spawnLevel, timeInMin));

    private void SetSpawnLevel(float level)
    {
        spawnLevel = level;
        _smallestSpawnLevel = SpawnLevel.TrackSmallestPositive(_smallestSpawnLevel, level);
    }
}
