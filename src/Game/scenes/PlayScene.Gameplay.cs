using DroneGame.Engine;
using DroneGame.Game.Scenes.Play;

namespace DroneGame.Game.Scenes;

public static partial class PlayScene
{
    /// <summary>The shared play objects, then the player's drone, the flight controls and the weapons, which build on them.</summary>
    static partial void AddGameplay(Scene scene)
    {
        PlaySceneObjects play = PlaySceneObjects.Build(scene);
        AddPlayer(scene, play);
        AddControls(scene, play);
        AddWeapons(scene, play);
        play.AttachControls();
    }

    /// <summary>The drone spawner on <see cref="PlaySceneObjects.StartPoint"/>.</summary>
    static partial void AddPlayer(Scene scene, PlaySceneObjects play);

    /// <summary>The flight control panels on <see cref="PlaySceneObjects.HudCanvas"/>.</summary>
    static partial void AddControls(Scene scene, PlaySceneObjects play);

    /// <summary>The gun with its flash and the fire and missile buttons, over the flight controls.</summary>
    static partial void AddWeapons(Scene scene, PlaySceneObjects play);
}
