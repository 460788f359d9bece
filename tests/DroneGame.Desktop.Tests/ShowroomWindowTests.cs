using Raylib_cs;
using Xunit.Abstractions;

namespace DroneGame.Desktop.Tests;

/// <summary>
/// The showrooms in a real window at 1280×720: the loaded fleet on its turntable behind the main page, at rest,
/// mid-turn after a drag and come to rest on the next drone; and the enemy board on its first and last type.
/// </summary>
public sealed class ShowroomWindowTests : IDisposable
{
    private readonly TempFolder _dir = new("dronegame-showrooms-");
    private readonly ScriptShots _shots;

    public ShowroomWindowTests(ITestOutputHelper log) => _shots = new ScriptShots(log, _dir);

    public void Dispose() => _dir.Dispose();

    private static readonly string[] IntoTheLobby = ["until-log Local Json saved", "wait 40"];

    /// <summary>The part of the screen the ring stands in, right of the showcase drone (from the top left).</summary>
    private const int RingX = 820, RingY = 150, RingW = 440, RingH = 170;

    [Fact]
    public void A_drag_across_the_hangar_turns_the_fleet_one_drone_on()
    {
        var shots = _shots.Run("ring", 1280, 720, [.. IntoTheLobby,
            _shots.Shot("ring-rest"), "drag 700 430 400 430 10", "wait 14", _shots.Shot("ring-turning"), "wait 60", _shots.Shot("ring-next")],
            "ring-rest", "ring-turning", "ring-next");
        if (shots is null) return;
        Picture rest = shots["ring-rest"], turning = shots["ring-turning"], next = shots["ring-next"];
        Assert.True(rest.DistinctColours() > 400, "the lit hangar with its drones, not a flat picture");
        Assert.True(turning.MeanDifference(rest, RingX, RingY, RingW, RingH) > 2, "the ring has moved under the drag");
        Assert.True(next.MeanDifference(turning, RingX, RingY, RingW, RingH) > 2, "and turned on to its next drone");
        Assert.True(next.MeanDifference(rest, 20, 20, 420, 90) < 1, "the pilot card stays as it was");
    }

    /// <summary>The board's 3D view, from the top left.</summary>
    private const int ViewX = 390, ViewY = 190, ViewW = 500, ViewH = 290;

    private static bool IsScoutRed(Color c) => c.R > 150 && c.G < 90 && c.B < 90;

    private static bool IsGunshipTeal(Color c) => c.G > 110 && c.B > 90 && c.R < 80;

    [Fact]
    public void The_enemy_board_shows_the_scout_first_and_the_gunship_last()
    {
        var shots = _shots.Run("enemies", 1280, 720, [.. IntoTheLobby,
            "click EnemiesButton", "wait 30", _shots.Shot("enemies-first"),
            "click EnemyNext", "click EnemyNext", "click EnemyNext", "wait 40", _shots.Shot("enemies-last")],
            "enemies-first", "enemies-last");
        if (shots is null) return;
        Picture first = shots["enemies-first"], last = shots["enemies-last"];
        Assert.True(first.Count(ViewX, ViewY, ViewW, ViewH, IsScoutRed) > 400, "the red scout over the stand's red rim");
        Assert.True(first.Count(ViewX, ViewY, ViewW, ViewH, IsGunshipTeal) < 50, "no gunship yet");
        Assert.True(last.Count(ViewX, ViewY, ViewW, ViewH, IsGunshipTeal) > 2000, "the broad teal gunship");
    }
}
