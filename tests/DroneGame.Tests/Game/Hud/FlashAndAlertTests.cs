using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game;
using DroneGame.Game.Enemies;
using DroneGame.Game.Hud;
using DroneGame.Game.Player;

namespace DroneGame.Tests.Game.Hud;

/// <summary>The red damage flash and the enemy-close alert, on game time.</summary>
public sealed class FlashAndAlertTests : IDisposable
{
    private readonly PlayHarness _play = new();

    public void Dispose() => _play.Dispose();

    /// <summary>Runs 1/60 s frames, writing down the flash's alpha after each, until the flash is over.</summary>
    private List<float> RunFlash(UIcontroller c, Action? atQuarterSecond = null)
    {
        var alphas = new List<float>();
        int frames = 0;
        while (c.InDamage && frames < 600)
        {
            _play.S.H.Frame();
            alphas.Add(c._damageUI!.Alpha);
            if (++frames == 15) atQuarterSecond?.Invoke();
        }
        return alphas;
    }

    [Fact]
    public void Two_quick_hits_make_one_flash_that_rises_to_half_holds_and_fades_in_about_a_second()
    {
        UIcontroller c = _play.Start(ModeIds.Survival);
        UiColor colour = c._damageUI!.Color;
        double start = _play.World.Time.Time;
        playerBehaviour.GetOnDamage!();
        Assert.True(c.InDamage);
        Assert.Equal(0f, c._damageUI.Alpha);

        List<float> alphas = RunFlash(c, atQuarterSecond: () => playerBehaviour.GetOnDamage());
        double took = _play.World.Time.Time - start;

        Assert.InRange(took, 1.15, 1.3);
        Assert.Equal(0.5f, alphas.Max());
        Assert.All(alphas, a => Assert.InRange(a, 0f, 0.5f));
        int peak = alphas.IndexOf(0.5f);
        Assert.True(alphas.Take(peak).SequenceEqual(alphas.Take(peak).Order()), "it rises to the peak");
        Assert.True(alphas.Skip(peak).SequenceEqual(alphas.Skip(peak).OrderDescending()), "then only fades, once");
        Assert.InRange(c._damageUI.Alpha, 0f, 0.02f); // the last value set, a little above nought
        Assert.Equal((colour.R, colour.G, colour.B), (c._damageUI.Color.R, c._damageUI.Color.G, c._damageUI.Color.B));

        // A hit after the flash has ended starts a new one.
        playerBehaviour.GetOnDamage();
        Assert.True(c.InDamage);
    }

    [Fact]
    public void The_flash_stands_still_while_time_is_stopped()
    {
        UIcontroller c = _play.Start(ModeIds.Survival);
        playerBehaviour.GetOnDamage!();
        _play.RunReal(0.2, frame: 1 / 60.0);
        float held = c._damageUI!.Alpha;
        _play.World.Time.TimeScale = 0f;
        _play.RunReal(2, frame: 1 / 60.0);
        Assert.Equal(held, c._damageUI.Alpha);
        Assert.True(c.InDamage);
    }

    [Fact]
    public void An_enemy_staying_close_shows_the_alert_three_seconds_at_a_time_and_it_comes_back_at_once()
    {
        UIcontroller c = _play.Start(ModeIds.Survival);
        var changes = new List<(double At, bool Shown)>();
        bool shown = false;
        double start = _play.World.Time.Time;
        // The enemy raises the alert every physics step while it is close: for 7 seconds here.
        var close = _play.S.H.Spawn("CloseEnemy").Add<AlertEverStep>();
        while (_play.World.Time.Time - start < 7.0)
        {
            _play.S.H.Frame(0.02);
            if (c.enemyWarning!.ActiveSelf != shown)
                changes.Add((_play.World.Time.Time - start, shown = c.enemyWarning.ActiveSelf));
            if (shown)
                Assert.Same(c.m_EnemyEnable, c.m_EnemyWarning!.Sprite);
        }
        close.Owner.SetActive(false);
        _play.RunReal(3.2);

        // On at once; off after 3 s and back on the next step; again at 6 s; off 3 s after the enemy left.
        Assert.Equal(new[] { true, false, true, false, true }, changes.Select(x => x.Shown));
        Assert.InRange(changes[1].At, 3.0, 3.05);
        Assert.InRange(changes[2].At - changes[1].At, 0.0, 0.021);
        Assert.False(c.enemyWarning!.ActiveSelf);
        Assert.Same(c.m_EnemyDisable, c.m_EnemyWarning!.Sprite);
        Assert.False(c.m_EnemyWarning.Owner.Get<UiAnimator>()!.Enabled);
    }

    /// <summary>Raises the enemy-close alert every physics step, as a close enemy does.</summary>
    private sealed class AlertEverStep : Component
    {
        protected internal override void OnPhysicsStep() => EnemyBehaviour.AlertPlayer?.Invoke();
    }
}
