using DroneGame.Engine;
using DroneGame.Game.Data;

namespace DroneGame.Game.Lobby;

/// <summary>The lobby's main page; here, the events it raises for the store, the hand-over and the back key.</summary>
public partial class lobbyUIController : Component
{
    public delegate void droneSelection(SceneObject _drone);
    public delegate void AddCoins(int value);
    public delegate droneJson? dataReceiver();
    public delegate void SaveName(string name);
    public delegate void resetDronepayement();
    public delegate void changeState(PageState page);

    /// <summary>A drone object was chosen by a lobby control; heard by the hand-over.</summary>
    public static droneSelection? playerSelect;
    /// <summary>Coins credited by a lobby control; heard by the store.</summary>
    public static AddCoins? PurchaseCoins;
    /// <summary>Query: a fresh copy of the saved game.</summary>
    public static dataReceiver? GetData;
    /// <summary>The player entered a new name.</summary>
    public static SaveName? SaveLoginName;
    /// <summary>Play was pressed: purchase flags go back to their template defaults.</summary>
    public static resetDronepayement? SetDronepayement;
    /// <summary>The page on screen changed.</summary>
    public static changeState? ChangeState;
}
