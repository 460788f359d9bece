using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.UI;

namespace DroneGame.Game.Lobby;

/// <summary>
/// A next/previous viewer of drones placed in its scene: exactly one is shown, turning slowly about its own
/// vertical axis, and each arrow can be pressed only while there is a drone that way. It reads none of the
/// lobby's data (templates, prices, the save); its arrows are bound to <see cref="Next"/> and <see cref="previous"/>.
/// </summary>
public sealed class DroneSelection : Component
{
    /// <summary>Degrees the shown drone turns each frame.</summary>
    public const float TurnPerFrame = 0.5f;

    /// <summary>The drones to show, placed in the scene.</summary>
    public SceneObject[] drones = [];

    public UiButton? next, prev;

    /// <summary>The drone shown.</summary>
    public int index;

    protected override void OnStart()
    {
        index = 0;
        ActivateCurruntDrone();
    }

    /// <summary>Hides every drone but the one at <see cref="index"/>.</summary>
    public void ActivateCurruntDrone()
    {
        for (int i = 0; i < drones.Length; i++)
            drones[i].SetActive(i == index);
    }

    protected override void OnFrame()
    {
        if (next != null)
            next.Interactable = index < drones.Length - 1;
        if (prev != null)
            prev.Interactable = index > 0;
        if (index >= 0 && index < drones.Length)
            drones[index].Transform.Rotate(new Vector3(0f, TurnPerFrame, 0f));
    }

    /// <summary>The next drone. A step past the last (two presses in one frame, before the arrow greys) changes nothing.</summary>
    public void Next()
    {
        if (index >= drones.Length - 1)
            return;
        index += 1;
        ActivateCurruntDrone();
    }

    /// <summary>The previous drone; a step before the first changes nothing.</summary>
    public void previous()
    {
        if (index <= 0)
            return;
        index -= 1;
        ActivateCurruntDrone();
    }
}
