using Xunit.Abstractions;

namespace DroneGame.Desktop.Tests;

/// <summary>The game's lobby in a real window: the settings panel, a saved volume across a restart, the way into a world.</summary>
public sealed class GameServicesWindowTests : IDisposable
{
    private const string Gear = "click SettingsButton";
    private readonly ITestOutputHelper _log;
    private readonly TempFolder _dir = new("dronegame-services-");

    public GameServicesWindowTests(ITestOutputHelper log)
    {
        _log = log;
    }

    public void Dispose() => _dir.Dispose();

    /// <summary>Runs the lobby once the drones are in, plays the steps, shoots the frame after them and quits.</summary>
    private Picture? RunLobby(params string[] steps)
    {
        if (!ProgramRunner.HasDisplay)
        {
            _log.WriteLine(ProgramRunner.NoDisplay);
            return null;
        }
        string shot = _dir.File($"shot-{Guid.NewGuid():N}.png");
        string script = _dir.File($"script-{Guid.NewGuid():N}.txt");
        File.WriteAllLines(script, ["until-log Tovrin All Resources Loaded", .. steps, "shot " + shot, "wait 1", "quit"]);
        var result = ProgramRunner.Run(["--data-dir", _dir.File("data"), "--fixed-step", "--frames", "900", "--script", script]);
        _log.WriteLine(result.Output);
        _log.WriteLine(result.Error);
        Assert.Equal(0, result.ExitCode);
        Assert.Contains("scene loaded: Lobby", result.Output);
        Assert.Contains("errors: 0", result.Output);
        return Picture.Load(shot);
    }

    [Fact]
    public void The_gear_opens_the_settings_panel_and_a_saved_music_volume_is_shown_again_after_a_restart()
    {
        var fresh = RunLobby(Gear, "wait 50");
        if (fresh is null) return;
        Assert.True(Picture.IsAccentBlue(fresh.MeanAround(690, 105)), "the blue SAVE button of the open panel (beside its caption)");
        Assert.True(Picture.IsAccentBlue(fresh.MeanAround(800, 560)), "the music slider filled to 0 dB on the first run");

        RunLobby(Gear, "wait 50", "drag 700 560 640 560 4", "wait 20", "click SettingsSaveButton", "wait 5");
        var restarted = RunLobby(Gear, "wait 60");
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

    // The drone page asks for an advert as it hands over to the modes; none is shown here.
    private static readonly string[] ToTheWorlds = ["host adverts off", "wait 5", "click PlayButton", "wait 1", "click DroneProceed", "wait 1", "click Mode_FreeFlyMode", "wait 1"];

    [Fact]
    public void Play_training_and_a_paid_world_show_the_world_page_then_the_loading_overlay_then_the_play_scene()
    {
        SeedSave(500);
        var worlds = RunLobby([.. ToTheWorlds, "wait 5"]);
        if (worlds is null) return;
        var day = worlds.MeanAround(160, 505);
        Assert.True(day.B > 150 && day.B > day.R + 20, "the day city's sky in its card");
        var night = worlds.MeanAround(560, 505);
        Assert.True(night.B > night.R && night.R + night.G + night.B < 240, "the night city's sky in its card");

        var loading = RunLobby([.. ToTheWorlds, "click Env_Aurelin", "wait 3"]);
        var backdrop = loading!.MeanAround(60, 400);
        Assert.True(backdrop.R < 20 && backdrop.B < 40, "the dark loading backdrop over the lobby");
        Assert.True(Picture.IsAccentBlue(loading.MeanAround(360, 360)), "the start of the progress bar");

        // The first game in the day world opens on its tutorial; past it, the world.
        var play = RunLobby([.. ToTheWorlds, "click Env_Aurelin", "until-visible TutorialPanel/SkipTutorialButton", "click TutorialPanel/SkipTutorialButton", "wait 60"]);
        var sky = play!.MeanAround(640, 600);
        Assert.True(sky.B > 120 && sky.B > sky.R, "the play scene's sky");
    }
}
