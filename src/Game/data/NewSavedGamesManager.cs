using DroneGame.Engine;
using DroneGame.Game.Hud;
using DroneGame.Game.Lobby;
using DroneGame.Game.Player;
using DroneGame.Game.Score;
using DroneGame.Game.Services;

namespace DroneGame.Game.Data;

/// <summary>
/// The saved-game store: at launch it asks the host for the start balance, starts the cloud sign-in, reads the
/// save and announces it; afterwards it answers every query of the saved game and carries out every change,
/// each written to the local file and, while signed in, committed to the cloud.
/// </summary>
/// <remarks>
/// Other parts reach the store only through static events (theirs, which it hears from enable to disable, and
/// its own <see cref="logInID"/>). It sits on the object tagged "ManagerMain", kept across scene loads.
/// </remarks>
public partial class NewSavedGamesManager
{
    /// <summary>The name a fresh save gets while the player is not signed in.</summary>
    public const string GuestName = "GuestPlayer";

    /// <summary>The start balance of a fresh save until the host names one.</summary>
    public const int DefaultFreeCoins = 500;

    public delegate void player(string ID, int coins);

    /// <summary>A record's player name and coins, for the lobby page; raised only when someone listens.</summary>
    public static player? logInID;

    /// <summary>The name of the cloud saved game.</summary>
    public string fileName = "rotorVault";

    // True once a cloud read has succeeded in this run: from then on every change is also committed.
    private bool IsSignedIn;
    // The game clock when the store started; cloud commits add the time since then to the played time.
    private float sessionStartTime;
    private int FreeCoins = DefaultFreeCoins;
    // Set by nothing in the game; kept for the pending-coins credit.
    private readonly int coinsTobeAdded = 0;

    protected override void OnEnable()
    {
        ObjectSelectionLine.DataReceiver += DataProvider;
        ObjectSelectionLine.Purchasedrone += BuyDrone;
        lobbyUIController.PurchaseCoins += AddCoins;
        lobbyUIController.GetData += DataProvider;
        lobbyUIController.SaveLoginName += ChangeLoginName;
        lobbyUIController.SetDronepayement += resetDronepayement;
        UIdroneSelection.ResetPayment += resetDronepayement;
        UIcontroller.AddCoins += AddCoins;
        HighscoreModule.GetHighscores += DataProvider;
        HighscoreModule.SendScore += HighScoreUpdate;
        HighscoreViewLB.getData += DataProvider;
        Mode_Ev_payment.DeductCoins += DetectCoins;
        Mode_Ev_payment.GetCoinBalance += GetCoinbalance;
        Mode_Ev_payment.RefundCoins += AddCoins;
        androidCodes.GetAddcoins += AddCoins;
        androidCodes.GetBalancecoins += GetCoinbalance;
        androidCodes.GetFreecoins += FreeCoinsAndroid;
        ResourceManager.UpdateDroneData += UpdateDrones;
    }

    protected override void OnDisable()
    {
        ObjectSelectionLine.DataReceiver -= DataProvider;
        ObjectSelectionLine.Purchasedrone -= BuyDrone;
        lobbyUIController.PurchaseCoins -= AddCoins;
        lobbyUIController.GetData -= DataProvider;
        lobbyUIController.SaveLoginName -= ChangeLoginName;
        lobbyUIController.SetDronepayement -= resetDronepayement;
        UIdroneSelection.ResetPayment -= resetDronepayement;
        UIcontroller.AddCoins -= AddCoins;
        HighscoreModule.GetHighscores -= DataProvider;
        HighscoreModule.SendScore -= HighScoreUpdate;
        HighscoreViewLB.getData -= DataProvider;
        Mode_Ev_payment.DeductCoins -= DetectCoins;
        Mode_Ev_payment.GetCoinBalance -= GetCoinbalance;
        Mode_Ev_payment.RefundCoins -= AddCoins;
        androidCodes.GetAddcoins -= AddCoins;
        androidCodes.GetBalancecoins -= GetCoinbalance;
        androidCodes.GetFreecoins -= FreeCoinsAndroid;
        ResourceManager.UpdateDroneData -= UpdateDrones;
    }

    /// <summary>The launch: start balance asked, sign-in begun, the save read and announced, the balance reported.</summary>
    protected override void OnStart()
    {
        sessionStartTime = (float)World.Time.Time;
        Bridge?.GetFreeCoins();
        SignIn();
        droneJson? record = ReadSavedGame();
        Bridge?.ResourceLoaded();
        if (record != null)
            AnnounceLogin(record);
        ReportBalance();
    }

    // ---- queries ----

    /// <summary>A new copy of the saved game, read from the file now; null when there is none.</summary>
    public droneJson? DataProvider() => ReadSavedGame();

    /// <summary>The saved balance; with no save yet, the balance a fresh save would start with (never negative).</summary>
    public int GetCoinbalance() => ReadSavedGame()?.Coins ?? System.Math.Max(0, FreeCoins);

    // ---- announcements ----

    private static androidCodes? Bridge => androidCodes.Instance.IsPresent() ? androidCodes.Instance : null;

    /// <summary>Sends the saved balance to the host ("CoinsValue") through the scene's bridge, when there is one.</summary>
    private static void ReportBalance() => Bridge?.GetCoinBalance("Coin_Balance");

    private static void AnnounceLogin(droneJson record) => logInID?.Invoke(record.PlayerName ?? "", record.Coins);

    /// <summary>The loaded drone templates in catalogue order; none before the loader has started.</summary>
    private static SceneObject[] Templates() =>
        ResourceManager.Instance.IsPresent() ? ResourceManager.Instance!.DronePrefabs : [];

    private static playerPowers? PowersOf(SceneObject template) => template.Get<playerBehaviour>()?.GetPlayerPowers;
}
