using DroneGame.Engine;
using DroneGame.Game.Lobby;

namespace DroneGame.Game.Scenes.LobbyPages;

/// <summary>
/// Puts the drone page between the main page and the mode page: Play opens it, proceeding (or paying for a
/// drone) opens the mode page, and its back control and the back key return to the main page.
/// </summary>
internal static class DronePageHookup
{
    public static DronePageBuilder.Built Build(Scene scene, LobbyParts parts)
    {
        DronePageBuilder.Built page = DronePageBuilder.Build(scene);
        parts.DronePage = page.Page;
        parts.Lobby.droneSelectionPanel = page.Page;

        page.Controls.modeSelectionPage = parts.ModePage;
        page.Proceed.OnClick.AddSetActive(parts.ModePage, true);

        page.Back.OnClick.AddSetActive(page.Page, false);
        page.Back.OnClick.AddSetActive(parts.MainPage, true);
        page.Back.OnClick.AddCall(parts.Lobby, nameof(lobbyUIController.changeBG));
        parts.DroneBack = page.Back;
        return page;
    }
}
