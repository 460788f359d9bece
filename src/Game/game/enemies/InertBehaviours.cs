using DroneGame.Engine;

namespace DroneGame.Game.Enemies;

// Behaviours a scene may carry from earlier designs of the world. They do nothing (the spawner's old start and
// frame hooks were empty), so they override no hook and cost nothing per frame.

/// <summary>An earlier enemy spawner; does nothing.</summary>
public sealed class spawnEnemies : Component
{
}

/// <summary>Street traffic; does nothing.</summary>
public sealed class NPCCarAI : Component
{
}

/// <summary>A train on its track; does nothing.</summary>
public sealed class TrainAIfollower : Component
{
}
