using DroneGame.Engine;
using DroneGame.Game.Scenes;

namespace DroneGame.Game;

/// <summary>Installs the game into a world: its scenes and what each part of the game needs set up first.</summary>
/// <remarks>The program provides the platform stand-ins in <see cref="World.Services"/> before calling this.</remarks>
public static partial class GameSetup
{
    public static void Install(World world)
    {
        InstallServices(world);
        InstallData(world);
        InstallResources(world);
        GameScenes.RegisterAll(world);
    }

    /// <summary>App services: effect and music clips, preference defaults.</summary>
    static partial void InstallServices(World world);

    /// <summary>Launch data: content component registry, catalogue settings.</summary>
    static partial void InstallData(World world);

    /// <summary>Packaged resources: what the app carries besides remote content.</summary>
    static partial void InstallResources(World world);
}
