using DroneGame.Engine.UI;

namespace DroneGame.Game.Hud;

public partial class UIcontroller
{
    /// <summary>Game seconds the enemy-close alert stays up.</summary>
    public const float EnemyAlertTime = 3f;

    /// <summary>
    /// Switches a warning icon ("Health", "Ammo", "Time", "Enemy") on or off: its animator runs while on, and it
    /// shows its on- or off-sprite. Any other name does nothing.
    /// </summary>
    public void WarningSystem(string pass, bool status)
    {
        switch (pass)
        {
            case "Health":
                SwitchWarning(m_healthWarning, status ? m_healthEnable : m_Healthdisable, status);
                break;
            case "Ammo":
                SwitchWarning(m_AmmoWarning, status ? m_AmmoEnable : m_Ammodisable, status);
                break;
            case "Time":
                SwitchWarning(m_TimeWarning, status ? m_TimeEnable : m_Timedisable, status);
                break;
            case "Enemy":
                SwitchWarning(m_EnemyWarning, status ? m_EnemyEnable : m_EnemyDisable, status);
                break;
        }
    }

    /// <summary>An enemy is close: the alert shows for three game seconds, and comes back at once while one stays close.</summary>
    public void AlertPlayer()
    {
        if (enemyWarning == null || enemyWarning.ActiveSelf)
            return;
        enemyWarning.SetActive(true);
        ScheduleCall(nameof(StopEnemyAlert), EnemyAlertTime);
        WarningSystem("Enemy", true);
    }

    public void StopEnemyAlert()
    {
        SetShown(enemyWarning, false);
        WarningSystem("Enemy", false);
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
