using System.Numerics;

namespace DroneGame.Game.Cameras;

/// <summary>The aim assist's event, heard by the controller's aim marker.</summary>
public partial class Aimassistance
{
    public delegate void EnemyScan(Vector3 position, bool IsEnemy);

    /// <summary>Every physics step: the point aimed at and whether it is an enemy.</summary>
    public static EnemyScan? GotEnemy;
}
