using System.Numerics;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.UI;
using DroneGame.Game;
using DroneGame.Game.Cameras;
using DroneGame.Game.Combat;
using DroneGame.Game.Hud;
using DroneGame.Game.Player;
using DroneGame.Game.Services;

namespace DroneGame.Tests.Game.Hud;

/// <summary>The HUD's displays, fed by raising the gun's, the drone's and the aim assist's events as they would.</summary>
public sealed class HudDisplayTests : IDisposable
{
    private readonly PlayHarness _play = new();

    public void Dispose() => _play.Dispose();

    private static UiColor FillColour(UIcontroller c) => c.HealthDisplay!.FillRect!.Owner.Get<UiImage>()!.Color;

    private static bool Lit(UIcontroller c, UiImage icon, Sprite on) => icon.Sprite == on && icon.Owner.Get<UiAnimator>()!.Enabled;

    [Fact]
    public void A_low_reserve_lights_the_ammo_warning_and_offers_the_prompt_which_counts_five_down_to_nought_once()
    {
        UIcontroller c = _play.Start(ModeIds.Survival);
        GunfireController.AmmoUpdate!(30, 6);
        Assert.Equal("30/6", c.Bullets!.Text);
        Assert.False(Lit(c, c.m_AmmoWarning!, c.m_AmmoEnable!));
        Assert.Same(c.m_Ammodisable, c.m_AmmoWarning!.Sprite);
        Assert.False(c.m_watchAdtoAmmo!.ActiveSelf);

        GunfireController.AmmoUpdate(30, 5);
        Assert.True(Lit(c, c.m_AmmoWarning, c.m_AmmoEnable!));
        Assert.True(c.m_watchAdtoAmmo.ActiveSelf);

        // 0.1 s after the offer the prompt shows 5, then one less every second; later low updates change nothing on it.
        var shown = new List<(double At, string Text)>();
        double offered = _play.World.Time.Time;
        string last = c.m_rewardedAdstime!.Text;
        while (c.m_watchAdtoAmmo.ActiveSelf)
        {
            _play.RunReal(0.05, frame: 0.05);
            if (c.m_rewardedAdstime.Text != last)
                shown.Add((_play.World.Time.Time - offered, last = c.m_rewardedAdstime.Text));
            if (shown.Count == 2)
                GunfireController.AmmoUpdate(29, 4); // a shot while it counts
        }
        Assert.Equal(new[] { "5", "4", "3", "2", "1", "0" }, shown.Select(s => s.Text));
        for (int i = 0; i < shown.Count; i++)
            Assert.InRange(shown[i].At, 0.1 + i - 0.06, 0.1 + i + 0.06);
        Assert.False(c.IsRewardedAdsAmmo);
        Assert.Equal("29/4", c.Bullets.Text);

        // Gone after showing 0; the next low update offers it again, from 5.
        GunfireController.AmmoUpdate(28, 4);
        Assert.True(c.m_watchAdtoAmmo.ActiveSelf);
        Assert.Equal(5, c.rewardedAdtimer);
    }

    [Fact]
    public void The_prompt_button_asks_the_host_for_a_rewarded_advert_and_the_reward_hands_thirty_rounds_to_the_gun()
    {
        UIcontroller c = _play.Start(ModeIds.Survival);
        var handed = new List<int>();
        androidCodes.AddAmmo += n => handed.Add(n);
        GunfireController.AmmoUpdate!(12, 0);
        _play.RunReal(0.6); // the prompt opens over half a second
        _play.Click("RewardedAmmoButton");
        Assert.Equal(0f, _play.World.Time.TimeScale);
        Assert.Contains(_play.S.Host.Calls, call => call.Method == "ShowRewarded");

        androidCodes.Instance!.RewardEarned("true");
        Assert.Equal(1f, _play.World.Time.TimeScale);
        Assert.Equal(new[] { 30 }, handed);
        // A refill does not take the prompt down; its countdown does.
        GunfireController.AmmoUpdate(12, 30);
        Assert.True(c.m_watchAdtoAmmo!.ActiveSelf);
        Assert.False(c.m_AmmoWarning!.Owner.Get<UiAnimator>()!.Enabled);
    }

