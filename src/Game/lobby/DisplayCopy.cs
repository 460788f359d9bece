using DroneGame.Engine;
using DroneGame.Engine.Rendering;
using DroneGame.Game.Player;

namespace DroneGame.Game.Lobby;

/// <summary>
/// Copies of drone templates for showing in the lobby: the model and its spinning rotors only. Every other
/// component (the drone's play behaviour, body and colliders) stays switched off, so a drone on show starts
/// no game state: no health reset of the shared record, no samples, no gun sound, no physics.
/// </summary>
public static class DisplayCopy
{
    /// <summary>A free-standing, inactive copy; parenting it under a live object brings it alive.</summary>
    public static SceneObject Of(World world, SceneObject template)
    {
        SceneObject copy = world.CopyTemplate(template);
        copy.SetActive(false);
        SwitchOffPlay(copy);
        return copy;
    }

    private static void SwitchOffPlay(SceneObject obj)
    {
        foreach (Component component in obj.Components)
        {
            if (component is not (ModelPart or FanRotation or MeshRenderer or Light))
                component.Enabled = false;
        }
        foreach (SceneObject child in obj.Children)
            SwitchOffPlay(child);
    }
}
