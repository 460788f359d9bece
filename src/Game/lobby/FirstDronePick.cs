using DroneGame.Engine;

namespace DroneGame.Game.Lobby;

/// <summary>
/// Stands in for the drone page until it is built: bound after the Play button's own action, it takes the first
/// loaded drone for the game, tells the back key that the mode page is on screen and opens it.
/// </summary>
public sealed class FirstDronePick : Component
{
    /// <summary>The mode page's panel.</summary>
    public SceneObject? modeSelectionPage;

    public void TakeFirstDrone()
    {
        ObjectSelectionLine.DroneSelected?.Invoke(0);
        UIdroneSelection.ChangeState?.Invoke(PageState.ModeSelection);
        modeSelectionPage?.SetActive(true);
        Owner.SetActive(false);
    }
}
