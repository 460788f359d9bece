using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.UI;

namespace DroneGame.Game.Flight;

/// <summary>
/// The stick's touch region: a press anywhere in it moves the on-screen stick to the finger and hands the
/// press to the stick, which then feeds the flight action; on release the stick stays where it was put.
/// </summary>
public sealed class floatingJoyStick : Component, IPointerDownReceiver, IPointerUpReceiver
{
    /// <summary>The on-screen stick's rectangle.</summary>
    public UiRect? m_joyStick;

    /// <summary>The stick's screen position when this component started; nothing reads it.</summary>
    public Vector2 StaticPosition;

    protected override void OnStart()
    {
        if (m_joyStick != null)
            StaticPosition = m_joyStick.ScreenPosition;
    }

    void IPointerDownReceiver.PointerDown(in PointerEvent e)
    {
        if (m_joyStick == null)
            return;
        m_joyStick.ScreenPosition = e.Position;
        // The stick now lies under the finger: it takes the press, and with it the drag and the release.
        UiModule.For(World).HandOverPress(e.PointerId, m_joyStick.Owner);
    }

    void IPointerUpReceiver.PointerUp(in PointerEvent e) { }
}
