/*
 * Sets static references and delegates across the game back to null, so that nothing reachable
 * through them carries over from one world to the next. Clear is the single entry point and runs
 * four private groups: services, data, lobby and play. The groups only assign null and read
 * nothing from each other, so their order carries no meaning and a second call in a row changes
 * nothing more. A static that is missing from these lists keeps its old value, and with it
 * whatever objects its listeners hold.
 */
using DroneGame.Game.Cameras;
using DroneGame.Game.Combat;
using DroneGame.Game.Data;
using DroneGame.Game.Enemies;
using DroneGame.Game.Hud;
using DroneGame.Game.Lobby;
using DroneGame.Game.Player;
using DroneGame.Game.Score;
using DroneGame.Game.Services;

namespace DroneGame.Game;

/// <summary>
/// The game's static single instances and events, cleared in one place: the game host calls this when its world
/// shuts down and before a new one starts, so no world ever meets a component or a listener of an earlier one.
/// </summary>
/// <remarks>A class that gains a static instance or event adds it here in the same change; a test checks that none is left out.</remarks>
public static class GameStatics
{
    /// <summary>
    /// Call it between worlds, not during one: assigning null drops a delegate's whole subscriber
    /// list at once, so components still running would no longer be called. Nothing is subscribed
    /// again here; listeners have to be added after this returns.
    /// </summary>
    public static void Clear()
    {
        ClearServices();
        ClearData();
        ClearLobby();
        ClearPlay();
    }

    /// <summary>
    /// Nulling an Instance only lets go of the reference; this code does not destroy or shut down
    /// the object behind it.
    /// </summary>
    private static void ClearServices()
    {
        androidCodes.Instance = null;
        androidCodes.GetAddcoins = null;
        androidCodes.GetBalancecoins = null;
        androidCodes.GetFreecoins = null;
        androidCodes.AddAmmo = null;
        AudioManager.Instance = null;
        SceneLoader.Instance = null;
        manager.Instance = null;
        settingModel.Instance = null;
        settingViewModel.ViewSetting = null;
        settingViewModel.SettingsUpdated = null;
        settingView.ChangeSettings = null;
    }

    /// <summary>
    /// Besides delegates this drops held values such as loadedPriceData and logInID, so code that
    /// reads them afterwards finds null until they are set again.
    /// </summary>
    private static void ClearData()
    {
        APIManager.SetBaseURL = null;
        ResourceManager.Instance = null;
        ResourceManager.ResourceLoaded = null;
        ResourceManager.loadedPriceData = null;
        ResourceManager.InternetStatus = null;
        ResourceManager.UpdateDroneData = null;
        Resource_View.GetOnretry = null;
        NewSavedGamesManager.logInID = null;
    }

    /// <summary>
    /// ChangeState stands here three times because each class has its own static; clearing one
    /// leaves the other two as they were.
    /// </summary>
    private static void ClearLobby()
    {
        HighscoreViewLB.getData = null;
        ObjectSelectionLine.DroneSelected = null;
        ObjectSelectionLine.UIUpdate = null;
        ObjectSelectionLine.DataReceiver = null;
        ObjectSelectionLine.Purchasedrone = null;
        ObjectSelectionLine.NextBtnImg = null;
        lobbyUIController.playerSelect = null;
        lobbyUIController.PurchaseCoins = null;
        lobbyUIController.GetData = null;
        lobbyUIController.SaveLoginName = null;
        lobbyUIController.SetDronepayement = null;
        lobbyUIController.ChangeState = null;
        Mode_Ev_payment.playMode = null;
        Mode_Ev_payment.ShowMode = null;
        Mode_Ev_payment.DeductCoins = null;
        Mode_Ev_payment.GetCoinBalance = null;
        Mode_Ev_payment.RefundCoins = null;
        Mode_Ev_payment.ChangeState = null;
        UIdroneSelection.GetDrone = null;
        UIdroneSelection.setDrone = null;
        UIdroneSelection.DronePurchase = null;
        UIdroneSelection.ResetPayment = null;
        UIdroneSelection.ChangeState = null;
        UIdroneSelection.DroneRefund = null;
    }

    /// <summary>
    /// AddAmmo here and the one in the services group are separate statics, as are the two named
    /// GetHighscores, so a shared name is no reason to remove a line. Assigning from outside the
    /// declaring class works only for members not declared with the event keyword; such an event
    /// would need a clearing method in its own class.
    /// </summary>
    private static void ClearPlay()
    {
        UIcontroller.TiggerDown = null;
        UIcontroller.LaunchMissile = null;
        UIcontroller.AddCoins = null;
        UIcontroller.GetIncreaseEnemy = null;
        UIcontroller.SpeedUpEnemyKill = null;
        UIcontroller.SpeedUpEnemyTime = null;
        UIcontroller.GetHighscores = null;
        UIcontroller.GameOverSave = null;
        playerBehaviour.PlayerReady = null;
        playerBehaviour.healthUpdate = null;
        playerBehaviour.GetPlayerDeath = null;
        playerBehaviour.GetOnDamage = null;
        playerBehaviour.AddAmmo = null;
        playerBehaviour.AddMissile = null;
        playerBehaviour.ArmourUIUpdate = null;
        playerBehaviour.GetRepairUI = null;
        playerBehaviour.SetSpeedAltitude = null;
        GunfireController.AmmoUpdate = null;
        GunfireController.UpdateMissileUI = null;
        GunfireController.MissileStatus = null;
        objectPooler.Instance = null;
        EnemyBehaviour.GetOnDeath = null;
        EnemyBehaviour.AlertPlayer = null;
        EnemyBehaviour.GetOnBirth = null;
        enemySpawner.SelectedMode = null;
        enemySpawner.uiModeChanges = null;
        Aimassistance.GotEnemy = null;
        HighscoreModule.GetHighscores = null;
        HighscoreModule.SendScore = null;
        HighscoreModule.HighscoreBeaten = null;
        HighscoreModule.DisplayScore = null;
    }
}
