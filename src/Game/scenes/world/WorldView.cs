using System.Numerics;

namespace DroneGame.Game.Scenes.Worlds;

/// <summary>Where the scene's camera first stands and looks so that the start area and the world are in view.</summary>
public readonly record struct WorldView(Vector3 Eye, Vector3 LookAt, float NearClip, float FarClip, float FieldOfView = 60f);
