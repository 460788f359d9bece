using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Services;

namespace DroneGame.Game.Hud;

public partial class UIcontroller
{
    /// <summary>A reserve at or below this switches the ammunition warning on and offers the rewarded prompt.</summary>
    public const int LowReserve = 5;

    private static readonly UiColor Ready = new(1f, 1f, 1f, 1f), Cooling = new(1f, 0f, 0f, 1f);
    private int _shownMag = -1, _shownReserve = -1;

    /// <summary>Magazine and reserve; a low reserve lights the warning and offers ammunition for an advert.</summary>
    public void AmmoUpdate(int magBullets, int totalBullets)
    {
        // The text is rebuilt only when a count changed; shots change it, repeated reports do not.
        if (magBullets != _shownMag || totalBullets != _shownReserve)
        {
            _shownMag = magBullets;
            _shownReserve = totalBullets;
            SetText(Bullets, HudNumbers.Of(magBullets) + "/" + HudNumbers.Of(totalBullets));
        }
        World.Log.Info("Tovrin Ui Ammo" + (Bullets?.Text ?? magBullets + "/" + totalBullets));
        if (totalBullets <= LowReserve)
        {
            WarningSystem("Ammo", true);
            RewardedAdsAmmo(true);
        }
        else
        {
            WarningSystem("Ammo", false);
        }
    }

    /// <summary>Offers the prompt (once while it is up), or hides it at the game over while its countdown runs on.</summary>
    public void RewardedAdsAmmo(bool status)
    {
        if (!status)
        {
            SetShown(m_watchAdtoAmmo, false);
            return;
        }
        if (IsRewardedAdsAmmo)
            return;
        SetShown(m_watchAdtoAmmo, true);
        IsRewardedAdsAmmo = true;
        rewardedAdtimer = m_rewardedAdWaitingTime;
        ScheduleRepeating(nameof(RewardedAdTimer), 0.1f, 1f);
    }

    /// <summary>One second of the prompt: shows the seconds left and takes the prompt down after showing 0.</summary>
    public void RewardedAdTimer()
    {
        SetText(m_rewardedAdstime, HudNumbers.Of(rewardedAdtimer));
        if (rewardedAdtimer <= 0)
        {
            IsRewardedAdsAmmo = false;
            rewardedAdtimer = m_rewardedAdWaitingTime;
            SetShown(m_watchAdtoAmmo, false);
            CancelCall(nameof(RewardedAdTimer));
        }
        else
        {
            rewardedAdtimer--;
        }
        World.Log.Info("Tovrin Rewrd secs" + rewardedAdtimer);
    }

    /// <summary>The prompt's button: asks the host for a rewarded advert with the tag bound in the scene; time stops until it answers.</summary>
    public void ShowRewardedAd(string pass)
    {
        if (androidCodes.Instance.IsPresent())
            androidCodes.Instance!.RewardedAds(pass);
    }

    public void MissileUpdate(int value) => SetText(Rockets, HudNumbers.Of(value));

    /// <summary>Tints the missile display's backing: white when a missile may go, red while it cools down.</summary>
    public void MissileStatus(bool staus)
    {
        UiImage? tint = Rockets?.Owner.Parent?.Get<UiImage>();
        if (tint != null)
            tint.Color = staus ? Ready : Cooling;
    }
}
