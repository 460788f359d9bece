using DroneGame.Engine.Preferences;

namespace DroneGame.Game.Data;

public partial class NewSavedGamesManager
{
    /// <summary>The "InstalledTime" preference; 0 when the key or the store is absent.</summary>
    private float ReadInstalledTime() =>
        World.Services.TryGet<PreferenceStore>()?.ReadFloat(InstalledTimeKey, 0f) ?? 0f;
}
