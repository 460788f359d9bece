/*
 * Builds the main page's widgets and wires them to the lobby controller. Build first gives the
 * controller its page, backdrops and mode pictures, then runs one method per group of widgets.
 * Each group places its objects under the main page or the top bar, stores the texts, images and
 * animators the controller works with in its fields, and binds the buttons either to controller
 * methods by name or straight to showing a prompt. What other builders need, the coin display and
 * the Play button, is handed over through LobbyParts.
 */
using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Lobby;
using DroneGame.Game.Scenes.Services;
using static DroneGame.Game.Scenes.LobbyPages.LobbyLook;

namespace DroneGame.Game.Scenes.LobbyPages;

/// <summary>
/// The lobby's main page over the 3D view: the pilot card with the name editor's button, the chosen mode with its
/// best scores, the Play button, and the round buttons for the best-scores board, share, rate and reset. Also the
/// coin display at the top, which stays on every page.
/// </summary>
internal static class MainPageBuilder
{
    /// <summary>
    /// Meant to run once per LobbyParts: Child makes a new object at each call, so a second run
    /// would add a second set of widgets and point the controller's fields at it. The page is left
    /// active at the end, unlike the mode page, which its builder switches off.
    /// </summary>
    public static void Build(LobbyParts parts)
    {
        var lobby = parts.Lobby;
        lobby.MainUIPanel = parts.MainPage;
        lobby.mainpanelBG = LobbyBackdrops.Vignette;
        lobby.droneSelectoinBG = LobbyBackdrops.Page;
        // Picture turns off pointer handling, so the full-screen background does not catch
        // presses. It starts with the same vignette that mainpanelBG holds.
        lobby.backGround = parts.Background.Picture(LobbyBackdrops.Vignette);
        lobby.m_timerush = ModePictures.TimeRush;
        lobby.m_droneHunter = ModePictures.DroneHunt;
        lobby.m_endlessSurvival = ModePictures.Survival;
        lobby.m_Freefly = ModePictures.Training;

        CoinDisplay(parts);
        PilotCard(parts);
        ChosenMode(parts);
        PlayButton(parts);
        RoundButtons(parts);
    }

    private static void CoinDisplay(LobbyParts parts)
    {
        var lobby = parts.Lobby;
        // Left of the settings gear, which sits in the top right corner.
        var coins = parts.TopBar.Child("CoinDisplay").Place(anchor: Anchor.TopRight, size: (440, 104), offset: (-165, -33));
        // The display hangs under TopBar, which has its own canvas with a sort order between the
        // pages and the prompts. Switching a page off therefore does not hide it.
        coins.Panel(PanelColor);
        coins.Child("Coin").Place(anchor: Anchor.Left, size: (78, 78), offset: (14, 0)).Picture(LobbyIcons.Coin);
        lobby.coinsText = coins.Child(nameof(lobbyUIController.coinsText)).Place(anchor: Anchor.Left, size: (220, 90), offset: (108, 0))
            .Text("0", 52, Gold, UiTextAlign.MiddleLeft);

        var credit = coins.Child("CoinCreditButton").Place(anchor: Anchor.Right, size: (142, 78), offset: (-13, 0));
        var button = credit.Button("+" + LobbyParts.CoinCreditAmount, PlayGreen);
        // The label and the call's argument both come from CoinCreditAmount, so the button reads
        // "+100" and GetCoins is given 100. Change the constant, not one of its uses.
        button.OnClick.AddCall(lobby, nameof(lobbyUIController.GetCoins), LobbyParts.CoinCreditAmount);
        // The pulse is bound to ShakeParameter and the parameter is then set, so the button pulses
        // from the start. The controller keeps the animator and can clear the parameter.
        lobby.buttonAnime2 = credit.Add<UiAnimator>().Bind(lobbyUIController.ShakeParameter, UiAnimationKind.Pulse, period: 1.4f, amplitude: 0.08f);
        lobby.buttonAnime2.SetBool(lobbyUIController.ShakeParameter, true);
        parts.CoinDisplay = coins;
    }

    private static void PilotCard(LobbyParts parts)
    {
        var lobby = parts.Lobby;
        var card = parts.MainPage.Child("PilotCard").Place(anchor: Anchor.TopLeft, size: (640, 134), offset: (30, -30));
        card.Panel(PanelColor);
        var avatar = card.Child("Avatar").Place(anchor: Anchor.Left, size: (104, 104), offset: (15, 0));
        // The white disc is tinted violet here, and the white drone is laid over it untinted.
        avatar.Picture(LobbyIcons.Circle, BackViolet);
        avatar.Child("Drone").Place(anchor: Anchor.Centre, size: (84, 84)).Picture(LobbyIcons.Drone);
        card.Child("PilotLabel").Place(anchor: Anchor.TopLeft, size: (380, 40), offset: (140, -14)).Text("PILOT", 28, Dim, UiTextAlign.MiddleLeft);
        // The name fills the space the card leaves. From the bottom it spans 14 to 80, where the
        // PILOT label begins (134 - 14 - 40), and from the left 140 to 530, where the edit button
        // begins (640 - 22 - 88). Widening it means moving the button or the card's edge.
        lobby.playerID = card.Child(nameof(lobbyUIController.playerID)).Place(anchor: Anchor.BottomLeft, size: (390, 66), offset: (140, 14))
            .Text("", 46, UiKit.TextColor, UiTextAlign.MiddleLeft);

        var edit = IconButton(card, "NameEditButton", Anchor.Right, 88, (-22, 0), LobbyIcons.Pencil, RatePink);
        edit.OnClick.AddCall(lobby, nameof(lobbyUIController.LogInEnable));
        // One press does two things: it calls LogInEnable on the controller and shows the editor.
        // The editor object already exists, even if its builder has not filled it yet.
        edit.OnClick.AddSetActive(parts.NameEditor, true);
    }

