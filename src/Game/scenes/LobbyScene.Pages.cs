using DroneGame.Engine;
using DroneGame.Game.Lobby;
using DroneGame.Game.Scenes.LobbyPages;
using DroneGame.Game.Services;

namespace DroneGame.Game.Scenes;

public static partial class LobbyScene
{
    /// <summary>
    /// The 3D view with the showcase drone and the fleet's turntable, the main page, the drone page, the mode and
    /// environment pages with their purchases, the prompts and the enemy board, and the back key that steps back
    /// through the pages.
    /// </summary>
    static partial void AddLobbyPages(Scene scene)
    {
        LobbyStage.Build(scene);

        var controllers = scene.Root("LobbyPages");
        var lobby = controllers.Add<lobbyUIController>();
        var payment = controllers.Add<Mode_Ev_payment>();
        controllers.Add<sceneManager>();
        controllers.Add<ChosenModeRecall>(recall => recall.page = lobby);
        var back = controllers.Add<BackToExit>();

        var parts = LobbyParts.Create(scene, lobby, payment);
        DronePageHookup.Build(scene, parts);
        MainPageBuilder.Build(parts);
        FleetRingBuilder.Build(scene, parts.MainPage);
        EnemyBoardBuilder.Build(scene, parts);
        PromptsBuilder.Build(parts);
        LeaderboardBuilder.Build(parts);
        ModePageBuilder.Build(parts);
        EnvironmentPageBuilder.Build(parts);

        back.droneSelectionBack = parts.DroneBack;
        back.modeSelectionBack = parts.ModeBack;
        back.evSelectionBack = parts.EnvironmentBack;
    }
}
