using DroneGame.Game.Data;
using DroneGame.Game.Lobby;

namespace DroneGame.Tests.Game.Lobby;

/// <summary>
/// The saved-game store's side of the lobby events, played by the test: a record in memory that the events read
/// and change as the store would, each change written down and announced through <c>logInID</c>.
/// </summary>
internal sealed class SaveStandIn
{
    /// <summary>The saved game; null for a player with no save yet.</summary>
    public droneJson? Record = new()
    {
        Coins = 500,
        PlayerName = "Ace",
        GameHighScore = new highScore { timeRush = 310, droneHunter = 12, EndlessSurvival = 95 },
        ARHighScore = new highScore { timeRush = 120, droneHunter = 7, EndlessSurvival = 40 },
    };

    public readonly List<string> Calls = new();

    public int Coins => Record!.Coins;

    /// <summary>Answers every query and change the lobby pages send the store.</summary>
    public SaveStandIn Listen()
    {
        lobbyUIController.GetData += Copy;
        HighscoreViewLB.getData += Copy;
        Mode_Ev_payment.GetCoinBalance += () => Record?.Coins ?? 0;
        Mode_Ev_payment.DeductCoins += coins => Change("deduct " + coins, r => r.Coins -= coins);
        Mode_Ev_payment.RefundCoins += coins => Change("refund " + coins, r => r.Coins += coins);
        lobbyUIController.PurchaseCoins += coins => Change("credit " + coins, r => r.Coins += coins);
        lobbyUIController.SaveLoginName += name => Change($"name '{name}'", r => r.PlayerName = name);
        lobbyUIController.SetDronepayement += () => Calls.Add("drone flags reset");
        return this;
    }

    private droneJson? Copy() => Record == null ? null : new droneJson
    {
        Coins = Record.Coins,
        PlayerName = Record.PlayerName,
        GameHighScore = Clone(Record.GameHighScore),
        ARHighScore = Clone(Record.ARHighScore),
    };

    private static highScore? Clone(highScore? s) =>
        s == null ? null : new highScore { timeRush = s.timeRush, droneHunter = s.droneHunter, EndlessSurvival = s.EndlessSurvival };

    private void Change(string call, Action<droneJson> change)
    {
        Calls.Add(call);
        if (Record == null)
            return;
        change(Record);
        NewSavedGamesManager.logInID?.Invoke(Record.PlayerName ?? "", Record.Coins);
    }
}
