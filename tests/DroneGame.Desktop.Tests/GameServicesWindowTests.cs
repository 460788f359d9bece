using Xunit.Abstractions;

namespace DroneGame.Desktop.Tests;

/// <summary>The game's lobby in a real window: the settings panel, a saved volume across a restart, the loading overlay.</summary>
public sealed class GameServicesWindowTests : IDisposable
{
    // Script positions (bottom-left origin) of the 1920×1080 layout drawn at 1280×720.
    private const string Gear = "click 1223 663";
    private const string PlayButton = "click 1087 97";
    private const string TrainingCard = "click 1100 327";
    private const string DayCityCard = "click 240 327";
    private readonly ITestOutputHelper _log;
    private readonly TempFolder _dir = new("dronegame-services-");

    public GameServicesWindowTests(ITestOutputHelper log)
    {
        _log = log;
    }

    public void Dispose() => _dir.Dispose();

    private Picture? RunLobby(int frames, params string[] scriptLines) => Run([], frames, scriptLines);

    private Picture? Run(string[] options, int frames, params string[] scriptLines)
    {
        if (!ProgramRunner.HasDisplay)
        {
            _log.WriteLine(ProgramRunner.NoDisplay);
            return null;
        }
        string shot = _dir.File($"shot-{Guid.NewGuid():N}.png");
        string script = _dir.File($"script-{Guid.NewGuid():N}.txt");
        File.WriteAllLines(script, scriptLines);
        var result = ProgramRunner.Run([.. options, "--data-dir", _dir.File("data"), "--fixed-step", "--frames", frames.ToString(), "--script", script, "--screenshot", shot]);
        _log.WriteLine(result.Output);
        _log.WriteLine(result.Error);
        Assert.Equal(0, result.ExitCode);
        Assert.Contains("scene loaded: Lobby", result.Output);
        return Picture.Load(shot);
    }



    [Fact]
    public void The_gear_opens_the_settings_panel_and_a_saved_music_volume_is_shown_again_after_a_restart()
    {
        var fresh = RunLobby(80, "frame 30", Gear);
        if (fresh is null) return;
        Assert.True(Picture.IsAccentBlue(fresh.MeanAround(690, 105)), "the blue SAVE button of the open panel (beside its caption)");
        Assert.True(Picture.IsAccentBlue(fresh.MeanAround(800, 560)), "the music slider filled to 0 dB on the first run");

        RunLobby(140, "frame 30", Gear, "frame 80", "down 700 560", "wait 2", "move 640 560", "wait 2", "up 640 560", "frame 100", "click 767 105");
        var restarted = RunLobby(90, "frame 30", Gear);
        Assert.True(Picture.IsAccentBlue(restarted!.MeanAround(590, 560)), "the fill up to the saved -30 dB");
        Assert.False(Picture.IsAccentBlue(restarted!.MeanAround(800, 560)), "no fill beyond it");
    }

    /// <summary>A saved game with coins enough for a world, so the lobby's pages lead into one.</summary>
    private void SeedSave(int coins)
    {
        Directory.CreateDirectory(_dir.File("data"));
        File.WriteAllText(Path.Combine(_dir.File("data"), "gameData.json"),
            "{\"Coins\":" + coins + ",\"PlayedTime\":0.0,\"TimeStamp\":null,\"PlayerName\":\"Ace\",\"GameHighScore\":null,\"ARHighScore\":null,\"droneDetails\":[]}");
    }

    private static readonly string[] ToTheDayCity = ["frame 100", PlayButton, "frame 110", TrainingCard, "frame 120", DayCityCard];

    [Fact]
    public void Play_training_and_a_paid_world_show_the_world_page_then_the_loading_overlay_then_the_play_scene()
    {
        SeedSave(500);
        var worlds = RunLobby(118, "frame 100", PlayButton, "frame 110", TrainingCard, "frame 118");
        if (worlds is null) return;
        var day = worlds.MeanAround(160, 505);
        Assert.True(day.B > 150 && day.B > day.R + 20, "the day city's sky in its card");
        var night = worlds.MeanAround(560, 505);
        Assert.True(night.B > night.R && night.R + night.G + night.B < 240, "the night city's sky in its card");

        var loading = RunLobby(124, ToTheDayCity);
        var backdrop = loading!.MeanAround(60, 400);
        Assert.True(backdrop.R < 20 && backdrop.B < 40, "the dark loading backdrop over the lobby");
        Assert.True(Picture.IsAccentBlue(loading.MeanAround(360, 360)), "the start of the progress bar");

        var play = RunLobby(200, ToTheDayCity);
        var sky = play!.MeanAround(640, 600);
        Assert.True(sky.B > 120 && sky.B > sky.R, "the play scene's sky");
    }
}
