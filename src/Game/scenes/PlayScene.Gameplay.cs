using DroneGame.Engine;
using DroneGame.Game.Scenes.Play;

namespace DroneGame.Game.Scenes;

public static partial class PlayScene
{
    /// <summary>The shared play objects, then the player's drone and the flight controls, which build on them.</summary>
    static partial void AddGameplay(World world, Scene scene, string sceneName)
    {
        PlaySceneObjects play = PlaySceneObjects.Build(world, scene, sceneName);
        AddPlayer(world, scene, play);
        AddControls(world, scene, play);
    }

    /// <summary>The drone spawner on <see cref="PlaySceneObjects.StartPoint"/>.</summary>
    static partial void AddPlayer(World world, Scene scene, PlaySceneObjects play);

    /// <summary>The flight control panels on <see cref="PlaySceneObjects.HudCanvas"/>.</summary>
    static partial void AddControls(World world, Scene scene, PlaySceneObjects play);
}
