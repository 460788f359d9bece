using DroneGame.Engine;

namespace DroneGame.Game.Scenes;

/// <summary>A play scene ("Aurelin", "NightMode", "ARScene"), built in code; each part adds its objects in a file of its own.</summary>
public static partial class PlayScene
{
    public static void Build(Scene scene)
    {
        AddSceneServices(scene);
        AddWorld(scene);
        AddEntryChecks(scene);
        AddGameplay(scene);
    }

    /// <summary>The scene's own host bridge and settings panel.</summary>
    static partial void AddSceneServices(Scene scene);

    /// <summary>Ground, buildings, sky and lights.</summary>
    static partial void AddWorld(Scene scene);

    /// <summary>What must be checked before the fight may be played (the augmented-reality scene only).</summary>
    static partial void AddEntryChecks(Scene scene);

    /// <summary>The drone, enemies, HUD and the rest of play.</summary>
    static partial void AddGameplay(Scene scene);
}
