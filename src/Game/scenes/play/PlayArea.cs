using System.Numerics;
using DroneGame.Game.Scenes.Worlds;

namespace DroneGame.Game.Scenes.Play;

/// <summary>
/// Where play happens in a world: the drone's start, how far the chase camera keeps back, and where enemies
/// appear. The play objects are the same in every world; only these places and distances differ.
/// </summary>
public sealed record PlayArea(Vector3 Start, float ChaseDistance, float ChaseHeight, Vector3[] SpawnPoints, Vector3[] ClosePoints)
{
    /// <summary>
    /// The airfield of the day and night city: above the launch pad, facing the city (+z). High enough that the
    /// largest drone's crash trigger stays clear of the pad tipped 30 degrees: the auto-pilot's first step turns
    /// the nose up about 20 toward its circuit, and the manual pitch limits stop near there.
    /// </summary>
    public static readonly PlayArea City = new(
        CityWorld.StartPad + new Vector3(0f, 1.2f, 0f),
        ChaseDistance: 7f,
        ChaseHeight: 2.5f,
        // Over the open airfield, above the hangar and the tower, so no enemy appears inside a building.
        SpawnPoints: Ring(new Vector3(-16f, 0f, -60f), radius: 60f, count: 8, lowest: 28f, highest: 42f),
        ClosePoints:
        [
            new(-18f, 10f, 32f), new(14f, 12f, 36f), new(-6f, 16f, 46f), new(24f, 9f, 24f),
        ]);

    /// <summary>
    /// The room: above the launch mat, facing into the room (+z); enemies come from near the far walls. The camera
    /// keeps back as far, for the drone's size, as in the city (the drone is a fifth as big), so the drone shows
    /// as large and the camera stays inside the room.
    /// </summary>
    public static readonly PlayArea Room = new(
        RoomWorld.StartMat + new Vector3(0f, 0.35f, 0f),
        ChaseDistance: 1.5f,
        ChaseHeight: 0.55f,
        SpawnPoints:
        [
            new(-3.6f, 2.0f, 4.6f), new(0f, 2.2f, 4.8f), new(3.6f, 2.0f, 4.6f),
            new(-3.8f, 1.8f, 1.5f), new(3.8f, 1.8f, 1.5f), new(0f, 2.3f, 2.5f),
        ],
        ClosePoints:
        [
            new(-1.5f, 1.4f, 0.4f), new(1.5f, 1.5f, 0.6f), new(0f, 1.9f, 1.2f),
        ]);

    public static PlayArea For(string sceneName) => sceneName == SceneNames.ARScene ? Room : City;

    /// <summary>Points spread evenly on a circle about the centre, their heights stepping between two values.</summary>
    private static Vector3[] Ring(Vector3 centre, float radius, int count, float lowest, float highest)
    {
        var points = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            float angle = i * MathF.Tau / count;
            float height = i % 2 == 0 ? highest : lowest;
            points[i] = centre + new Vector3(MathF.Sin(angle) * radius, height, MathF.Cos(angle) * radius);
        }
        return points;
    }
}
