/*
 * Starts a separate process that keeps rewriting the save, kills it after a random delay, and
 * checks that the file left behind still parses. All runs share one folder, so each writer
 * continues from the save its predecessor left, and the balance must never drop between runs.
 */
using System.Diagnostics;
using DroneGame.Game.Data;
using DroneGame.Tests.Platform;

namespace DroneGame.Tests.Game.Data;

/// <summary>A program killed while it writes the save always leaves a whole, readable save behind.</summary>
public sealed class KilledSaveTests : IDisposable
{
    private const int Kills = 50;
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_save_killed_at_random_moments_is_always_whole_and_never_goes_back()
    {
        // The seed appears in the failure messages so that a failing series of delays can be drawn
        // again.
        int seed = Environment.TickCount;
        var random = new Random(seed);
        string save = _data.File("gameData.json");
        // Starts below zero so that a first save with no coins still passes.
        int lastCoins = -1;
        var watch = Stopwatch.StartNew();

        for (int kill = 1; kill <= Kills; kill++)
        {
            using (Process writer = StartWriter())
            {
                // Blocks until the writer reports in. The delay below can be 0 ms, so a save must
                // already exist by the time it prints this line.
                string? first = writer.StandardOutput.ReadLine();
                if (first != "ready")
                {
                    writer.WaitForExit();
                    Assert.Fail($"run {kill}: the writer said '{first}': {writer.StandardError.ReadToEnd()}");
                }
                // The upper bound is exclusive, so the kill comes 0 to 24 ms after the writer is
                // ready.
                Thread.Sleep(random.Next(0, 25));
                writer.Kill();
                writer.WaitForExit();
            }

            string text = File.ReadAllText(save);
            Assert.True(SavedGameText.TryRead(text, out droneJson? record, out string? error) && record != null,
                $"run {kill} (seed {seed}): the save is not whole: {error}\n{text}");
            Assert.Equal(SaveLoop.Program.Drones, record!.droneDetails.Count);
            Assert.Equal("Kill Test", record.PlayerName);
            Assert.True(record.Coins >= lastCoins, $"run {kill} (seed {seed}): the balance went back from {lastCoins} to {record.Coins}");
            lastCoins = record.Coins;
        }

        // Guards against an empty pass, in which the writer is killed each time before it has
        // changed anything.
        Assert.True(lastCoins > 0, "the writer never changed the save");
        // A killed write leaves at most its one temporary behind, which the next write takes over.
        Assert.Subset(new HashSet<string> { "gameData.json", ".gameData.json.tmp" },
            Directory.GetFiles(_data.Path).Select(Path.GetFileName).ToHashSet()!);
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(60), $"{Kills} kills took {watch.Elapsed}");
    }

    private Process StartWriter()
    {
        string program = Path.Combine(AppContext.BaseDirectory, "DroneGame.SaveLoop.dll");
        // Prefers the host that is running the tests, when the variable names one, over whichever
        // dotnet comes first on the path.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(program);
        start.ArgumentList.Add(_data.Path);
        return Process.Start(start) ?? throw new InvalidOperationException("could not start the save writer");
    }
}
