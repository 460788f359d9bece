using DroneGame.Engine;
using DroneGame.Game.Lobby;

namespace DroneGame.Game.Scenes.LobbyPages;

/// <summary>
/// Closes the drone page when it hands the player on to the mode page, by proceed or by a purchase. Coming
/// back opens the page afresh, so the row fetches the saved game again and a drone paid for this game (and
/// refunded on the way back) shows as locked again instead of as usable.
/// </summary>
public sealed class DronePageExit : Component
{
    private UIdroneSelection.changeState? _handler;

    protected override void OnEnable()
    {
        _handler ??= Leave;
        UIdroneSelection.ChangeState += _handler;
    }

    protected override void OnDisable() => UIdroneSelection.ChangeState -= _handler;

    private void Leave(PageState page)
    {
        if (page == PageState.ModeSelection)
            Owner.SetActive(false);
    }
}
