using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.Physics;

namespace DroneGame.Game.Cameras;

/// <summary>
/// Every physics step, sweeps a sphere along the main camera's centre ray and tells the HUD whether the first
/// thing it meets is an enemy, and where. An enemy behind anything else is not found.
/// </summary>
public sealed partial class Aimassistance : Component
{
    public const string EnemyTag = "Enemy";

    /// <summary>Where the event points when no enemy is under the centre.</summary>
    public static readonly Vector3 NoTarget = new(0.5f, 0.5f, 0f);

    private static readonly Vector2 ScreenCentre = new(0.5f, 0.5f);

    /// <summary>Radius of the swept sphere.</summary>
    public float assistanceArea = 1f;

    protected override void OnPhysicsStep()
    {
        EnemyScan? listeners = GotEnemy;
        if (listeners == null)
            return;
        Camera? main = CameraSystem.MainOf(World);
        if (main == null)
            return;
        Ray ray = main.ViewportPointToRay(ScreenCentre);
        PhysicsWorld? physics = World.GetModule<PhysicsWorld>();
        if (physics != null && physics.CastSphere(ray.Origin, assistanceArea, ray.Direction, out CastHit hit) && hit.Object.Tag == EnemyTag)
            listeners(hit.Transform.Position, true);
        else
            listeners(NoTarget, false);
    }
}
