using System.Text.RegularExpressions;
using DroneGame.Tests.Game.Hosting;

namespace DroneGame.Tests.Game.Lobby;

/// <summary>
/// The whole road as a player takes it, headless by script: launch, every lobby page, a paid game in the night
/// world and back to the lobby, then out of the game with the back key.
/// </summary>
public sealed class LobbyRoadScriptTests : IDisposable
{
    private readonly ScriptedRun _run = new();

    public void Dispose() => _run.Dispose();

    private const string Save =
        """{"Coins":1000,"PlayedTime":0.0,"TimeStamp":null,"PlayerName":"Ace","GameHighScore":{"timeRush":310,"droneHunter":12,"EndlessSurvival":95},"ARHighScore":{"timeRush":120,"droneHunter":7,"EndlessSurvival":40},"droneDetails":[]}""";

    private static readonly string[] Road =
    [
        "host adverts off",
        "until-log Tovrin All Resources Loaded", "wait 5",
        "click LeaderboardButton", "wait 1", "dump", "click LeaderboardCloseButton", "wait 1",
        "click NameEditButton", "wait 1", "key BACKSPACE", "wait 1", "key BACKSPACE", "wait 1", "key BACKSPACE", "wait 1",
        "text Maverick", "wait 1", "click NameSaveButton", "wait 1",
        "click CoinCreditButton", "wait 1", "logfile gameData.json",
        "click PlayButton", "wait 1",
        "click Mode_TimeTrail", "wait 1", "logfile gameData.json",
        "key ESCAPE", "wait 1", "logfile gameData.json",
        "click ModeBack", "wait 1", "logfile gameData.json",
        "click PlayButton", "wait 1", "click Mode_TimeTrail", "wait 1", "click Env_NightMode", "wait 1", "logfile gameData.json",
        "until-log scene loaded: NightMode",
        "until-visible ResultScreen/HomeButton 20000", "logfile gameData.json",
        "click ResultScreen/HomeButton", "wait 1",
        "until-visible PlayButton 2000", "wait 5", "dump",
        "key ESCAPE", "wait 10", "key ESCAPE", "wait 30",
    ];

    private List<int> Numbers(string pattern)
    {
        var found = new List<int>();
        foreach (var (_, text) in _run.Lines)
        {
            var m = Regex.Match(text, pattern);
            if (m.Success) found.Add(int.Parse(m.Groups[1].Value));
        }
        return found;
    }

    [Fact]
    public void Launch_every_page_a_paid_game_and_back_with_the_coins_following_each_payment_and_refund()
    {
        File.WriteAllText(Path.Combine(_run.DataDir, "gameData.json"), Save);

        _run.Run(Road);

        Assert.True(_run.ExitCode == 0, _run.Output + _run.Error);
        Assert.True(_run.Logged("run ends: the host was asked to leave (exitFromVantor)"), _run.Output + _run.Error);

        // Balance reports to the host: launch, +100 credit, time rush paid, refunded by the back key, the drone
        // refund of 0 on the mode page's back, time rush and the night world paid, and the game's award.
        var reports = Numbers(@"^Host: CoinsValue\((-?\d+)\)$");
        Assert.Equal([1000, 1100, 950, 1100, 1100, 950, 830], reports.Take(7));
        Assert.True(reports.Count == 8 && reports[7] >= 830, "the coin award after the game: " + string.Join(", ", reports));

        // The file after each step the script logged it, ending with the award in it.
        var files = Numbers(@"^file: gameData\.json \{""Coins"":(-?\d+),");
        Assert.Equal([1100, 950, 1100, 1100, 830, reports[7]], files);
        Assert.True(_run.Logged("\"PlayerName\":\"Maverick\""));

        // Back on the main page: the new name, the mode just played and its best scores.
        var main = _run.LastDump();
        Assert.Contains(main, l => l.EndsWith("/playerID | Maverick | off", StringComparison.Ordinal));
        Assert.Contains(main, l => l.EndsWith("/m_selectedModetxt | TIME RUSH | off", StringComparison.Ordinal));
        Assert.Contains(main, l => l.EndsWith("/m_GameHighscore | 310 | off", StringComparison.Ordinal));
        Assert.Contains(main, l => l.EndsWith("/m_ARHighScore | 120 | off", StringComparison.Ordinal));
        Assert.Contains(main, l => l.EndsWith("/coinsText | " + reports[7] + " | off", StringComparison.Ordinal));
    }
}
