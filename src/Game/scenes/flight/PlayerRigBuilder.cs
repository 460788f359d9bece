using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Physics;
using DroneGame.Game.Flight;
using DroneGame.Game.Player;

namespace DroneGame.Game.Scenes.Flight;

/// <summary>
/// Makes the start point the player object: it spawns the chosen drone as its child and carries the body the
/// controls fly (the drone's colliders move with it) and the auto-pilot. Beside it: the auto-pilot's circuit
/// and the recentre point with what to face there.
/// </summary>
internal static class PlayerRigBuilder
{
    /// <summary>What the controls need of the player object.</summary>
    public sealed record Rig(SceneObject Player, RigidBody Body, Transform RecenterPoint, Transform RecenterLookAt);

    public static Rig Build(World world, Scene scene, SceneObject startPoint, FlightTuning tuning)
    {
        startPoint.Transform.LocalScale = new Vector3(tuning.DroneScale);
        var spawn = startPoint.Add<playerSpawn>();
        spawn.dronePos = startPoint.Transform;

        // Hovering flight: no gravity, so a drone held still stays where it is and the glides end where they aim.
        var body = startPoint.Add<RigidBody>();
        body.Mass = tuning.Mass;
        body.AffectedByGravity = false;
        body.LinearDamping = tuning.LinearDamping;
        body.AngularDamping = tuning.AngularDamping;

        var (guide, lookAhead) = Circuit(world, scene, tuning);
        var pilot = startPoint.Add<autoPilot>();
        pilot.point = guide;
        pilot.LookAt = lookAhead;
        pilot.speed = tuning.AutoPilotSpeed;

        Vector3 start = startPoint.Transform.Position;
        var recenter = Marker(world, scene, "RecenterPoint", start);
        var recenterLookAt = Marker(world, scene, "RecenterLookAt", start + new Vector3(0f, 0f, tuning.RecenterLookAhead));

        var handler = startPoint.Add<DroneHandler>();
        handler.Drone = body;
        handler.droneHomePos = recenter;
        return new Rig(startPoint, body, recenter, recenterLookAt);
    }

    /// <summary>A turning pivot carrying the guide point and, ahead of it on the same circle, the look-at point.</summary>
    private static (Transform guide, Transform lookAhead) Circuit(World world, Scene scene, FlightTuning tuning)
    {
        var pivot = new SceneObject(world, "AutoPilotCircuit");
        pivot.Transform.Position = tuning.CircuitCentre;
        pivot.Add<GuideCircuit>().degreesPerSecond = tuning.CircuitDegreesPerSecond;
        scene.Add(pivot);

        var guide = new SceneObject(world, "GuidePoint");
        guide.SetParent(pivot, keepWorldPose: false);
        guide.Transform.LocalPosition = new Vector3(-tuning.CircuitRadius, 0f, 0f);

        // Clockwise from above, ahead of (-r, 0) lies toward +z.
        float a = tuning.LookAheadDegrees * MathX.DegToRad;
        var look = new SceneObject(world, "LookAheadPoint");
        look.SetParent(pivot, keepWorldPose: false);
        look.Transform.LocalPosition = new Vector3(-MathF.Cos(a), 0f, MathF.Sin(a)) * tuning.CircuitRadius;
        return (guide.Transform, look.Transform);
    }

    private static Transform Marker(World world, Scene scene, string name, Vector3 position)
    {
        var marker = new SceneObject(world, name);
        marker.Transform.Position = position;
        scene.Add(marker);
        return marker.Transform;
    }
}
