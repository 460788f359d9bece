using System.Numerics;
using DroneGame.Game.Scenes.Worlds;

namespace DroneGame.Game.Scenes.Play;

/// <summary>
/// Where play happens in a world: the drone's start, how far the chase camera keeps back, and where enemies
/// appear. The play objects are the same in every world; only these places and distances differ.
/// </summary>
public sealed record PlayArea(Vector3 Start, float ChaseDistance, float ChaseHeight, Vector3[] SpawnPoints, Vector3[] ClosePoints)
{
    /// <summary>How big things are here against the city: the room is at real scale, so its drones, shots and distances are a fifth.</summary>
    public float Scale { get; init; } = 1f;

    /// <summary>Share of an enemy hull's colour it gives off itself, so enemies stay readable in the world's light.</summary>
    public float EnemyHullGlow { get; init; } = PoolTemplates.DefaultHullGlow;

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
    /// The night city: the day's airfield and start, but the enemies keep lower, so they show against the lit
    /// windows and street lamps rather than the black sky, and the first group comes to rest ahead of the pad
    /// at about the height a drone takes off to, where the aim from behind the drone meets it.
    /// </summary>
    public static readonly PlayArea Night = City with
    {
        // An arc ahead of the pad and to its sides over the open airfield, below the day's: the waves fly in
        // over the lit streets, clear of the fuel tanks, the hangar and the tree lines.
        SpawnPoints =
        [
            new(-44f, 16f, 20f), new(-30f, 19f, 38f), new(-12f, 15f, 44f), new(10f, 18f, 44f),
            new(28f, 15f, 38f), new(36f, 19f, 18f), new(-48f, 18f, 14f), new(38f, 18f, 10f),
        ],
        // Moonlight alone leaves a hull near black against the sky: most of its colour is its own.
        EnemyHullGlow = 0.9f,
        ClosePoints =
        [
            new(-7f, 7.2f, 34f), new(7f, 7.6f, 36f), new(0f, 6.8f, 44f), new(14f, 6.6f, 30f),
        ],
    };

    /// <summary>
    /// The room: above the launch mat, facing into the room (+z); enemies come from near the far walls at about
    /// head height, above the furniture, and the first group rests in front of the mat, where a drone lifted
    /// off it has them under its aim. The camera keeps back as far, for the drone's size, as in the city (the
    /// drone is a fifth as big), so the drone shows as large and the camera stays inside the room.
    /// </summary>
    public static readonly PlayArea Room = new(
        RoomWorld.StartMat + new Vector3(0f, 0.35f, 0f),
        ChaseDistance: 1.5f,
        ChaseHeight: 0.55f,
        SpawnPoints:
        [
            new(-2.4f, 1.6f, 4.6f), new(0f, 1.7f, 4.8f), new(2.4f, 1.6f, 4.6f),
            new(-3.2f, 1.4f, 2.0f), new(3.2f, 1.4f, 2.0f), new(0f, 1.8f, 3.6f),
        ],
        ClosePoints:
        [
            new(-0.9f, 1.3f, 1.0f), new(0.9f, 1.35f, 1.2f), new(0f, 1.35f, 2.9f),
        ])
    {
        Scale = 0.2f,
    };

    public static PlayArea For(string sceneName) => sceneName switch
    {
        SceneNames.ARScene => Room,
        SceneNames.NightMode => Night,
        _ => City,
    };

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
