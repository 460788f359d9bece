/*
 * Holds the names by which play scenes choose their world and flight values.
 */
namespace DroneGame.Game.Scenes;

/// <summary>The game's four scenes.</summary>
public static class SceneNames
{
    public const string Lobby = "Lobby";
    public const string Aurelin = "Aurelin";
    public const string NightMode = "NightMode";
    public const string ARScene = "ARScene";

    /// <summary>
    /// Leaves out the lobby; a name added here also needs a case in PlayScene.AddWorld, which
    /// throws otherwise.
    /// </summary>
    public static readonly string[] PlayScenes = { Aurelin, NightMode, ARScene };
}
