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

    public const string RecenterPointName = "RecenterPoint";
    public const string RecenterLookAtName = "RecenterLookAt";

    public static Rig Build(Scene scene, SceneObject startPoint, FlightTuning tuning)
    {
        startPoint.Transform.LocalScale = new Vector3(tuning.DroneScale);
        startPoint.Add<playerSpawn>(s => s.dronePos = startPoint.Transform);

        // Hovering flight: no gravity, so a drone held still stays where it is and the glides end where they aim.
        var body = startPoint.Add<RigidBody>(b =>
        {
            b.Mass = tuning.Mass;
            b.AffectedByGravity = false;
            b.LinearDamping = tuning.LinearDamping;
            b.AngularDamping = tuning.AngularDamping;
        });

        var (guide, lookAhead) = Circuit(scene, tuning);
        startPoint.Add<autoPilot>(p =>
        {
            p.point = guide;
            p.LookAt = lookAhead;
            p.speed = tuning.AutoPilotSpeed;
        });

        Vector3 start = startPoint.Transform.Position;
        var recenter = Marker(scene, RecenterPointName, start);
        var recenterLookAt = Marker(scene, RecenterLookAtName, start + new Vector3(0f, 0f, tuning.RecenterLookAhead));
        startPoint.Add<DroneHandler>(h =>
        {
            h.Drone = body;
            h.droneHomePos = recenter;
        });
        return new Rig(startPoint, body, recenter, recenterLookAt);
    }

    /// <summary>The player object and its markers as <see cref="Build"/> left them in the scene.</summary>
    public static Rig Find(Scene scene, SceneObject startPoint)
    {
        Transform Marker(string name)
        {
            foreach (SceneObject root in scene.RootObjects)
                if (root.Name == name) return root.Transform;
            throw new InvalidOperationException($"the scene has no {name}: add the player before its controls");
        }
        var body = startPoint.Get<RigidBody>() ?? throw new InvalidOperationException("the start point has no body: add the player before its controls");
        return new Rig(startPoint, body, Marker(RecenterPointName), Marker(RecenterLookAtName));
    }

    /// <summary>A turning pivot carrying the guide point and, ahead of it on the same circle, the look-at point.</summary>
    private static (Transform guide, Transform lookAhead) Circuit(Scene scene, FlightTuning tuning)
    {
        var pivot = scene.Root("AutoPilotCircuit");
        pivot.Transform.Position = tuning.CircuitCentre;
        pivot.Add<GuideCircuit>(c => c.degreesPerSecond = tuning.CircuitDegreesPerSecond);

        var guide = pivot.Child("GuidePoint");
        guide.Transform.LocalPosition = new Vector3(-tuning.CircuitRadius, 0f, 0f);

        // Clockwise from above, ahead of (-r, 0) lies toward +z.
        float a = tuning.LookAheadDegrees * MathX.DegToRad;
        var look = pivot.Child("LookAheadPoint");
        look.Transform.LocalPosition = new Vector3(-MathF.Cos(a), 0f, MathF.Sin(a)) * tuning.CircuitRadius;
        return (guide.Transform, look.Transform);
    }

    private static Transform Marker(Scene scene, string name, Vector3 position)
    {
        var marker = scene.Root(name);
        marker.Transform.Position = position;
        return marker.Transform;
    }
}
