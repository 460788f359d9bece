using System.Text.Json;
using DroneGame.Game;
using DroneGame.Game.Scenes;
using DroneGame.Tests.Game.Hosting;

namespace DroneGame.Tests.Game.Lobby;

/// <summary>
/// Every mode in every world, headless by script from a first launch: reached through the drone, mode and world
/// pages, played to the result screen in a real fight (or, in training, crashed), then back in the lobby, where
/// the saved game holds the coins and the best score the game produced and the best-scores board shows them.
/// </summary>
public sealed class LobbyGamesScriptTests : IDisposable
{
    private readonly ScriptedRun _run = new();

    public LobbyGamesScriptTests() => _run.SavedSettings("Manual");

    public void Dispose() => _run.Dispose();

    /// <summary>A fresh save's balance and the prices of the shipped price record.</summary>
    private const int StartCoins = 500;

    private static readonly Dictionary<string, int> Prices = new()
    {
        [ModeIds.Training] = 0, [ModeIds.Survival] = 100, [ModeIds.TimeRush] = 150, [ModeIds.DroneHunt] = 200,
        [SceneNames.Aurelin] = 50, [SceneNames.NightMode] = 120, [SceneNames.ARScene] = 250,
    };

    /// <summary>The member of a best-score record that holds each scored mode's best, and the board's text for it in the cities and in the room.</summary>
    private static readonly Dictionary<string, (string Member, string City, string Room)> Scores = new()
    {
        [ModeIds.TimeRush] = ("timeRush", "m_timerushgame", "m_timerushAR"),
        [ModeIds.DroneHunt] = ("droneHunter", "m_droneHuntgame", "m_droneHuntAR"),
        [ModeIds.Survival] = ("EndlessSurvival", "m_Endlessgame", "m_EndlessAR"),
    };

    public static TheoryData<string, string> Games()
    {
        var games = new TheoryData<string, string>();
        foreach (string mode in new[] { ModeIds.Training, ModeIds.Survival, ModeIds.TimeRush, ModeIds.DroneHunt })
            foreach (string world in SceneNames.PlayScenes)
                games.Add(mode, world);
        return games;
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void A_game_from_the_lobby_ends_on_its_result_screen_and_its_coins_and_best_score_reach_the_save_and_the_board(string mode, string world)
    {
        _run.Run(LobbyGameScript.For(mode, world));

        Assert.True(_run.ExitCode == 0, _run.Output + _run.Error);
        Assert.Contains("errors: 0", _run.Output);
        var dumps = _run.Dumps();
        Assert.Equal(3, dumps.Count);
        List<string> result = dumps[0], lobby = dumps[1], board = dumps[2];
        Assert.Equal($"scene {world} timescale 0", result[^1]);
        Assert.Equal("scene Lobby timescale 1", lobby[^1]);

        int award = Number(Text(result, "statsCoins").Replace(" COINS", ""));
        int kills = Number(Text(result, "statsKills"));
        Assert.Equal(ExpectedAward(mode, kills), award);
        string restart = Text(result, "m_RestartBtnTxt");
        if (mode == ModeIds.Survival) Assert.Equal("PLAY AGAIN", restart);
        if (mode is ModeIds.TimeRush or ModeIds.DroneHunt) Assert.Equal("NEXT LEVEL", restart); // level 1 passed
        if (mode == ModeIds.TimeRush) Assert.True(_run.Logged("Tovrin Final Time30Secs"), "the countdown ran out");
        if (mode == ModeIds.DroneHunt) Assert.Equal(5, kills);

        using var save = JsonDocument.Parse(File.ReadAllText(Path.Combine(_run.DataDir, "gameData.json")));
        int coins = save.RootElement.GetProperty("Coins").GetInt32();
        Assert.Equal(StartCoins - Prices[mode] - Prices[world] + award, coins);
        var best = new Dictionary<string, int>();
        foreach (var (member, city, room) in Scores.Values)
        {
            best[city] = save.RootElement.GetProperty("GameHighScore").GetProperty(member).GetInt32();
            best[room] = save.RootElement.GetProperty("ARHighScore").GetProperty(member).GetInt32();
        }
        // The game's own best holds its final score, the room's apart from the cities'; the rest stay at a fresh save's 0.
        var expected = best.Keys.ToDictionary(name => name, _ => 0);
        if (Scores.TryGetValue(mode, out var played))
        {
            int final = Number(Text(result, "m_FinalScore"));
            Assert.True(final > 0, "a game that lasted scores");
            expected[world == SceneNames.ARScene ? played.Room : played.City] = final;
        }
        Assert.Equal(expected, best);

        Assert.Equal(coins.ToString(), Text(lobby, "coinsText"));
        if (Scores.TryGetValue(mode, out var shown))
        {
            // The lobby page recalls the mode just played with its two best scores.
            Assert.Equal(best[shown.City].ToString(), Text(lobby, "m_GameHighscore"));
            Assert.Equal(best[shown.Room].ToString(), Text(lobby, "m_ARHighScore"));
        }
        foreach (var (name, value) in best)
            Assert.Equal(value.ToString(), Text(board, name));
    }

    private static int ExpectedAward(string mode, int kills) => mode switch
    {
        ModeIds.Survival => kills,
        ModeIds.TimeRush or ModeIds.DroneHunt => 5, // level 1 passed
        _ => 0,
    };

    /// <summary>The text of the one dumped element whose name is this.</summary>
    private static string Text(List<string> dump, string name)
    {
        string line = Assert.Single(dump, l => l.Split(" | ")[0].EndsWith("/" + name, StringComparison.Ordinal));
        return line.Split(" | ")[1];
    }

    private static int Number(string text) => int.Parse(text.Trim(), System.Globalization.CultureInfo.InvariantCulture);
}
