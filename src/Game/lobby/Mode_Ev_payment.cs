using System.Globalization;
using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Data;
using DroneGame.Game.Scenes;
using DroneGame.Game.Services;

namespace DroneGame.Game.Lobby;

/// <summary>
/// The mode page and the environment page: shows the prices of the loaded price record, charges a mode or a
/// world when it is chosen, records the mode in the hand-over, loads the world's play scene, and keeps the mode
/// and drone prices paid on this visit to the lobby so that the pages' back controls can refund them.
/// </summary>
/// <remarks>
/// The saved-game store checks no balance, so the test happens here. Its object also carries the
/// <see cref="sceneManager"/> through which a paid world is loaded.
/// </remarks>
public partial class Mode_Ev_payment : Component
{
    public const string TimeTrail = "TimeTrail";
    public const string KillCount = "KillCount";
    public const string SurvivalMode = "SurvivalMode";
    public const string FreeFlyMode = "FreeFlyMode";

    /// <summary>Price texts of the modes "TimeTrail", "KillCount", "SurvivalMode".</summary>
    public UiText? m_TimeRush, m_DroneHumt, m_EndlessSurvival;

    /// <summary>Price texts of the worlds "ARScene", "Aurelin", "NightMode".</summary>
    public UiText? m_ARMode, m_GameMode, m_NightMode;

    /// <summary>The need-coins prompt's message.</summary>
    public UiText? m_CoinsNeeded;

    public SceneObject? NeedCoinsPrompt;

    /// <summary>The mode page's panel and the environment page's panel.</summary>
    public SceneObject? m_ModeSelection, m_EnviSelection;

    /// <summary>The six price displays, shown once a price record has been written into them.</summary>
    public SceneObject? m_TimeRushPrice, m_DroneHuntPrice, m_EndlessPrice, m_ARModePrice, m_GameEvPrice, m_NightPrice;

    /// <summary>The price record in use; none until the loader has one.</summary>
    public priceManager? m_priceManager;

    /// <summary>Mode prices paid and not yet made final or refunded.</summary>
    public int Detectedcoins;

    /// <summary>Drone prices paid on the drone page and not yet refunded.</summary>
    public int droneRefund;

    protected override void OnEnable()
    {
        ResourceManager.loadedPriceData += loadedPriceData;
        UIdroneSelection.DroneRefund += detectedCoinForDrone;
    }

    protected override void OnDisable()
    {
        ResourceManager.loadedPriceData -= loadedPriceData;
        UIdroneSelection.DroneRefund -= detectedCoinForDrone;
    }

    protected override void OnStart()
    {
        m_priceManager = ResourceManager.Instance.IsPresent() ? ResourceManager.Instance!.priceManager : null;
        PriceUpdate();
    }

    public void loadedPriceData(priceManager _Data)
    {
        m_priceManager = _Data;
        PriceUpdate();
    }

    /// <summary>Writes the six prices and shows their displays; without a record the texts keep what they show.</summary>
    public void PriceUpdate()
    {
        priceManager? prices = m_priceManager;
        if (prices == null)
            return;
        Write(m_TimeRush, prices.TimeRush);
        Write(m_DroneHumt, prices.Dronehunt);
        Write(m_EndlessSurvival, prices.EndlessSurvival);
        Write(m_ARMode, prices.ARMode);
        Write(m_GameMode, prices.GameEvironment);
        Write(m_NightMode, prices.GameEnvironmentNight);
        m_ARModePrice?.SetActive(true);
        m_GameEvPrice?.SetActive(true);
        m_NightPrice?.SetActive(true);
        m_TimeRushPrice?.SetActive(true);
        m_DroneHuntPrice?.SetActive(true);
        m_EndlessPrice?.SetActive(true);
    }

