/*
 * Runs the game from a list of script commands and afterwards checks the lines and screen dumps it
 * left. The script is put together first, then run to its end in one call, so the assertions work
 * on recorded output and not on a live scene. Dumps and logged files are found by their order:
 * dumps 0 to 5 belong to the walk through the drones, 6 and 7 to the purchase, and the last to the
 * return. Adding or moving a dump or logfile command therefore shifts the indexes used below.
 */
using DroneGame.Game.Data;
using DroneGame.Game.Player;
using DroneGame.Tests.Game.Hosting;

namespace DroneGame.Tests.Game.Lobby;

/// <summary>
/// The whole road through the drone page in a headless scripted run of the game: every drone stepped through,
/// a locked one paid for, a game played with it, and back in the lobby the same drone locked again.
/// </summary>
public sealed class DronePageRoadTests : IDisposable
{
    private readonly ScriptedRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>Every dump of the run, each as its lines without the "screen: " start.</summary>
    private static string? Shown(List<string> dump, string control) =>
        dump.FirstOrDefault(l => l.Split(" | ")[0].EndsWith("/" + control, StringComparison.Ordinal))?.Split(" | ")[1];

    /// <summary>
    /// Drops the text before the first brace, as the line starts with the file's name, and throws
    /// with the reader's error if the rest is not a valid save.
    /// </summary>
    private static droneJson SavedGame(string line) =>
        SavedGameText.TryRead(line[(line.IndexOf('{'))..], out droneJson? record, out string? error) ? record! : throw new InvalidDataException(error);

    [Fact]
    public void Step_through_every_drone_pay_for_a_locked_one_play_with_it_and_find_it_locked_again()
    {
        // Set before the run starts. It writes the spawned drone's name to the log, which the
        // script waits for and the test checks later.
        _run.Setup = host => playerBehaviour.PlayerReady += () =>
            host.World.Log.Info("probe spawned " + host.World.FindByTag("Player")?.Get<playerBehaviour>()?.GetPlayerPowers?.droneName);
        var script = new List<string> { "until-log Local Json saved", "click PlayButton", "until-visible DroneNext", "wait 40", "dump" };
        // Five steps over five drones come back to the start, so the first dump plus these five
        // show the first drone twice.
        for (int i = 0; i < 5; i++)
            script.AddRange(["click DroneNext", "wait 80", "dump"]);
        // The walk ended on Hornet, so three steps back go through Harrier and Vulture to Osprey,
        // the cheapest locked drone. The dump after DroneUnlock catches the question before it is
        // accepted.
        script.AddRange(["click DronePrev", "wait 80", "click DronePrev", "wait 80", "click DronePrev", "wait 80", "dump", "click DroneUnlock", "wait 2", "dump", "click UnlockAccept", "wait 3", "logfile gameData.json"]);
        script.AddRange(ToTheDayWorld);
        // The save is logged a second time once the lobby is back, and three steps back reach
        // Osprey again because the page opens on the first drone.
        script.AddRange(["until-log probe spawned", "wait 30", "click PauseButton", "until-visible PausePanel/HomeButton", "click PausePanel/HomeButton", "until-log scene loaded: Lobby", "until-visible PlayButton", "wait 10",
            "click PlayButton", "until-visible DronePrev", "wait 90", "logfile gameData.json",
            "click DronePrev", "wait 80", "click DronePrev", "wait 80", "click DronePrev", "wait 80", "dump", "quit"]);
        _run.SeenTutorials();
        _run.Run(script.ToArray());
        // On failure the message carries the run's error and its last 30 lines with their frames,
        // as there is no live scene to inspect.
        Assert.True(_run.ExitCode == 0, _run.Error + string.Join("\n", _run.Lines.TakeLast(30).Select(l => $"f{l.frame} {l.text}")));

        List<List<string>> dumps = _run.Dumps();
        string?[] names = dumps.Take(6).Select(d => Shown(d, "droneNameTxt")).ToArray();
        Assert.Equal(new[] { "Hornet", "Kestrel", "Osprey", "Vulture", "Harrier", "Hornet" }, names);
        // A dump without a DroneUnlock line counts as DroneProceed, so this list shows which
        // drones are locked: the third, fourth and fifth.
        Assert.Equal(new[] { "DroneProceed", "DroneProceed", "DroneUnlock", "DroneUnlock", "DroneUnlock", "DroneProceed" },
            dumps.Take(6).Select(d => Shown(d, "DroneUnlock") != null ? "DroneUnlock" : "DroneProceed"));
        Assert.Equal(new[] { null, null, "300", "500", "800", null }, dumps.Take(6).Select(d => Shown(d, "DroneUnlock") == null ? null : Shown(d, "priceText")));

        Assert.Equal("Osprey", Shown(dumps[6], "droneNameTxt"));
        Assert.Equal("DO YOU WANT TO USE THIS DRONE FOR 300 COINS?", Shown(dumps[7], "UnlockStatement"));

        string[] files = _run.Lines.Where(l => l.text.StartsWith("file: gameData.json", StringComparison.Ordinal)).Select(l => l.text).ToArray();
        droneJson afterPurchase = SavedGame(files[0]);
        // What is left after paying 300; the host must be told of this value exactly once, which
        // the count below checks.
        Assert.Equal(200, afterPurchase.Coins);
        Assert.False(afterPurchase.droneDetails[2].IsPurchased); // locked again in the save right after the purchase
        Assert.Equal(1, _run.Lines.Count(l => l.text == "Host: CoinsValue(200)"));
        Assert.Contains(_run.Lines, l => l.text == "probe spawned Osprey");

        // The second logged save, taken after the game: Osprey, at index 2, is still not owned
        // although it was paid for and flown.
        droneJson nextGame = SavedGame(files[1]);
        Assert.Equal(new[] { true, true, false, false, false }, nextGame.droneDetails.Select(d => d.IsPurchased));
        List<string> back = dumps[^1];
        Assert.Equal("Osprey", Shown(back, "droneNameTxt"));
        Assert.Equal("300", Shown(back, "priceText"));
        Assert.Null(Shown(back, "DroneProceed"));
    }

    /// <summary>From the drone page, once a drone is taken, to the day world.</summary>
    private static readonly string[] ToTheDayWorld =
        ["until-visible Mode_FreeFlyMode", "click Mode_FreeFlyMode", "until-visible Env_Aurelin", "click Env_Aurelin", "until-log scene loaded: Aurelin"];
}
