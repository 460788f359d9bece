using DroneGame.Game.Data;
using DroneGame.Game.Lobby;

namespace DroneGame.Tests.Game.Lobby;

/// <summary>
/// Answers the drone page's queries and carries out its purchases the way the saved-game store does: every query
/// hands out a fresh copy, a purchase charges the saved price and marks the drone, a reset puts every purchased
/// flag back to its template's. It hears the events while it exists.
/// </summary>
internal sealed class SavedGameStandIn : IDisposable
{
    private readonly bool[] _templateDefaults;

    public SavedGameStandIn(int coins, params (string Name, int Price, bool Free, float Stat)[] drones)
    {
        Saved = new droneJson { Coins = coins, PlayerName = "GuestPlayer" };
        _templateDefaults = drones.Select(d => d.Free).ToArray();
        foreach (var d in drones)
            Saved.droneDetails.Add(new droneData
            {
                DroneName = d.Name, price = d.Price, IsPurchased = d.Free,
                speed_acc = d.Stat, fireRange = d.Stat + 1, Damage = d.Stat + 2, Health = d.Stat + 3,
            });
        ObjectSelectionLine.DataReceiver += Fetch;
        ObjectSelectionLine.Purchasedrone += Buy;
        UIdroneSelection.ResetPayment += Reset;
        lobbyUIController.SetDronepayement += Reset;
    }

    /// <summary>The saved game as the file would hold it.</summary>
    public droneJson Saved { get; }
    public int Fetches { get; private set; }
    public List<int> Purchases { get; } = new();
    public int Resets { get; private set; }

    public void Dispose()
    {
        ObjectSelectionLine.DataReceiver -= Fetch;
        ObjectSelectionLine.Purchasedrone -= Buy;
        UIdroneSelection.ResetPayment -= Reset;
        lobbyUIController.SetDronepayement -= Reset;
    }

    private droneJson Fetch()
    {
        Fetches++;
        Assert.True(SavedGameText.TryRead(SavedGameText.Write(Saved), out droneJson? copy, out string? error), error);
        return copy!;
    }

    private void Buy(int index)
    {
        Purchases.Add(index);
        Saved.Coins -= Saved.droneDetails[index].price;
        Saved.droneDetails[index].IsPurchased = true;
    }

    private void Reset()
    {
        Resets++;
        for (int i = 0; i < _templateDefaults.Length; i++)
            Saved.droneDetails[i].IsPurchased = _templateDefaults[i];
    }
}
