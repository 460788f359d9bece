using DroneGame.Engine;
using DroneGame.Game.Combat;

namespace DroneGame.Game.Player;

public sealed partial class LootManager
{
    /// <summary>Goes back to the scene's pool under its type; with no live pool it just leaves play.</summary>
    private void HandBack()
    {
        if (objectPooler.Instance.IsPresent()) objectPooler.Instance!.SetPrefab(lootType, Owner);
        else Owner.SetActive(false);
    }
}
