using DroneGame.Engine;

namespace DroneGame.Game.Services;

/// <summary>A hidden trigger: ten quick presses (each at most a second of game time apart) ask the host to show its diagnostic value.</summary>
public sealed class servarValue : Component
{
    /// <summary>Quick presses counted so far.</summary>
    public int i;

    /// <summary>Game time of the last press, in seconds.</summary>
    public float lastClick;

    protected override void OnStart() => lastClick = (float)World.Time.Time;

    public void clickCounter()
    {
        float now = (float)World.Time.Time;
        if (now - lastClick > 1.0f)
            i = 1;
        else
            i++;
        lastClick = now;
        if (i != 10)
            return;
        i = 0;
        World.Log.Info("Tovrin Ten Click");
        androidCodes? bridge = androidCodes.Instance;
        if (bridge.IsPresent())
            bridge!.ServerValue();
    }
}
