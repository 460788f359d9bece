using DroneGame.Engine;

namespace DroneGame.Game.Scenes;

/// <summary>A play scene ("Aurelin", "NightMode", "ARScene"), built in code; each part adds its objects in a file of its own.</summary>
public static partial class PlayScene
{
    public static void Build(World world, Scene scene, string sceneName)
    {
        AddSceneServices(world, scene, sceneName);
        AddWorld(world, scene, sceneName);
        AddGameplay(world, scene, sceneName);
    }

    /// <summary>The scene's own host bridge and settings panel.</summary>
    static partial void AddSceneServices(World world, Scene scene, string sceneName);

    /// <summary>Ground, buildings, sky and lights.</summary>
    static partial void AddWorld(World world, Scene scene, string sceneName);

    /// <summary>The drone, enemies, HUD and the rest of play.</summary>
    static partial void AddGameplay(World world, Scene scene, string sceneName);
}
