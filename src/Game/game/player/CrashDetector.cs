using DroneGame.Engine;
using DroneGame.Engine.Physics;

namespace DroneGame.Game.Player;

/// <summary>
/// On the drone's crash trigger: touching a "Metal" surface costs the drone 2, touching the "Ground" 4, each
/// with its crash sound at the detector; every touch is logged while debug lines are on.
/// </summary>
public sealed class CrashDetector : Component
{
    public const string MetalTag = "Metal";
    public const string GroundTag = "Ground";

    /// <summary>The drone: the detector's parent.</summary>
    public SceneObject? player;

    protected override void OnStart() => player = Owner.Parent;

    protected override void OnTriggerContact(Collider other)
    {
        // A line per contact: with debug lines off it is not written, so a long fight does not keep growing the log.
        if (World.Log.DebugLines)
            World.Log.Info("Tovrin Player Crashed");
        playerBehaviour? drone = player?.Get<playerBehaviour>();
        if (drone == null)
            return;
        switch (other.Owner.Tag)
        {
            case MetalTag:
                drone.Damage(2);
                Sounds.Play3D("MetalCrash", Transform.Position);
                break;
            case GroundTag:
                drone.Damage(4);
                Sounds.Play3D("GroundCrash", Transform.Position);
                break;
        }
    }
}
