namespace DroneGame.Engine.Audio;

/// <summary>The ears for positional sound, on the active camera; the one enabled last is the one used.</summary>
public sealed class SoundListener : Component
{
    protected internal override void OnEnable() => World.GetModule<SoundModule>()?.ListenerEnabled(this);

    protected internal override void OnDisable() => World.GetModule<SoundModule>()?.ListenerDisabled(this);
}
