using DroneGame.Engine;
using DroneGame.Engine.Cameras;
using DroneGame.Game.Player;

namespace DroneGame.Game.Cameras;

/// <summary>Shakes the play camera for 0.2 game seconds at every hit on the player's drone, through its virtual camera's noise.</summary>
/// <remarks>Each hit schedules its own stop; a later hit does not move an earlier one.</remarks>
public sealed class playerCamera : Component
{
    /// <summary>Seconds of game time a shake lasts.</summary>
    public const float ShakeTime = 0.2f;

    /// <summary>Noise amplitude gain during a shake.</summary>
    public float m_ShakeAmplitude;

    /// <summary>Noise frequency gain during a shake.</summary>
    public float m_ShakeFrequency;

    /// <summary>The virtual camera on this object, found at start.</summary>
    public VirtualCamera? virtualCamera;

    /// <summary>Its noise stage; none means hits change nothing.</summary>
    public CameraNoise? shakePerlin;

    protected override void OnEnable() => playerBehaviour.GetOnDamage += DamageShake;

    protected override void OnDisable() => playerBehaviour.GetOnDamage -= DamageShake;

    protected override void OnStart()
    {
        virtualCamera = Owner.Get<VirtualCamera>();
        shakePerlin = virtualCamera?.Noise;
    }

    public void DamageShake()
    {
        if (shakePerlin == null)
            return;
        shakePerlin.AmplitudeGain = m_ShakeAmplitude;
        shakePerlin.FrequencyGain = m_ShakeFrequency;
        ScheduleCall(nameof(StopShake), ShakeTime);
    }

    public void StopShake()
    {
        if (shakePerlin == null)
            return;
        shakePerlin.AmplitudeGain = 0f;
        shakePerlin.FrequencyGain = 0f;
    }
}
