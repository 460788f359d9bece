/*
 * Runs the game with a script and a chosen device state, then judges it by its screenshots and
 * printed output. Both tests go through RunRoom, which writes the script, requires a clean exit
 * and returns the output. Without a display it returns null, and the test then ends early and
 * passes.
 */
using Xunit.Abstractions;

namespace DroneGame.Desktop.Tests;

/// <summary>The augmented-reality entry in a real window: the camera prompt over the paused room, and the unsupported-device panel.</summary>
public sealed class ArEntryWindowTests : IDisposable
{
    private readonly ITestOutputHelper _log;
    private readonly TempFolder _dir = new("dronegame-ar-");

    public ArEntryWindowTests(ITestOutputHelper log) => _log = log;

    public void Dispose() => _dir.Dispose();

    /// <summary>Plays the room from the lobby with the device states given, runs the steps and returns the output.</summary>
    private string? RunRoom(string[] device, params string[] steps)
    {
        if (!ProgramRunner.HasDisplay)
        {
            _log.WriteLine(ProgramRunner.NoDisplay);
            return null;
        }
        string script = _dir.File($"script-{Guid.NewGuid():N}.txt");
        // The shared ending makes the program quit by itself, so callers pass only their own
        // steps.
        File.WriteAllLines(script, [.. steps, "wait 1", "quit"]);
        var result = ProgramRunner.Run(["--data-dir", _dir.File("data"), "--fixed-step", "--frames", "1500", "--script", script,
            "--play", "ARScene", "--mode", "FreeFlyMode", .. device]);
        _log.WriteLine(result.Output);
        _log.WriteLine(result.Error);
        Assert.Equal(0, result.ExitCode);
        Assert.Contains("errors: 0", result.Output);
        return result.Output;
    }

    /// <summary>
    /// Green must lead by a margin, so (40, 180, 90) passes with 180 over 100 and 120, while white
    /// or grey fails however bright it is.
    /// </summary>
    private static bool IsGreen((double R, double G, double B) c) => c.G > c.R + 60 && c.G > c.B + 30;

    /// <summary>
    /// The margin over red keeps white out: (30, 110, 220) passes, (230, 230, 230) does not.
    /// </summary>
    private static bool IsBlue((double R, double G, double B) c) => c.B > 140 && c.B > c.R + 80;

    private static double Brightness((double R, double G, double B) c) => (c.R + c.G + c.B) / 3;

    [Fact]
    public void The_camera_prompt_pauses_the_dimmed_room_and_once_allowed_continue_opens_the_room_for_play()
    {
        string prompt = _dir.File("prompt.png"), play = _dir.File("play.png");
        string? output = RunRoom(["--camera", "denied"],
            "until-visible CameraAllowButton 900", "wait 3", "shot " + prompt,
            "click CameraAllowButton", "wait 90", "shot " + play);
        if (output is null) return;

        var asked = Picture.Load(prompt);
        var playing = Picture.Load(play);
        Assert.True(IsGreen(asked.MeanAround(672, 150)), "the green CONTINUE button");
        Assert.True(Brightness(asked.MeanAround(606, 500)) > 200, "the white body of the camera picture");
        Assert.False(IsGreen(playing.MeanAround(672, 150)), "no prompt once the scene has reloaded");
        // The same spot is compared in both pictures, so the test needs a clear rise in brightness
        // and not a fixed colour for the wall.
        Assert.True(Brightness(playing.MeanAround(1060, 460)) > Brightness(asked.MeanAround(1060, 460)) + 40, "the wall no longer under the shade");
        // Split gives one piece more than there are matches, so three pieces mean two loads: the
        // first entry and the reload after the camera was allowed.
        Assert.Equal(2, output.Split("scene loaded: ARScene").Length - 1);
    }

    [Fact]
    public void The_unsupported_device_panel_leads_back_to_the_lobby()
    {
        string panel = _dir.File("panel.png");
        string? output = RunRoom(["--ar", "unsupported"],
            "until-visible UnsupportedBackButton 900", "wait 3", "shot " + panel,
            "click UnsupportedBackButton", "wait 60");
        if (output is null) return;

        Assert.True(IsBlue(Picture.Load(panel).MeanAround(520, 150)), "the blue BACK TO LOBBY button");
        Assert.Contains("AR is not supported on this device.", output);
        // The lobby is loaded once at the start and once more by the panel's button; a count of 1
        // would mean that the click led nowhere.
        Assert.Equal(2, output.Split("scene loaded: Lobby").Length - 1);
    }
}
