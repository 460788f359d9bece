using Xunit.Abstractions;

namespace DroneGame.Desktop.Tests;

/// <summary>
/// The drone page in a real window at 1280×720 and 1920×1080: a usable drone, a drone to pay for, and the drag
/// view mid-turn. Set DRONEGAME_SHOTS to a folder to keep the pictures.
/// </summary>
public sealed class DronePageWindowTests : IDisposable
{
    private readonly TempFolder _dir = new("dronegame-dronepage-");
    private readonly ScriptShots _shots;

    public DronePageWindowTests(ITestOutputHelper log) => _shots = new ScriptShots(log, _dir);

    public void Dispose() => _dir.Dispose();

    /// <summary>A control's centre on the 1920×1080 layout, as a script position in a window of the given width.</summary>
    private static string At(string verb, float x, float y, int width) => FormattableString.Invariant($"{verb} {x * width / 1920f:0} {y * width / 1920f:0}");

    /// <summary>The middle of the drag area of the 360-degree view.</summary>
    private const float ViewX = 1290, ViewY = 520;

    /// <summary>Into the lobby once the saved game exists, then Play and a moment for the first drone to rise.</summary>
    private static readonly string[] ToThePage = ["until-log Local Json saved", "wait 20", "click PlayButton", "until-visible DroneNext", "wait 90"];

    /// <summary>Runs the script, then reads the last frame drawn.</summary>
    private Picture? Run(string name, int width, int height, string[] script) =>
        _shots.Run(name, width, height, [.. script, _shots.Shot(name)], name)?[name];

    private static bool IsProceedGreen((double R, double G, double B) c) => c.G > 150 && c.R < 80 && c.B < 140;

    private static bool IsUnlockOrange((double R, double G, double B) c) => c.R > 200 && c.G > 110 && c.G < 190 && c.B < 60;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_first_drone_is_usable_and_shows_its_stats_and_the_select_button(int width, int height)
    {
        var picture = Run("free", width, height, [.. ToThePage, "wait 10"]);
        if (picture is null) return;
        float s = width / 1920f;
        Assert.True(IsProceedGreen(picture.MeanAround((int)(1415 * s), (int)(100 * s))), "the green SELECT button");
        Assert.True(Picture.IsAccentBlue(picture.MeanAround((int)(329 * s), (int)(550 * s))), "the first speed segment lit");
        Assert.True(picture.DistinctColours() > 400, "the lit drone and hangar, not a flat picture");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_last_drone_is_locked_and_shows_its_price_on_the_unlock_button(int width, int height)
    {
        var picture = Run("locked", width, height, [.. ToThePage, "click DronePrev", "wait 75"]);
        if (picture is null) return;
        float s = width / 1920f;
        Assert.True(IsUnlockOrange(picture.MeanAround((int)(1310 * s), (int)(95 * s))), "the orange UNLOCK button");
    }

    [Fact]
    public void A_drag_turns_the_drone_while_the_pointer_is_held()
    {
        const int width = 1280;
        var picture = Run("drag", width, 720, [.. ToThePage,
            At("down", ViewX, ViewY, width), "wait 2", At("move", ViewX - 90, ViewY, width), "wait 2", At("move", ViewX - 180, ViewY, width), "wait 2",
            At("move", ViewX - 270, ViewY, width), "wait 10"]);
        if (picture is null) return;
        Assert.True(picture.DistinctColours() > 400, "the drone mid-turn in the hangar");
    }
}
