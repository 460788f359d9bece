using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Hud;
using DroneGame.Game.Scenes.Services;

namespace DroneGame.Game.Scenes.Play.Hud;

/// <summary>
/// The weapons readout under the radar (rounds in the magazine and in reserve, missiles left on a backing that
/// turns red while the missile cools down) and the rewarded-ammunition prompt with its countdown and its button
/// ("RewardedAmmoButton").
/// </summary>
internal static class HudWeaponObjects
{
    public const string RewardedButtonName = "RewardedAmmoButton";

    /// <summary>The tag the prompt's button hands the host with its rewarded-advert request.</summary>
    public const string RewardedTag = "AMMO_REWARD";

    /// <summary>Where the readout's top edge sits below the top right corner.</summary>
    public const float ReadoutTop = -516;

    public static void Build(SceneObject canvas, UIcontroller controller)
    {
        SceneObject readout = canvas.Child("WeaponsPanel").Place(anchor: Anchor.TopRight, size: (330, 92), offset: (-36, ReadoutTop)).GlassPanel();
        readout.Child("RoundsIcon").Place(anchor: Anchor.Left, size: (58, 58), offset: (10, 0)).Icon(HudSprites.Rounds);
        controller.Bullets = readout.Child(nameof(UIcontroller.Bullets)).Place(anchor: Anchor.Left, size: (160, 92), offset: (70, 0)).Label("0/0", 36, UiTextAlign.MiddleLeft);

        // The missile count's parent image is the cool-down tint: white when ready, red while cooling.
        SceneObject missiles = readout.Child("MissileStatus").Place(anchor: Anchor.Right, size: (96, 72), offset: (-10, 0));
        missiles.Image(UiColor.White, ServiceSprites.RoundedFace).AcceptsPointer = false;
        missiles.Child("Inner").Stretch(inset: 4).GlassPanel(new UiColor(0.03f, 0.05f, 0.09f, 0.85f));
        missiles.Child("MissileIcon").Place(anchor: Anchor.Left, size: (46, 46), offset: (4, 0)).Icon(HudSprites.Missile);
        controller.Rockets = missiles.Child(nameof(UIcontroller.Rockets)).Place(anchor: Anchor.Right, size: (48, 72), offset: (-4, 0)).Label("0", 34);

        BuildPrompt(canvas, controller);
    }

    /// <summary>Low on ammunition: 30 rounds for an advert, offered for a few seconds.</summary>
    private static void BuildPrompt(SceneObject canvas, UIcontroller controller)
    {
        // One low row between the drone (below the aim) and the auto-pilot's badge.
        SceneObject prompt = canvas.Child(nameof(UIcontroller.m_watchAdtoAmmo)).Place(anchor: Anchor.Bottom, size: (740, 96), offset: (0, 188))
            .GlassPanel(new UiColor(0.05f, 0.09f, 0.15f, 0.9f));
        prompt.Child("RoundsIcon").Place(anchor: Anchor.Left, size: (60, 60), offset: (20, 0)).Icon(HudSprites.Rounds);
        prompt.Child("Title").Place(anchor: Anchor.TopLeft, size: (330, 44), offset: (96, -6)).Label("LOW AMMO", 32, UiTextAlign.MiddleLeft).Color = HudLook.Amber;
        prompt.Child("Offer").Place(anchor: Anchor.BottomLeft, size: (330, 38), offset: (96, 8)).Label("Watch an ad for 30 rounds", 24, UiTextAlign.MiddleLeft);

        SceneObject clock = prompt.Child("Countdown").Place(anchor: Anchor.Right, size: (64, 64), offset: (-232, 0));
        clock.Icon(HudSprites.WarningSlot);
        controller.m_rewardedAdstime = clock.Child(nameof(UIcontroller.m_rewardedAdstime)).Stretch().Label("", 36);

        SceneObject button = prompt.Child(RewardedButtonName).Place(anchor: Anchor.Right, size: (200, 76), offset: (-12, 0));
        button.IconButton("+30", ScreenSprites.Advert, HudLook.ResumeFace, 40).OnClick.AddCall(controller, nameof(UIcontroller.ShowRewardedAd), RewardedTag);

        controller.m_watchAdtoAmmo = prompt;
        prompt.SetActive(false);
    }
}
