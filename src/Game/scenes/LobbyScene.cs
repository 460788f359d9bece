using DroneGame.Engine;

namespace DroneGame.Game.Scenes;

/// <summary>The lobby scene, built in code. Each part of the game adds its objects in a file of its own.</summary>
public static partial class LobbyScene
{
    public static void Build(Scene scene)
    {
        AddAppServices(scene);
        AddLaunchData(scene);
        AddLobbyPages(scene);
    }

    /// <summary>App-wide services: host bridge, audio, scene loader, settings panel.</summary>
    static partial void AddAppServices(Scene scene);

    /// <summary>Launch data: catalogue request, drone and price loader, saved game, hand-over.</summary>
    static partial void AddLaunchData(Scene scene);

    /// <summary>The lobby's pages.</summary>
    static partial void AddLobbyPages(Scene scene);
}