    /// <summary>Health fractions in order, then what the bar, its colour, the warning and the text show after the last.</summary>
    [Theory]
    [InlineData(new[] { 0.125f }, 12, "red", true, "12%")]
    [InlineData(new[] { 0.375f }, 38, "red", false, "38%")]
    [InlineData(new[] { 0.75f, 0.7f }, 70, "green", false, "70%")] // exactly 70 keeps the colour
    [InlineData(new[] { 0.5f, 0.7f }, 70, "white", false, "70%")]
    [InlineData(new[] { 0.405f }, 40, "red", false, "40%")] // 40.5 goes to the even 40
    [InlineData(new[] { 0.2f }, 20, "red", true, "20%")]
    [InlineData(new[] { 0.21f }, 21, "red", false, "21%")]
    [InlineData(new[] { 1f }, 100, "green", false, "100%")]
    public void The_health_bar_shows_per_cent_rounded_to_even_with_its_colour_and_the_warning(float[] fractions, int bar, string colour, bool warning, string text)
    {
        UIcontroller c = _play.Start(ModeIds.Survival);
        foreach (float f in fractions)
            playerBehaviour.healthUpdate!(f);

        Assert.Equal(bar, c.HealthDisplay!.Value);
        UiColor expected = colour switch { "red" => new UiColor(1, 0, 0, 1), "white" => new UiColor(1, 1, 1, 1), _ => new UiColor(0, 1, 0, 1) };
        Assert.Equal(expected, FillColour(c));
        Assert.Equal(warning, Lit(c, c.m_healthWarning!, c.m_healthEnable!));
        Assert.Equal(text, c.m_HealthText!.Text);
    }

    [Fact]
    public void Armour_shows_its_bar_while_on_the_repair_its_indicator_and_missiles_their_count_and_tint()
    {
        UIcontroller c = _play.Start(ModeIds.Survival);
        Assert.False(c.armourDisplay!.Owner.ActiveSelf);
        playerBehaviour.ArmourUIUpdate!(3, true);
        Assert.True(c.armourDisplay.Owner.ActiveInHierarchy);
        Assert.Equal(3, c.armourDisplay.Value);
        playerBehaviour.ArmourUIUpdate(0, false);
        Assert.False(c.armourDisplay.Owner.ActiveSelf);

        playerBehaviour.GetRepairUI!(true);
        Assert.True(c.Repairing!.ActiveInHierarchy);
        playerBehaviour.GetRepairUI(false);
        Assert.False(c.Repairing.ActiveSelf);

        GunfireController.UpdateMissileUI!(3);
        Assert.Equal("3", c.Rockets!.Text);
        UiImage tint = c.Rockets.Owner.Parent!.Get<UiImage>()!;
        GunfireController.MissileStatus!(false);
        Assert.Equal(new UiColor(1, 0, 0, 1), tint.Color);
        GunfireController.MissileStatus(true);
        Assert.Equal(new UiColor(1, 1, 1, 1), tint.Color);
    }

    [Theory]
    [InlineData(7.9f, 65f, "7m/s", "65m", 7.9f / 15f, 0.5f)]
    [InlineData(30f, 260f, "30m/s", "260m", 1f, 1f)] // the gauges stop full
    [InlineData(-0.6f, -3.7f, "0m/s", "-3m", 0f, 0f)] // toward zero; the gauges stop empty
    public void Speed_and_altitude_fill_their_gauges_and_show_whole_numbers(float speed, float altitude, string speedText, string altitudeText, float speedFill, float altitudeFill)
    {
        UIcontroller c = _play.Start(ModeIds.Survival);
        playerBehaviour.SetSpeedAltitude!(speed, altitude);
        Assert.Equal(speedText, c.m_SpeedTxt!.Text);
        Assert.Equal(altitudeText, c.m_AltitudeTxt!.Text);
        Assert.Equal(speedFill, c.m_speed!.FillAmount, 4);
        Assert.Equal(altitudeFill, c.m_Altitude!.FillAmount, 4);
    }

    [Fact]
    public void The_aim_marker_sits_on_the_enemy_s_screen_point_and_hides_without_one()
    {
        UIcontroller c = _play.Start(ModeIds.Survival);
        CameraSystem.Of(_play.World).SetScreenSize(1920, 1080);
        var eye = _play.S.H.Spawn("Eye");
        eye.Add<Camera>(cam => cam.IsMain = true);
        _play.S.H.Frame();
        Camera main = CameraSystem.MainOf(_play.World)!;

        var enemyAt = new Vector3(3f, 1f, 20f);
        Aimassistance.GotEnemy!(enemyAt, true);
        Assert.True(c.crossHair!.Owner.ActiveInHierarchy);
        Vector3 expected = main.WorldToScreenPoint(enemyAt);
        Vector2 at = c.crossHair.Rect.ScreenPosition;
        Assert.Equal(expected.X, at.X, 2);
        Assert.Equal(expected.Y, at.Y, 2);

        Aimassistance.GotEnemy(Aimassistance.NoTarget, false);
        Assert.False(c.crossHair.Owner.ActiveSelf);
    }
}
