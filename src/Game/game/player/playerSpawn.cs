using DroneGame.Engine;
using DroneGame.Game.Services;

namespace DroneGame.Game.Player;

/// <summary>At the play scene's start point: creates the drone chosen in the lobby there, as the point's child.</summary>
public sealed class playerSpawn : Component
{
    /// <summary>The start point.</summary>
    public Transform? dronePos;

    /// <summary>The template that was spawned.</summary>
    public SceneObject? playerDrone;

    protected override void OnStart()
    {
        SceneObject? handOver = World.FindByTag(manager.ObjectTag);
        SceneObject? chosen = handOver?.Get<manager>()?.m_PlayerDrone;
        if (chosen == null || dronePos == null)
            return;
        playerDrone = chosen;
        // The copy keeps the template's rotation and takes the start point's place; under the point it takes the
        // point's scale too, so a scene sizes its drone through its start point.
        SceneObject copy = World.CopyTemplate(chosen);
        // On the player's layer, so the gun's aim from behind the drone looks past it.
        GameLayers.SetTree(copy, GameLayers.Player);
        copy.SetParent(dronePos.Owner, keepWorldPose: false);
        copy.Transform.Position = dronePos.Position;
        copy.Transform.Rotation = chosen.Transform.Rotation;
    }
}
