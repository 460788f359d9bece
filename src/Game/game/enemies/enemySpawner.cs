using DroneGame.Engine;
using DroneGame.Game.Services;

namespace DroneGame.Game.Enemies;

/// <summary>
/// Decides whether the scene has enemies. When it starts it reads the chosen mode from the hand-over and
/// announces it, which starts the game; in training it switches its own object off and says so.
/// </summary>
/// <remarks>Live enemies are the spawner's children, so its object holds nothing else.</remarks>
public partial class enemySpawner : Component
{
    /// <summary>Where wave enemies appear.</summary>
    public Transform[] spawnPoints = [];

    /// <summary>Where the first group is placed.</summary>
    public Transform[] closePoint = [];

    /// <summary>Base size of a wave.</summary>
    public int initialEnemyCount = 3;

    /// <summary>Size of the first group.</summary>
    public int initialCloseEnemies;

    /// <summary>Limit of live enemies for wave spawns.</summary>
    public int maxEnemies = 20;

    /// <summary>Game seconds between two spawns of a burst.</summary>
    public float spawnInterval = 5f;

    /// <summary>Game seconds between two waves, and before the first.</summary>
    public float waveInterval = 30f;

    /// <summary>The enemy type tags, which are also pool tags.</summary>
    public string[] enemies = ["Enemy1", "Enemy2", "Enemy3", "Enemy4"];

    public int currentWave;
    public int enemiesToSpawn;
    public bool spawning;

    /// <summary>Handed to each new enemy; lowered by the speed-ups.</summary>
    public float spawnLevel = 30f;

    protected override void OnStart()
    {
        manager? handOver = World.FindByTag(manager.ObjectTag)?.Get<manager>();
        if (handOver == null)
            return;
        // No choice made reads as an unknown mode: announced, and nothing more.
        string mode = handOver.m_SelectedMode ?? "";
        SelectedMode?.Invoke(mode);
        switch (mode)
        {
            case ModeIds.Survival:
            case ModeIds.TimeRush:
            case ModeIds.DroneHunt:
                BeginWaves();
                break;
            case ModeIds.Training:
                Owner.SetActive(false);
                uiModeChanges?.Invoke();
                break;
        }
    }

    /// <summary>The first group after a second and the wave loop, in the combat modes.</summary>
    partial void BeginWaves();
}
