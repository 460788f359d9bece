using System.Numerics;

namespace DroneGame.Game.Scenes.Flight;

/// <summary>
/// A world's flight values: how big the drone is there and the forces that fly it at that size, the auto-pilot's
/// circuit and where the recentre glide goes. The room is at real scale, so its drone is a fifth of the city's;
/// its body is heavier by the square of that, so turning and levelling feel the same.
/// </summary>
internal sealed record FlightTuning
{
    /// <summary>How big the drone is in the world (where it starts is the world's play area).</summary>
    public required float DroneScale { get; init; }

    public required float Mass { get; init; }
    public float LinearDamping { get; init; } = 1.5f;
    /// <summary>High enough that a pitch torque released at a limit does not carry the nose far past it.</summary>
    public float AngularDamping { get; init; } = 10f;
    public required int ForwardBackward { get; init; }

    /// <summary>The altitude button's force range (negative descends) and its value at the start.</summary>
    public required float AltitudeMin { get; init; }
    public required float AltitudeMax { get; init; }
    public required float AltitudeStart { get; init; }

    /// <summary>The auto-pilot's guide circles this centre at this radius, this many degrees a second, looking this far ahead.</summary>
    public required Vector3 CircuitCentre { get; init; }
    public required float CircuitRadius { get; init; }
    public float CircuitDegreesPerSecond { get; init; } = 12f;
    public float LookAheadDegrees { get; init; } = 35f;
    public float AutoPilotSpeed { get; init; } = 0.8f;

    /// <summary>The recentre glide goes back to the start and faces this far ahead of it.</summary>
    public required float RecenterLookAhead { get; init; }
    public float RecenterSpeed { get; init; } = 1.5f;

    public static FlightTuning For(string sceneName) => sceneName == SceneNames.ARScene ? Room : City;

    /// <summary>The circuit over the airfield in front of the launch pad, below the roofs.</summary>
    public static readonly FlightTuning City = new()
    {
        DroneScale = 1f,
        Mass = 1f,
        ForwardBackward = 12,
        AltitudeMin = -8f,
        AltitudeMax = 8f,
        AltitudeStart = 5f,
        CircuitCentre = new Vector3(-10f, 12f, 10f),
        CircuitRadius = 18f,
        RecenterLookAhead = 20f,
    };

    /// <summary>The circuit under the ceiling, around the lamp.</summary>
    public static readonly FlightTuning Room = new()
    {
        DroneScale = 0.2f,
        Mass = 25f,
        ForwardBackward = 60,
        AltitudeMin = -40f,
        AltitudeMax = 40f,
        AltitudeStart = 25f,
        CircuitCentre = new Vector3(0f, 1.9f, 0.3f),
        CircuitRadius = 1.6f,
        CircuitDegreesPerSecond = 15f,
        RecenterLookAhead = 4f,
    };
}
