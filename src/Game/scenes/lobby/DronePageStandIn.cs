using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Lobby;
using DroneGame.Game.Scenes.Services;

namespace DroneGame.Game.Scenes.LobbyPages;

/// <summary>
/// Until the drone page is built, its panel only passes through: Play opens it, it takes the first drone and
/// opens the mode page at once. Its back control, pressed by the back key, shows the main page again.
/// </summary>
internal static class DronePageStandIn
{
    public static void Build(LobbyParts parts)
    {
        var page = parts.DronePage;
        parts.Lobby.droneSelectionPanel = page;
        var pick = page.Add<FirstDronePick>(p => p.modeSelectionPage = parts.ModePage);
        parts.PlayButton!.OnClick.AddCall(pick, nameof(FirstDronePick.TakeFirstDrone));

        var back = page.Child("DroneBack").Place(anchor: Anchor.TopLeft, size: (124, 124), offset: (30, -30));
        back.Image(UiColor.Clear);
        var button = back.Add<UiButton>();
        button.OnClick.AddSetActive(page, false);
        button.OnClick.AddSetActive(parts.ModePage, false);
        button.OnClick.AddSetActive(parts.EnvironmentPage, false);
        button.OnClick.AddSetActive(parts.MainPage, true);
        button.OnClick.AddCall(parts.Lobby, nameof(lobbyUIController.changeBG));
        parts.DroneBack = button;
        page.SetActive(false);
    }
}
