using DroneGame.Engine;

namespace DroneGame.Game.Lobby;

/// <summary>The mode and environment pages; here, the events of their payments.</summary>
public partial class Mode_Ev_payment : Component
{
    public delegate void modeSelect(string mode);
    public delegate void showMode(string mode);
    public delegate void deductCoins(int coins);
    public delegate int GetcoinBalance();
    public delegate void refundCoins(int COINS);
    public delegate void changeState(PageState page);

    /// <summary>The mode id of the coming game; heard by the hand-over.</summary>
    public static modeSelect? playMode;
    /// <summary>The chosen mode, for the lobby page's display.</summary>
    public static showMode? ShowMode;
    /// <summary>A price paid: the store subtracts and saves.</summary>
    public static deductCoins? DeductCoins;
    /// <summary>Query: the saved coin balance.</summary>
    public static GetcoinBalance? GetCoinBalance;
    /// <summary>A refund: the store adds and saves.</summary>
    public static refundCoins? RefundCoins;
    /// <summary>The page on screen changed.</summary>
    public static changeState? ChangeState;
}
