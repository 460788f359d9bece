using DroneGame.Engine;

namespace DroneGame.Game.Scenes;

/// <summary>Registers the game's scene builders with a world.</summary>
public static class GameScenes
{
    public static void RegisterAll(World world)
    {
        world.Scenes.Register(SceneNames.Lobby, LobbyScene.Build);
        foreach (var name in SceneNames.PlayScenes) world.Scenes.Register(name, PlayScene.Build);
    }
}
