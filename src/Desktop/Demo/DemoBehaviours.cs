using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Rendering;

namespace DroneGame.Desktop.Demo;

/// <summary>Turns its object about a local axis (rotors, radar dishes).</summary>
internal sealed class Spin : Component
{
    public Vector3 Axis { get; set; } = Vector3.UnitY;
    public float DegreesPerSecond { get; set; } = 1440f;

    /// <summary>0 to 1 of full speed (the HUD's throttle).</summary>
    public float Speed { get; set; } = 1f;

    protected override void OnFrame()
    {
        float degrees = DegreesPerSecond * Speed * World.Time.DeltaTime;
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.Normalize(Axis), degrees * MathX.DegToRad));
    }
}

/// <summary>Hovers: bobs up and down and turns slowly; higher throttle lifts it.</summary>
internal sealed class Hover : Component
{
    private Vector3 _home;
    private float _heading;

    public float TurnDegreesPerSecond { get; set; } = 6f;
    public float Throttle { get; set; } = 0.6f;

    protected override void OnStart()
    {
        _home = Transform.Position;
        _heading = Transform.EulerAngles.Y;
    }

    protected override void OnFrame()
    {
        float t = (float)World.Time.Time;
        _heading += TurnDegreesPerSecond * World.Time.DeltaTime;
        float lift = (Throttle - 0.6f) * 4f;
        Transform.Position = _home + new Vector3(0, MathF.Sin(t * 1.3f) * 0.25f + lift, 0);
        Transform.Rotation = MathX.Euler(MathF.Sin(t * 0.9f) * 3f, _heading, MathF.Sin(t * 0.7f) * 4f);
    }
}

/// <summary>Flies a circle around a centre, leaning into the turn.</summary>
internal sealed class Orbit : Component
{
    public Vector3 Centre { get; set; }
    public float Radius { get; set; } = 20f;
    public float DegreesPerSecond { get; set; } = 20f;
    public float StartDegrees { get; set; }

    protected override void OnFrame()
    {
        float a = (StartDegrees + DegreesPerSecond * (float)World.Time.Time) * MathX.DegToRad;
        var offset = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * Radius;
        var tangent = new Vector3(-MathF.Sin(a), 0, MathF.Cos(a)) * MathF.Sign(DegreesPerSecond);
        Transform.Position = Centre + offset + new Vector3(0, MathF.Sin(a * 3) * 0.8f, 0);
        var look = MathX.LookRotation(tangent, Vector3.UnitY);
        Transform.Rotation = look * MathX.Euler(0, 0, -18f * MathF.Sign(DegreesPerSecond));
    }
}

/// <summary>Sets off a copy of a burst template at one of its spots every few seconds.</summary>
internal sealed class BurstSpawner : Component
{
    public SceneObject? Template { get; set; }
    public Vector3[] Spots { get; set; } = [];
    public float FirstDelay { get; set; } = 0.4f;
    public float Interval { get; set; } = 2.2f;

    private int _next;

    protected override void OnStart()
    {
        if (Template is not null && Spots.Length > 0) ScheduleRepeating(nameof(Fire), FirstDelay, Interval);
    }

    public void Fire()
    {
        if (Template is null || Spots.Length == 0) return;
        var spot = Spots[_next++ % Spots.Length];
        World.SpawnCopy(Template, spot, Quaternion.Identity);
        DemoSounds.Explosion(World, spot);
    }
}

/// <summary>Fires glowing tracer rounds from its object's forward axis.</summary>
internal sealed class TracerGun : Component
{
    public SceneObject? Round { get; set; }
    public float Interval { get; set; } = 0.18f;
    public float Speed { get; set; } = 70f;

    private int _shots;

    protected override void OnStart()
    {
        if (Round is not null) ScheduleRepeating(nameof(Shoot), 0.05f, Interval);
    }

    public void Shoot()
    {
        if (Round is null) return;
        var round = World.SpawnCopy(Round, Transform.Position, Transform.Rotation);
        var flight = round.Get<TracerFlight>();
        if (flight is not null) flight.Speed = Speed;
        if (++_shots % 3 == 0) DemoSounds.Shot(World, Transform.Position);
        World.Destroy(round, 1.2f);
    }
}

/// <summary>Moves a tracer round straight ahead.</summary>
internal sealed class TracerFlight : Component
{
    public float Speed { get; set; } = 70f;

    protected override void OnFrame() => Transform.Position += Transform.Forward * (Speed * World.Time.DeltaTime);
}

/// <summary>Keeps its object behind and above a target, looking at it (moves the virtual camera).</summary>
internal sealed class ChaseRig : Component
{
    public Transform? Target { get; set; }
    public Vector3 Offset { get; set; } = new(2.2f, 2.4f, -7.5f);
    public Vector3 AimOffset { get; set; } = new(0, 0.6f, 4f);

    protected override void OnLateFrame()
    {
        if (Target is null) return;
        var heading = MathX.Euler(0, Target.EulerAngles.Y, 0);
        Transform.Position = Target.Position + Vector3.Transform(Offset, heading);
        Transform.LookAt(Target.Position + Vector3.Transform(AimOffset, heading));
    }
}

/// <summary>Keeps a camera straight above a target, looking down, turned with the target's heading.</summary>
internal sealed class TopDownRig : Component
{
    public Transform? Target { get; set; }
    public float Height { get; set; } = 60f;

    protected override void OnLateFrame()
    {
        if (Target is null) return;
        Transform.Position = Target.Position + new Vector3(0, Height, 0);
        Transform.Rotation = MathX.Euler(90f, Target.EulerAngles.Y, 0);
    }
}

/// <summary>Turns a world-space panel (a health bar) to face the main camera.</summary>
internal sealed class FaceCamera : Component
{
    protected override void OnLateFrame()
    {
        var camera = DroneGame.Engine.Cameras.CameraSystem.MainOf(World);
        if (camera is null) return;
        // The panel's front (its -z side) looks at the camera: its +z points away.
        Transform.LookAt(Transform.Position + (Transform.Position - camera.Transform.Position));
    }
}
