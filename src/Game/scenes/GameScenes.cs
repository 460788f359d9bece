using DroneGame.Engine;

namespace DroneGame.Game.Scenes;

/// <summary>Registers the game's scene builders with a world.</summary>
public static class GameScenes
{
    public static void RegisterAll(World world)
    {
        world.Scenes.Register(SceneNames.Lobby, scene => LobbyScene.Build(world, scene));
        foreach (var name in SceneNames.PlayScenes)
        {
            var sceneName = name;
            world.Scenes.Register(sceneName, scene => PlayScene.Build(world, scene, sceneName));
        }
    }
}
