using DroneGame.Engine;
using DroneGame.Game;
using DroneGame.Game.Enemies;
using DroneGame.Game.Hud;
using DroneGame.Game.Services;

namespace DroneGame.Tests.Game.Enemies;

/// <summary>The spawner's fight: the first group after a second, waves every 30 seconds in bursts 5 seconds apart under the live limit.</summary>
public sealed class SpawnerWaveTests : IDisposable
{
    private readonly PlayHarness _play = new();

    public void Dispose() => _play.Dispose();

    private enemySpawner Spawner => _play.Objects.Spawner;

    private int Live => Spawner.Owner.Children.Count;

    /// <summary>Runs the game until this many seconds have passed since the spawner started.</summary>
    private void Until(double seconds) => _play.RunReal(seconds - _play.World.Time.Time + _started, frame: 0.02);

    private double _started;

    private void Begin(Action<enemySpawner>? set = null)
    {
        _play.S.LoadNow(PlayHarness.HandOverScene);
        manager.Instance!.m_SelectedMode = ModeIds.Survival;
        _play.World.Scenes.Load(PlayHarness.PlaySceneName);
        _play.S.H.Frame(0); // the scene comes alive: every object enabled, no start yet
        set?.Invoke(Spawner);
        _play.S.H.Frame(0); // the starts
        _started = _play.World.Time.Time;
    }

    [Fact]
    public void The_first_group_comes_a_second_after_the_start_at_the_close_points_each_with_its_type_and_the_spawn_level()
    {
        Begin();
        Until(0.98);
        Assert.Equal(0, Live);
        Until(1.02);

        Assert.Equal(Spawner.initialCloseEnemies, Live);
        var closePlaces = Spawner.closePoint.Select(p => p.Position).ToList();
        foreach (SceneObject obj in Spawner.Owner.Children)
        {
            EnemyBehaviour enemy = obj.Get<EnemyBehaviour>()!;
            Assert.Contains(obj.Name, Spawner.enemies);
            Assert.Equal(obj.Name, enemy.enemyLevel);
            Assert.Equal(30f, enemy.spawnLevel);
            Assert.Contains(closePlaces, p => System.Numerics.Vector3.Distance(p, obj.Transform.Position) < 1e-3f);
        }
        Assert.Equal(Spawner.initialCloseEnemies, _play.World.Log.Count("Enemy spawned: Enemy"));
    }

    [Theory]
    [InlineData(29.0, 4)]
    [InlineData(31.0, 5)]   // wave 1 at 30 s: 5 spawns 5 s apart
    [InlineData(51.0, 9)]
    [InlineData(59.0, 9)]   // its burst ended 5 s after its last spawn
    [InlineData(61.0, 10)]  // wave 2 at 60 s: 7 spawns
    [InlineData(86.0, 15)]
    public void Waves_come_every_thirty_seconds_in_bursts_of_single_spawns_five_seconds_apart(double at, int live)
    {
        Begin();
        Until(at);
        Assert.Equal(live, Live);
    }

    [Fact]
    public void Each_wave_owes_three_plus_twice_its_number_set_afresh_not_added_to_what_the_last_one_left()
    {
        Begin(s => s.maxEnemies = 0); // no spawn ever: each burst ends at once, owing its whole wave
        var owed = new List<int>();
        foreach (double at in new[] { 30.5, 60.5, 90.5, 120.5 })
        {
            Until(at);
            owed.Add(Spawner.enemiesToSpawn);
        }
        Assert.Equal(new[] { 5, 7, 9, 11 }, owed);
        Assert.Equal(4, Live); // the first group knows no limit
    }

    [Fact]
    public void At_the_limit_a_wave_spawns_what_room_allows_and_its_other_spawns_are_dropped_by_the_next_wave()
    {
        Begin(s => s.initialCloseEnemies = 19);
        Until(2);
        Assert.Equal(19, Live);
        Until(31);
        Assert.Equal(20, Live);
        Until(59);
        Assert.Equal((20, 4), (Live, Spawner.enemiesToSpawn));
        Until(61);
        Assert.Equal((20, 7), (Live, Spawner.enemiesToSpawn));
        Assert.False(Spawner.spawning);
    }

    [Fact]
    public void Training_has_no_enemies_ever()
    {
        _play.Start(ModeIds.Training);
        _play.RunReal(65, frame: 0.1);
        Assert.Equal(0, Live);
        Assert.Equal(0, _play.World.Log.Count("Enemy spawned: "));
    }

    [Fact]
    public void Kills_speed_later_spawns_up_but_never_raise_the_limit_since_nothing_raises_its_event()
    {
        Begin();
        Until(2);
        for (int i = 0; i < 20; i++)
            _play.Kill();
        Assert.Equal(27f, Spawner.spawnLevel); // 30, then 29 at ten kills and 27 at twenty
        Assert.Equal(20, Spawner.maxEnemies);
        Assert.All(Spawner.Owner.Children, e => Assert.Equal(27f, e.Get<EnemyBehaviour>()!.spawnLevel));

        Until(31);
        EnemyBehaviour newcomer = Spawner.Owner.Children[^1].Get<EnemyBehaviour>()!;
        Assert.Equal(27f, newcomer.spawnLevel);

        UIcontroller.GetIncreaseEnemy?.Invoke(); // what the spawner would do if anything raised it
        Assert.Equal(21, Spawner.maxEnemies);
    }

    [Fact]
    public void Enemies_waiting_in_the_pool_keep_their_old_spawn_level_until_they_are_spawned()
    {
        Begin();
        Until(2);
        UIcontroller.SpeedUpEnemyKill?.Invoke(10);
        var pooled = new List<EnemyBehaviour>();
        foreach (SceneObject obj in _play.Objects.Pooler.Owner.Children)
            if (obj.Get<EnemyBehaviour>() is { } e)
                pooled.Add(e);
        Assert.NotEmpty(pooled);
        Assert.All(pooled, e => Assert.Equal(30f, e.spawnLevel));
        Assert.Equal(29f, Spawner.spawnLevel);
    }
}
