using DroneGame.Engine;
using DroneGame.Game.Services;

namespace DroneGame.Game.Lobby;

/// <summary>
/// On coming back to the lobby from a game, the main page shows the mode the hand-over still carries, with its
/// best scores as they are now, just as when that mode was chosen.
/// </summary>
public sealed class ChosenModeRecall : Component
{
    /// <summary>The main page that shows the mode.</summary>
    public lobbyUIController? page;

    protected override void OnStart()
    {
        string? mode = manager.Instance.IsPresent() ? manager.Instance!.m_SelectedMode : null;
        if (mode != null && page.IsPresent())
            page!.showMode(mode);
    }
}
