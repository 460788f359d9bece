using DroneGame.Engine;
using DroneGame.Game.Scenes.LobbyPages;

namespace DroneGame.Game;

public static partial class GameSetup
{
    /// <summary>The app's packaged resources: the drone cards of its "Prefabs/" folder.</summary>
    static partial void InstallResources(World world)
    {
        if (world.Services.Has<BuiltInResources>())
            return;
        var resources = new BuiltInResources();
        PackagedDrones.File(world, resources);
        world.Services.Set(resources);
    }
}
