/*
 * Builds the score board's panel and hands its six score texts to a HighscoreViewLB on the
 * leaderboard object. Build makes the headers, then calls Row once per mode; Row calls Score for
 * the city and room boxes and returns both texts for Build to store in the view's fields.
 */
using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Lobby;
using DroneGame.Game.Scenes.Services;
using static DroneGame.Game.Scenes.LobbyPages.LobbyLook;

namespace DroneGame.Game.Scenes.LobbyPages;

/// <summary>The board of the six best scores: a row per scored mode, a column for the cities and one for the room.</summary>
internal static class LeaderboardBuilder
{
    public static void Build(LobbyParts parts)
    {
        var panel = LobbyParts.PromptPanel(parts.Leaderboard, (1240, 760), "BEST SCORES", TrophyAmber);
        var board = parts.Leaderboard.Add<HighscoreViewLB>(b => b.coins = parts.CoinDisplay);

        var close = IconButton(panel, "LeaderboardCloseButton", Anchor.TopRight, 92, (-26, -26), LobbyIcons.Close, DangerRed);
        close.OnClick.AddSetActive(parts.Leaderboard, false);

        // The headers' x offsets, 150 and 415, match those Row gives its score boxes, since both
        // are measured from the panel's centre; move them together.
        panel.Child("CityHeader").Place(anchor: Anchor.Top, size: (300, 50), offset: (150, -150)).Text("DAY & NIGHT CITY", 30, Dim);
        panel.Child("RoomHeader").Place(anchor: Anchor.Top, size: (300, 50), offset: (415, -150)).Text("AR ROOM", 30, Dim);

        (board.m_timerushgame, board.m_timerushAR) = Row(panel, "TimeRush", "TIME RUSH", ModePictures.TimeRush, 0,
            nameof(HighscoreViewLB.m_timerushgame), nameof(HighscoreViewLB.m_timerushAR));
        (board.m_droneHuntgame, board.m_droneHuntAR) = Row(panel, "DroneHunt", "DRONE HUNT", ModePictures.DroneHunt, 1,
            nameof(HighscoreViewLB.m_droneHuntgame), nameof(HighscoreViewLB.m_droneHuntAR));
        (board.m_Endlessgame, board.m_EndlessAR) = Row(panel, "Endless", "ENDLESS SURVIVAL", ModePictures.Survival, 2,
            nameof(HighscoreViewLB.m_Endlessgame), nameof(HighscoreViewLB.m_EndlessAR));
    }

    /// <summary>
    /// Returns the city text first; both are UiText, so swapping them would still compile and put
    /// scores in the wrong column.
    /// </summary>
    private static (UiText City, UiText Room) Row(SceneObject panel, string name, string title, Sprite picture, int index, string cityName, string roomName)
    {
        // Rows step down by 175 at a height of 150, leaving a gap of 25: index 2 sits at -210 -
        // 350 = -560.
        var row = panel.Child(name + "Row").Place(anchor: Anchor.Top, size: (1140, 150), offset: (0, -210 - index * 175));
        row.Panel(CardColor).AcceptsPointer = false;
        row.Child("Picture").Place(anchor: Anchor.Left, size: (192, 120), offset: (16, 0)).Picture(picture);
        row.Child("Title").Place(anchor: Anchor.Left, size: (330, 150), offset: (226, 0)).Text(title, 38, UiKit.TextColor, UiTextAlign.MiddleLeft);
        return (Score(row, cityName, 150), Score(row, roomName, 415));
    }

    /// <summary>
    /// The text object bears the name of the view's field that holds it, and reads 0 until
    /// something sets it.
    /// </summary>
    private static UiText Score(SceneObject row, string textName, float x)
    {
        var box = row.Child(textName + "Box").Place(anchor: Anchor.Centre, size: (230, 104), offset: (x, 0));
        box.Panel(FieldColor).AcceptsPointer = false;
        return box.Child(textName).Place(anchor: Anchor.Centre, size: (220, 104)).Text("0", 50, Gold);
    }
}
