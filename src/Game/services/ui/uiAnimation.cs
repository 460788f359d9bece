using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Tweening;

namespace DroneGame.Game.Services;

/// <summary>Opens a panel with a horizontal scale animation when it is shown, and closes it the same way.</summary>
/// <remarks>Both follow game time; at a stopped or slowed time scale the panel opens without animation.</remarks>
public sealed class uiAnimation : Component
{
    private static readonly Vector3 Closed = new(0, 1, 0);
    private static readonly Vector3 Open = new(1, 1, 0);

    /// <summary>Seconds of game time the open and close animations take, and the delay before a closing panel hides.</summary>
    public float animationSpeed = 0.5f;

    protected override void OnEnable() => OpenPanel();

    public void OpenPanel()
    {
        // A close still pending from just before must not hide the panel that is opening now.
        CancelCall(nameof(timeClose));
        if (World.Time.TimeScale != 1)
            return;
        if (Transform.LocalScale.Y != 0)
            Transform.LocalScale = Closed;
        Tweens.ScaleTo(Owner, Open, animationSpeed);
    }

    public void Close()
    {
        if (World.Time.TimeScale == 0)
        {
            Owner.SetActive(false);
            return;
        }
        Tweens.ScaleTo(Owner, Closed, animationSpeed);
        ScheduleCall(nameof(timeClose), animationSpeed);
    }

    public void timeClose() => Owner.SetActive(false);

    private TweenModule Tweens => World.GetModule<TweenModule>() ?? World.AddModule(new TweenModule());
}
