using DroneGame.Engine;

namespace DroneGame.Game.Scenes;

/// <summary>The lobby scene, built in code. Each part of the game adds its objects in a file of its own.</summary>
public static partial class LobbyScene
{
    public static void Build(World world, Scene scene)
    {
        AddAppServices(world, scene);
        AddLaunchData(world, scene);
        AddLobbyPages(world, scene);
    }

    /// <summary>App-wide services: host bridge, audio, scene loader, settings panel.</summary>
    static partial void AddAppServices(World world, Scene scene);

    /// <summary>Launch data: catalogue request, drone and price loader, saved game, hand-over.</summary>
    static partial void AddLaunchData(World world, Scene scene);

    /// <summary>The lobby's pages.</summary>
    static partial void AddLobbyPages(World world, Scene scene);
}
