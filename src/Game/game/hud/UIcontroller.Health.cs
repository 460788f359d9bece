using DroneGame.Engine;
using DroneGame.Engine.UI;

namespace DroneGame.Game.Hud;

public partial class UIcontroller
{
    /// <summary>A bar value at or below this lights the health warning.</summary>
    public const int LowHealth = 20;

    private static readonly UiColor HealthRed = new(1f, 0f, 0f, 1f), HealthWhite = new(1f, 1f, 1f, 1f), HealthGreen = new(0f, 1f, 0f, 1f);

    /// <summary>Seconds of game time the damage flash holds at its strongest.</summary>
    public const float FlashHold = 0.2f;

    /// <summary>The flash's strongest alpha.</summary>
    public const float FlashPeak = 0.5f;

    /// <summary>
    /// Health as a fraction of full health: the bar shows it in per cent (halves to the even neighbour), red at 40
    /// or less, white above 40 and below 70, green above 70; exactly 70 keeps the colour it had.
    /// </summary>
    public void HealthUpdate(float currentHealth)
    {
        float shown = MathF.Round(currentHealth * 100f, MidpointRounding.ToEven);
        if (HealthDisplay != null)
        {
            HealthDisplay.Value = shown;
            shown = HealthDisplay.Value;
        }
        UiImage? fill = HealthDisplay?.FillRect?.Owner.Get<UiImage>();
        if (fill != null)
        {
            if (shown <= 40f)
                fill.Color = HealthRed;
            else if (shown < 70f)
                fill.Color = HealthWhite;
            else if (shown > 70f)
                fill.Color = HealthGreen;
        }
        WarningSystem("Health", shown <= LowHealth);
        SetText(m_HealthText, HudNumbers.OfPercent((int)shown));
    }

    /// <summary>Shows the armour bar while armour is on, with the hits it has left.</summary>
    public void ArmourUISlider(int value, bool status)
    {
        if (armourDisplay == null)
            return;
        armourDisplay.Owner.SetActive(status);
        armourDisplay.Value = value;
    }

    /// <summary>Shows the repair indicator while a repair is pending.</summary>
    public void RepairingLoader(bool status) => SetShown(Repairing, status);

    /// <summary>Every hit: one red flash at a time, however many hits land during it.</summary>
    public void playerDamage()
    {
        if (InDamage)
            return;
        InDamage = true;
        StartRoutine(nameof(FadeImage));
    }

    /// <summary>The flash: up to half alpha over half a second, held 0.2 s, then down again, on game time.</summary>
    public IEnumerator<Wait> FadeImage()
    {
        float a = 0f;
        SetFlash(a);
        yield return Wait.NextFrame;
        while (true)
        {
            a += World.Time.DeltaTime;
            if (a > FlashPeak)
                break;
            SetFlash(a);
            yield return Wait.NextFrame;
        }
        yield return Wait.Seconds(FlashHold);
        a = FlashPeak;
        SetFlash(a);
        yield return Wait.NextFrame;
        while (true)
        {
            a -= World.Time.DeltaTime;
            if (a < 0f)
                break;
            SetFlash(a);
            yield return Wait.NextFrame;
        }
        InDamage = false;
    }

    private void SetFlash(float alpha)
    {
        if (_damageUI != null)
            _damageUI.Alpha = alpha;
    }
}
