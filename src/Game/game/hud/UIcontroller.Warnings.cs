using DroneGame.Engine.UI;

namespace DroneGame.Game.Hud;

public partial class UIcontroller
{
    /// <summary>Switches a warning icon on or off: its animator runs while on, and it shows its on- or off-sprite.</summary>
    public void WarningSystem(string pass, bool status)
    {
        switch (pass)
        {
            case "Time":
                SwitchWarning(m_TimeWarning, status ? m_TimeEnable : m_Timedisable, status);
                break;
        }
    }

    private static void SwitchWarning(UiImage? icon, Sprite? sprite, bool status)
    {
        if (icon == null)
            return;
        UiAnimator? animator = icon.Owner.Get<UiAnimator>();
        if (animator != null)
            animator.Enabled = status;
        icon.Sprite = sprite;
    }
}