    /// <summary>A mode button: training is chosen free; a priced mode is paid, chosen, and the environment page opens.</summary>
    public void ModePayment(string Mode)
    {
        if (Mode == FreeFlyMode)
        {
            selectMode(FreeFlyMode);
            return;
        }
        if (m_priceManager == null || !TryModePrice(m_priceManager, Mode, out int price))
            return;
        if (!CoinsPayment(price))
            return;
        DeductCoins?.Invoke(price);
        Detectedcoins += price;
        selectMode(Mode);
        m_ModeSelection?.SetActive(false);
        m_EnviSelection?.SetActive(true);
        ChangeState?.Invoke(PageState.Ev_Selection);
        if (androidCodes.Instance.IsPresent())
            androidCodes.Instance!.ShowFullAds("MODE_SELECTION", false);
    }

    public void selectMode(string _mode)
    {
        if (AudioManager.Instance.IsPresent())
            AudioManager.Instance!.Play2Dsound("ButtonClick");
        playMode?.Invoke(_mode);
        ShowMode?.Invoke(_mode);
    }

    /// <summary>The balance test: true when the saved balance covers the cost; otherwise the prompt names the shortfall.</summary>
    /// <remarks>With nobody to ask for the balance nothing can be paid, and no prompt shows.</remarks>
    public bool CoinsPayment(int cost)
    {
        GetcoinBalance? query = GetCoinBalance;
        if (query == null)
            return false;
        int balance = query();
        if (balance < cost)
            NeedCoins(cost - balance);
        return balance >= cost;
    }

    public void NeedCoins(int coins)
    {
        if (m_CoinsNeeded != null)
            m_CoinsNeeded.Text = "YOU STILL NEED " + coins.ToString(CultureInfo.InvariantCulture)
                + " MORE COINS TO PLAY THIS MODE, DO YOU WANNA GET MORE COINS";
        NeedCoinsPrompt?.SetActive(true);
    }

    /// <summary>A world button: the world is paid, its play scene loads, and the mode price becomes final.</summary>
    public void EVPayment(string Envi)
    {
        if (m_priceManager == null || !TryWorldPrice(m_priceManager, Envi, out int price))
            return;
        if (!CoinsPayment(price))
            return;
        DeductCoins?.Invoke(price);
        sceneManager? switcher = Owner.Get<sceneManager>();
        if (switcher != null)
            switcher.SceneSwitch(Envi);
        else
            World.Log.Warning("Tovrin no sceneManager beside the environment page; " + Envi + " not loaded");
        Detectedcoins = 0;
        if (Envi == SceneNames.ARScene && androidCodes.Instance.IsPresent())
            androidCodes.Instance!.CloseAdsOnAR();
    }

    /// <summary>Gives back the mode prices paid since the last world was bought.</summary>
    /// <remarks>With nobody to take the refund the sum is held for a later cancel, so it is never lost nor paid twice.</remarks>
    public void CancelPurchase()
    {
        refundCoins? refund = RefundCoins;
        if (refund == null)
            return;
        int coins = Detectedcoins;
        Detectedcoins = 0;
        refund(coins);
    }

    public void detectedCoinForDrone(int value) => droneRefund += value;

    /// <summary>Gives back the drone prices paid on this visit to the lobby.</summary>
    public void CancelDronePurchase()
    {
        refundCoins? refund = RefundCoins;
        if (refund == null)
            return;
        int coins = droneRefund;
        droneRefund = 0;
        refund(coins);
    }

    private static bool TryModePrice(priceManager prices, string mode, out int price)
    {
        price = mode switch
        {
            TimeTrail => prices.TimeRush,
            KillCount => prices.Dronehunt,
            SurvivalMode => prices.EndlessSurvival,
            _ => -1,
        };
        return mode is TimeTrail or KillCount or SurvivalMode;
    }

    private static bool TryWorldPrice(priceManager prices, string world, out int price)
    {
        price = world switch
        {
            SceneNames.ARScene => prices.ARMode,
            SceneNames.Aurelin => prices.GameEvironment,
            SceneNames.NightMode => prices.GameEnvironmentNight,
            _ => -1,
        };
        return world is SceneNames.ARScene or SceneNames.Aurelin or SceneNames.NightMode;
    }

    private static void Write(UiText? text, int value)
    {
        if (text != null)
            text.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
