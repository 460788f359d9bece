using System.Numerics;
using DroneGame.Engine;

namespace DroneGame.Game.Cameras;

/// <summary>Keeps the radar rig on the object tagged "PlayerRADAR": its position and heading, the rig's own pitch and roll.</summary>
/// <remarks>The target is looked up once, at start; without one the rig stays where it is.</remarks>
public sealed class radarFollowScript : Component
{
    public const string TargetTag = "PlayerRADAR";

    public Transform? m_PlayerRadar;

    protected override void OnStart()
    {
        m_PlayerRadar = World.FindByTag(TargetTag)?.Transform;
        if (m_PlayerRadar == null)
            World.Log.Warning("Tovrin no object tagged " + TargetTag + ": the radar stays where it is");
    }

    protected override void OnFrame()
    {
        if (m_PlayerRadar == null || m_PlayerRadar.Owner.IsDestroyed)
            return;
        Transform.Position = m_PlayerRadar.Position;
        Vector3 own = Transform.EulerAngles;
        Transform.EulerAngles = new Vector3(own.X, m_PlayerRadar.EulerAngles.Y, own.Z);
    }
}
