using System.Numerics;
using DroneGame.Engine.Rendering;

namespace DroneGame.Game.Scenes.Worlds;

/// <summary>One building: where its foot stands, its size, its turn about the vertical, and how its walls look.</summary>
public readonly record struct CityBlock(Vector3 Foot, Vector3 Size, float Yaw, int Seed, Rgba Wall, FacadeStyle Style);