    /// <summary>The chosen mode's picture, title and its two best scores: in the cities and in the room.</summary>
    private static void ChosenMode(LobbyParts parts)
    {
        var lobby = parts.Lobby;
        var card = parts.MainPage.Child("SelectedModeCard").Place(anchor: Anchor.TopLeft, size: (480, 590), offset: (30, -196));
        card.Panel(PanelColor);
        card.Child("Header").Place(anchor: Anchor.Top, size: (440, 50), offset: (0, -16)).Text("SELECTED MODE", 30, Dim);
        // The picture and the title below it start with stand-by content for when no mode is
        // chosen; the controller gets both through its fields.
        lobby.m_SelectedMode = card.Child(nameof(lobbyUIController.m_SelectedMode)).Place(anchor: Anchor.Top, size: (440, 275), offset: (0, -72))
            .Picture(ModePictures.NoMode);
        lobby.m_selectedModetxt = card.Child(nameof(lobbyUIController.m_selectedModetxt)).Place(anchor: Anchor.Top, size: (440, 64), offset: (0, -358))
            .Text("PICK ONE AFTER PLAY", 40, UiKit.TextColor);

        // The last argument is the row's height above the card's bottom edge. The rows are 62
        // high, so they span 96 to 158 and 26 to 88, with 8 between them; the upper one ends 10
        // below the title.
        lobby.m_GameHighscore = ScoreRow(card, "CITY BEST", nameof(lobbyUIController.m_GameHighscore), 96);
        lobby.m_ARHighScore = ScoreRow(card, "AR ROOM BEST", nameof(lobbyUIController.m_ARHighScore), 26);
    }

    private static UiText ScoreRow(SceneObject card, string caption, string textName, float y)
    {
        // The row adds "Row" to the field's name, so that the score text inside can carry the
        // plain name, as in m_GameHighscoreRow and m_GameHighscore.
        var row = card.Child(textName + "Row").Place(anchor: Anchor.Bottom, size: (440, 62), offset: (0, y));
        row.Panel(CardColor).AcceptsPointer = false;
        row.Child("Trophy").Place(anchor: Anchor.Left, size: (44, 44), offset: (12, 0)).Picture(LobbyIcons.Trophy, TrophyAmber);
        row.Child("Caption").Place(anchor: Anchor.Left, size: (260, 62), offset: (66, 0)).Text(caption, 30, Dim, UiTextAlign.MiddleLeft);
        // A dash stands in the score's place until a value is written to the returned text.
        return row.Child(textName).Place(anchor: Anchor.Right, size: (140, 62), offset: (-18, 0)).Text("-", 40, Gold, UiTextAlign.MiddleRight);
    }

    private static void PlayButton(LobbyParts parts)
    {
        var lobby = parts.Lobby;
        var play = parts.MainPage.Child("PlayButton").Place(anchor: Anchor.BottomRight, size: (480, 170), offset: (-50, 60));
        // The button's own label stays empty because the caption is a separate child, moved 50 to
        // the right to make room for the icon.
        var button = play.Button("", PlayGreen);
        play.Child("Icon").Place(anchor: Anchor.Left, size: (96, 96), offset: (60, 0)).Picture(LobbyIcons.Play);
        play.Child("Caption").Place(anchor: Anchor.Centre, size: (300, 170), offset: (50, 0)).Text("PLAY", 92, UiKit.TextColor);
        button.OnClick.AddCall(lobby, nameof(lobbyUIController.startGame));
        button.OnClick.AddCall(lobby, nameof(lobbyUIController.StopAnim));
        // This animator is separate from the coin button's, though both use ShakeParameter:
        // setting it on one leaves the other as it is.
        lobby.buttonAnim = play.Add<UiAnimator>().Bind(lobbyUIController.ShakeParameter, UiAnimationKind.Pulse, period: 1.2f, amplitude: 0.05f);
        lobby.buttonAnim.SetBool(lobbyUIController.ShakeParameter, true);
        parts.PlayButton = button;
    }

    /// <summary>The best-scores board, share, rate and reset, in a row in the bottom left corner above the version label.</summary>
    private static void RoundButtons(LobbyParts parts)
    {
        var lobby = parts.Lobby;
        // The buttons' left edges fall at 40, 212, 384 and 556, with 60 between one button and the
        // next. IconButton makes caption boxes 1.8 times the button's size, about 202 here, which
        // is wider than the step of 172, so captions must stay short to keep clear of their
        // neighbours.
        const float size = 112, y = 118, step = 172;
        var board = IconButton(parts.MainPage, "LeaderboardButton", Anchor.BottomLeft, size, (40, y), LobbyIcons.Trophy, TrophyAmber, "SCORES");
        board.OnClick.AddSetActive(parts.Leaderboard, true);
        var share = IconButton(parts.MainPage, "ShareButton", Anchor.BottomLeft, size, (40 + step, y), LobbyIcons.Share, ShareBlue, "SHARE");
        share.OnClick.AddCall(lobby, nameof(lobbyUIController.ShareGame));
        var rate = IconButton(parts.MainPage, "RateButton", Anchor.BottomLeft, size, (40 + 2 * step, y), LobbyIcons.Star, RatePink, "RATE");
        rate.OnClick.AddCall(lobby, nameof(lobbyUIController.RateUs));
        var reset = IconButton(parts.MainPage, "ResetButton", Anchor.BottomLeft, size, (40 + 3 * step, y), LobbyIcons.Reset, DangerRed, "RESET");
        // A press only opens the prompt and calls nothing on the controller, so the reset itself
        // is left to the prompt's own controls.
        reset.OnClick.AddSetActive(parts.ResetPrompt, true);
    }
}
