using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Cameras;
using DroneGame.Game.Combat;
using DroneGame.Game.Enemies;
using DroneGame.Game.Player;
using DroneGame.Game.Score;

namespace DroneGame.Game.Hud;

/// <summary>The HUD's displays: what the gun, the drone, the enemies, the aim assist and the score report.</summary>
public partial class UIcontroller
{
    // ---- display references, set by the scene ----
    /// <summary>Ammunition: magazine "/" reserve.</summary>
    public UiText? Bullets;
    /// <summary>Missiles left; the image on its parent is the missile-ready tint.</summary>
    public UiText? Rockets;
    public UiText? m_SpeedTxt;
    public UiText? m_AltitudeTxt;
    /// <summary>Health in per cent.</summary>
    public UiText? m_HealthText;
    /// <summary>Seconds left on the rewarded-ammunition prompt.</summary>
    public UiText? m_rewardedAdstime;
    /// <summary>The full-screen damage flash; only its alpha changes.</summary>
    public UiImage? _damageUI;
    /// <summary>The aim marker, placed on the enemy under the screen's centre.</summary>
    public UiImage? crossHair;
    /// <summary>Speed gauge (fill amount).</summary>
    public UiImage? m_speed;
    /// <summary>Altitude gauge (fill amount); without it neither speed nor altitude is shown.</summary>
    public UiImage? m_Altitude;
    public UiImage? m_healthWarning;
    public UiImage? m_AmmoWarning;
    public UiImage? m_EnemyWarning;
    /// <summary>Health bar, 0 to 100; the image of its fill takes the colour.</summary>
    public UiSlider? HealthDisplay;
    /// <summary>Armour bar: armour hits left.</summary>
    public UiSlider? armourDisplay;
    public SceneObject? pausePrompt;
    /// <summary>The enemy-close alert.</summary>
    public SceneObject? enemyWarning;
    /// <summary>The first-run tutorial panel.</summary>
    public SceneObject? m_TutorialPanel;
    public Sprite? m_Healthdisable;
    public Sprite? m_Ammodisable;
    public Sprite? m_EnemyDisable;
    public Sprite? m_healthEnable;
    public Sprite? m_AmmoEnable;
    public Sprite? m_EnemyEnable;

    // ---- HUD settings and state ----
    /// <summary>Seconds the rewarded-ammunition prompt stays up.</summary>
    public int m_rewardedAdWaitingTime = 5;
    /// <summary>Seconds left on the prompt.</summary>
    public int rewardedAdtimer;
    /// <summary>A damage flash is running.</summary>
    public bool InDamage;
    /// <summary>The prompt is up and counting.</summary>
    public bool IsRewardedAdsAmmo;

    private void SubscribeHud()
    {
        GunfireController.AmmoUpdate += AmmoUpdate;
        GunfireController.MissileStatus += MissileStatus;
        GunfireController.UpdateMissileUI += MissileUpdate;
        playerBehaviour.GetOnDamage += playerDamage;
        playerBehaviour.healthUpdate += HealthUpdate;
        playerBehaviour.ArmourUIUpdate += ArmourUISlider;
        playerBehaviour.GetRepairUI += RepairingLoader;
        playerBehaviour.SetSpeedAltitude += SpeedAltitude;
        Aimassistance.GotEnemy += AimingAssist;
        EnemyBehaviour.AlertPlayer += AlertPlayer;
        HighscoreModule.HighscoreBeaten += HighscoreBeaten;
        HighscoreModule.DisplayScore += DisplayScore;
    }

    private void UnsubscribeHud()
    {
        GunfireController.AmmoUpdate -= AmmoUpdate;
        GunfireController.MissileStatus -= MissileStatus;
        GunfireController.UpdateMissileUI -= MissileUpdate;
        playerBehaviour.GetOnDamage -= playerDamage;
        playerBehaviour.healthUpdate -= HealthUpdate;
        playerBehaviour.ArmourUIUpdate -= ArmourUISlider;
        playerBehaviour.GetRepairUI -= RepairingLoader;
        playerBehaviour.SetSpeedAltitude -= SpeedAltitude;
        Aimassistance.GotEnemy -= AimingAssist;
        EnemyBehaviour.AlertPlayer -= AlertPlayer;
        HighscoreModule.HighscoreBeaten -= HighscoreBeaten;
        HighscoreModule.DisplayScore -= DisplayScore;
    }

    /// <summary>The running score from the score module.</summary>
    public void DisplayScore(int score) => SetText(m_Score, HudNumbers.Of(score));

    /// <summary>Remembers for the result screen that the stored best was beaten.</summary>
    public void HighscoreBeaten() => IsHighScore = true;
}
