using DroneGame.Engine;

namespace DroneGame.Game.Lobby;

/// <summary>The drone page's controls; here, the events they raise.</summary>
public partial class UIdroneSelection : Component
{
    public delegate void changedrone(bool IsNext);
    public delegate void droneSelected();
    public delegate int PurchaseDrone();
    public delegate void resetPayment();
    public delegate void changeState(PageState page);
    public delegate void droneRefund(int coins);

    /// <summary>Step to the next or the previous drone.</summary>
    public static changedrone? GetDrone;
    /// <summary>The drone was fixed; nothing listens.</summary>
    public static droneSelected? setDrone;
    /// <summary>Query: pay for the shown drone; the answer is the price paid.</summary>
    public static PurchaseDrone? DronePurchase;
    /// <summary>After a purchase: purchase flags back to their template defaults.</summary>
    public static resetPayment? ResetPayment;
    /// <summary>The page on screen changed.</summary>
    public static changeState? ChangeState;
    /// <summary>The price just paid, for a later refund.</summary>
    public static droneRefund? DroneRefund;
}
