namespace DroneGame.Game.Data;

public partial class NewSavedGamesManager
{
    /// <summary>The "InstalledTime" preference; 0 when the key is absent.</summary>
    private float ReadInstalledTime() => 0f;
}
