using DroneGame.Game;
using DroneGame.Game.Scenes;

namespace DroneGame.Tests.Game.Lobby;

/// <summary>
/// The script of one short game as a player takes it from the lobby: the drone page, the mode and the world paid
/// from the start balance, the first-run tutorial skipped by its button, a flight that ends the game, then home
/// from the result screen and the best-scores board opened. It dumps the result screen, the lobby page and the
/// board, in that order.
/// </summary>
internal static class LobbyGameScript
{
    /// <summary>Frames a game may take from the world's load to its result screen.</summary>
    private const int GameFrames = 20000;

    /// <summary>The missiles a drone starts with.</summary>
    private const int MissilesCarried = 4;

    public static string[] For(string mode, string world)
    {
        var script = new List<string>
        {
            "host adverts off",
            "until-log Tovrin All Resources Loaded", "wait 5",
            "click PlayButton", "wait 1",
            "click DroneProceed", "wait 1",
            "click Mode_" + mode, "wait 1",
            "click Env_" + world, "wait 1",
            "until-log scene loaded: " + world,
        };
        // The day city and the room stop time for their first-run tutorial until it is skipped.
        if (world != SceneNames.NightMode)
            script.AddRange(["until-visible TutorialPanel/SkipTutorialButton", "click TutorialPanel/SkipTutorialButton"]);
        script.AddRange(mode == ModeIds.Training ? CrashLandings() : Fight(world));
        script.AddRange(
        [
            "until-visible ResultScreen/HomeButton " + GameFrames, "dump",
            "click ResultScreen/HomeButton", "wait 1",
            "until-visible PlayButton 2000", "wait 5", "dump",
            "click LeaderboardButton", "wait 2", "dump",
        ]);
        return script.ToArray();
    }

    /// <summary>
    /// Training has no enemies: the drone, lifted off the pad with the altitude force raised and set down hard
    /// with it lowered, takes crash damage at every landing until it is gone.
    /// </summary>
    private static IEnumerable<string> CrashLandings()
    {
        yield return "keydown Q";
        yield return "wait 100";
        yield return "keyup Q";
        yield return "keydown SPACE";
        yield return "wait 120";
        // 4 per landing from 100: the 25th ends the game; a few more in case one lands soft.
        for (int landing = 0; landing < 30; landing++)
            foreach (string step in new[] { "keydown E", "wait 55", "keyup E", "keydown Q", "wait 55", "keyup Q", "wait 5" })
                yield return step;
    }

    /// <summary>
    /// A real fight: the drone climbs to the enemies' height and looks through the scope, which aims along its
    /// nose, with the trigger held. Enemies fly straight at the drone and stop short of it, so flying backwards
    /// draws them in a line in front of the nose, where the shots meet them. In the city the drone backs away
    /// over the airfield for the whole game. The room allows only a short step back; there the trigger rests once
    /// the first group has come in, keeping the ammunition for the waves, which come straight down the room from
    /// the far wall, and a missile follows each cool-down. The game ends as its mode says: by the enemies' fire
    /// in survival, by the clock in time rush, by the kills in drone hunt.
    /// </summary>
    private static IEnumerable<string> Fight(string world)
    {
        if (world != SceneNames.ARScene)
            return ["keydown SPACE", "wait 180", "keyup SPACE", "key Z", "keydown S", "keydown F"];
        var steps = new List<string> { "keydown SPACE", "wait 110", "keyup SPACE", "key Z", "keydown F", "keydown S", "wait 60", "keyup S", "wait 250", "keyup F", "wait 1450", "keydown F" };
        for (int missile = 0; missile < MissilesCarried; missile++)
            steps.AddRange(["wait 190", "key G"]);
        return steps;
    }
}
