using System.Numerics;
using DroneGame.Engine.Cameras;

namespace DroneGame.Game.Hud;

public partial class UIcontroller
{
    /// <summary>The altitude, in metres, that fills the altitude gauge.</summary>
    public const float FullAltitude = 130f;

    /// <summary>The speed, in metres per second, that fills the speed gauge.</summary>
    public const float FullSpeed = 15f;

    /// <summary>Speed and altitude from the drone, every 0.2 s: gauge fills and whole-number texts.</summary>
    public void SpeedAltitude(float speed, float Altitude)
    {
        if (m_Altitude == null)
            return;
        m_Altitude.FillAmount = Altitude / FullAltitude;
        if (m_speed != null)
            m_speed.FillAmount = speed / FullSpeed;
        SetText(m_AltitudeTxt, HudNumbers.OfMetres(WholePart(Altitude)));
        SetText(m_SpeedTxt, HudNumbers.OfMetresPerSecond(WholePart(speed)));
    }

    /// <summary>
    /// Every physics step from the aim assist: the marker hides when no enemy is under the centre of the screen,
    /// and otherwise sits on the enemy's screen point.
    /// </summary>
    public void AimingAssist(Vector3 _position, bool IsEnemy)
    {
        if (crossHair == null)
            return;
        if (!IsEnemy)
        {
            crossHair.Owner.SetActive(false);
            return;
        }
        crossHair.Owner.SetActive(true);
        Camera? main = CameraSystem.MainOf(World);
        if (main != null)
        {
            Vector3 screen = main.WorldToScreenPoint(_position);
            crossHair.Rect.ScreenPosition = new Vector2(screen.X, screen.Y);
        }
    }

    /// <summary>The fraction dropped toward zero; values beyond an int's range are held at its ends.</summary>
    private static int WholePart(float value) =>
        float.IsNaN(value) ? 0 : value >= int.MaxValue ? int.MaxValue : value <= int.MinValue ? int.MinValue : (int)value;
}
