using System.Numerics;
using DroneGame.Engine.Rendering;

namespace DroneGame.Engine.Cameras;

/// <summary>The shape of a camera shake: how far and how fast it moves at gains of 1; shared like an asset by the cameras that use it.</summary>
public sealed class NoiseProfile
{
    /// <summary>Largest offset along the camera's own x, y, z, in metres.</summary>
    public Vector3 PositionAmplitude { get; set; } = new(0.04f, 0.04f, 0.02f);

    /// <summary>Largest turn about the camera's own x (pitch), y (heading), z (roll), in degrees.</summary>
    public Vector3 RotationAmplitude { get; set; } = new(0.8f, 0.8f, 0.5f);

    /// <summary>Main wobble rate in cycles per second.</summary>
    public float Frequency { get; set; } = 1.5f;
}

/// <summary>A virtual camera's noise stage; its gains scale the profile (amplitude 0: no shake). Each camera copy has its own.</summary>
[OwnState]
public sealed class CameraNoise
{
    public NoiseProfile Profile { get; set; } = new();
    public float AmplitudeGain { get; set; }
    public float FrequencyGain { get; set; } = 1f;
}

/// <summary>
/// Drives a real camera from its own object's pose, with camera shake from its noise stage added
/// every frame (after the late frame hooks, before the draw). The pose of this object is the
/// steady pose: follow and aim scripts move this object, never the driven camera.
/// </summary>
public sealed class VirtualCamera : Component, ISlotted
{
    private double _phase;

    /// <summary>The camera it drives; null drives the world's live main camera.</summary>
    public Camera? Output { get; set; }

    /// <summary>The noise stage; null never shakes.</summary>
    public CameraNoise? Noise { get; set; } = new();

    /// <summary>Field of view given to the driven camera; null leaves the camera's own.</summary>
    public float? FieldOfView { get; set; }

    /// <summary>This frame's shake, in the camera's own axes (zero at amplitude 0).</summary>
    public Vector3 ShakeOffset { get; private set; }
    public Vector3 ShakeDegrees { get; private set; }

    int ISlotted.Slot { get; set; } = -1;

    protected internal override void OnEnable() => CameraSystem.Of(World).VirtualCameras.Add(this);
    protected internal override void OnDisable() => CameraSystem.Of(World).VirtualCameras.Remove(this);

    internal void Apply(CameraSystem system)
    {
        var camera = Output ?? system.Main;
        UpdateShake(World.Time.UnscaledDeltaTime);
        if (camera is null || !camera.IsPresent() || camera.Owner == Owner) return;
        var rotation = Transform.Rotation;
        var shaken = ShakeDegrees == Vector3.Zero ? rotation : rotation * MathX.Euler(ShakeDegrees);
        camera.Transform.SetPositionAndRotation(Transform.Position + Vector3.Transform(ShakeOffset, rotation), shaken);
        if (FieldOfView is { } fov) camera.FieldOfView = fov;
    }

    /// <summary>Advances the noise by dt seconds and works out this frame's offsets.</summary>
    internal void UpdateShake(float dt)
    {
        var noise = Noise;
        if (noise is null || noise.AmplitudeGain == 0f || noise.Profile is null)
        {
            ShakeOffset = Vector3.Zero;
            ShakeDegrees = Vector3.Zero;
            return;
        }
        _phase += dt * noise.Profile.Frequency * noise.FrequencyGain;
        float a = noise.AmplitudeGain;
        var p = noise.Profile;
        ShakeOffset = new Vector3(Wave(_phase, 0.0), Wave(_phase, 1.7), Wave(_phase, 3.1)) * p.PositionAmplitude * a;
        ShakeDegrees = new Vector3(Wave(_phase, 4.3), Wave(_phase, 5.9), Wave(_phase, 7.3)) * p.RotationAmplitude * a;
    }

    /// <summary>A smooth wobble in [-1, 1]: three sines at unrelated rates, shifted per axis.</summary>
    private static float Wave(double phase, double shift)
    {
        double t = phase * 2 * System.Math.PI;
        return (float)((System.Math.Sin(t + shift) + 0.5 * System.Math.Sin(t * 2.13 + shift * 1.9) + 0.25 * System.Math.Sin(t * 4.37 + shift * 3.3)) / 1.75);
    }
}
