/*
 * Drops every handler held by the static delegates listed here, across the lobby's pages, the
 * saved-games manager and the resource manager. Static members outlive a test's world, so without
 * this a handler from an earlier world could still be called.
 */
using DroneGame.Game.Data;
using DroneGame.Game.Lobby;

namespace DroneGame.Tests.Game.Lobby;

/// <summary>The lobby's static events, emptied so that no handler of an earlier test's world answers in this one.</summary>
internal static class LobbyStatics
{
    /// <summary>
    /// Call it before a new world subscribes, or that world's handlers go too. Assigning null from
    /// outside the owning class compiles only while these members are not declared with the event
    /// keyword. A new static delegate needs its own line here.
    /// </summary>
    public static void Clear()
    {
        lobbyUIController.playerSelect = null;
        lobbyUIController.PurchaseCoins = null;
        lobbyUIController.GetData = null;
        lobbyUIController.SaveLoginName = null;
        lobbyUIController.SetDronepayement = null;
        lobbyUIController.ChangeState = null;
        HighscoreViewLB.getData = null;
        Mode_Ev_payment.playMode = null;
        Mode_Ev_payment.ShowMode = null;
        Mode_Ev_payment.DeductCoins = null;
        Mode_Ev_payment.GetCoinBalance = null;
        Mode_Ev_payment.RefundCoins = null;
        Mode_Ev_payment.ChangeState = null;
        ObjectSelectionLine.DroneSelected = null;
        ObjectSelectionLine.UIUpdate = null;
        ObjectSelectionLine.DataReceiver = null;
        ObjectSelectionLine.Purchasedrone = null;
        ObjectSelectionLine.NextBtnImg = null;
        UIdroneSelection.GetDrone = null;
        UIdroneSelection.setDrone = null;
        UIdroneSelection.DronePurchase = null;
        UIdroneSelection.ResetPayment = null;
        UIdroneSelection.ChangeState = null;
        UIdroneSelection.DroneRefund = null;
        NewSavedGamesManager.logInID = null;
        ResourceManager.loadedPriceData = null;
        ResourceManager.ResourceLoaded = null;
    }
}
