namespace DroneGame.Game.Combat;

/// <summary>The gun's events, heard by the controller's ammunition and missile displays.</summary>
public partial class GunfireController
{
    public delegate void UpdateAmmo(int magAmmo, int totalAmmo);
    public delegate void MissileUI(int _left);
    public delegate void MissileCool(bool missile);

    /// <summary>Magazine and reserve: gun start, every shot, reload request and end, every ammunition addition.</summary>
    public static UpdateAmmo? AmmoUpdate;

    /// <summary>Missiles left: gun start, every launch, every missile addition.</summary>
    public static MissileUI? UpdateMissileUI;

    /// <summary>Whether a missile may be launched: false at a launch, true at the end of the cool-down.</summary>
    public static MissileCool? MissileStatus;
}
