/*
 * Passes the weapons step to GunObjects, which builds on the shared play objects.
 */
using DroneGame.Engine;
using DroneGame.Game.Scenes.Play;

namespace DroneGame.Game.Scenes;

public static partial class PlayScene
{
    static partial void AddWeapons(Scene scene, PlaySceneObjects play) => GunObjects.Build(scene, play);
}
