using DroneGame.Game.Services;

namespace DroneGame.Game.Hud;

public partial class UIcontroller
{
    /// <summary>The fire button: held, it pulls the gun's trigger every physics step.</summary>
    public ButtonActions? m_Trigger;

    /// <summary>While the fire button is held: one trigger event per physics step; the gun fires when it is ready.</summary>
    protected override void OnPhysicsStep()
    {
        if (m_Trigger != null && m_Trigger.IsHeldDown)
            TiggerDown?.Invoke();
    }

    /// <summary>The missile button.</summary>
    public void MissileLauncher() => LaunchMissile?.Invoke();
}
