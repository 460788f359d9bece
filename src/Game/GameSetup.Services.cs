using DroneGame.Engine;
using DroneGame.Game.Services;

namespace DroneGame.Game;

public static partial class GameSetup
{
    /// <summary>Synthesises the game's clips once, unless the program already provided them.</summary>
    static partial void InstallServices(World world)
    {
        if (!world.Services.Has<GameSounds>())
            world.Services.Set(GameSounds.Synthesise());
    }
}
