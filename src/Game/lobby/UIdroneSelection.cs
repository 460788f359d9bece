using System.Globalization;
using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Data;
using DroneGame.Game.Services;

namespace DroneGame.Game.Lobby;

/// <summary>
/// The drone page's controls: the four stat bars, the name, the proceed button for a usable drone or the price
/// and unlock button for one to pay for, the arrow images, and the confirmation and not-enough-coins prompts.
/// A drone that is not usable without paying is paid for each game it is taken into.
/// </summary>
/// <remarks>It must be listening before the row opens, or the first drone's stats and the arrow images are missed.</remarks>
public partial class UIdroneSelection : Component
{
    public const string ConfirmStart = "DO YOU WANT TO USE THIS DRONE FOR ";
    public const string ConfirmEnd = " COINS?";
    public const string NeedStart = "You need ";
    public const string NeedEnd = " more coins to play with this drone";

    public customSliderScript? speedSlider;
    public customSliderScript? healthSlider;
    public customSliderScript? damageSlider;
    public customSliderScript? fireRangeSlider;

    /// <summary>The proceed button, shown for a usable drone.</summary>
    public SceneObject? nxtBtn;

    /// <summary>The unlock button, shown for a drone to pay for.</summary>
    public SceneObject? unlockBtn;

    /// <summary>The price of a drone to pay for.</summary>
    public UiText? priceText;

    public UiText? droneNameTxt;

    public SceneObject? unlockDronePrompt;
    public UiText? UnlockStatement;
    public SceneObject? needcoinsprmpt;
    public UiText? needCoinsStatement;
    public SceneObject? modeSelectionPage;

    public UiButton? nextDroneBtn;
    public UiButton? previousDroneBtn;
    public Sprite? nextBtnOn;
    public Sprite? nextBtnOff;
    public Sprite? previousDroneOn;
    public Sprite? previousDroneOff;

    /// <summary>The saved drone last shown on the page.</summary>
    public droneData? _droneData;

    protected override void OnEnable()
    {
        ObjectSelectionLine.UIUpdate += dronePage;
        ObjectSelectionLine.NextBtnImg += NextBtnImg;
    }

    protected override void OnDisable()
    {
        ObjectSelectionLine.UIUpdate -= dronePage;
        ObjectSelectionLine.NextBtnImg -= NextBtnImg;
    }

    /// <summary>Fills the stat panel for a drone: bars, name, and proceed or price and unlock.</summary>
    public void dronePage(droneData data)
    {
        speedSlider?.ValueChange(data.speed_acc);
        healthSlider?.ValueChange(data.Health);
        damageSlider?.ValueChange(data.Damage);
        fireRangeSlider?.ValueChange(data.fireRange);
        if (droneNameTxt != null)
            droneNameTxt.Text = data.DroneName ?? "";
        if (data.IsPurchased)
        {
            nxtBtn?.SetActive(true);
            unlockBtn?.SetActive(false);
        }
        else
        {
            if (priceText != null)
                priceText.Text = data.price.ToString(CultureInfo.InvariantCulture);
            nxtBtn?.SetActive(false);
            unlockBtn?.SetActive(true);
        }
        _droneData = data;
    }

    /// <summary>The arrow buttons: true on the next-drone arrow, false on the previous one.</summary>
    public void droneChange(bool pass)
    {
        ClickSound();
        GetDrone?.Invoke(pass);
    }

    /// <summary>The proceed button, and the last step of a purchase. The page switch itself is bound in the scene.</summary>
    public void droneFix()
    {
        ClickSound();
        setDrone?.Invoke();
        ChangeState?.Invoke(PageState.ModeSelection);
        androidCodes? bridge = androidCodes.Instance;
        if (bridge.IsPresent())
            bridge!.ShowFullAds("DRONE_SELECTION", false);
    }

    /// <summary>The unlock button: asks whether to pay the shown drone's price for the coming game.</summary>
    public void unlockPromtEnable()
    {
        if (_droneData == null)
            return;
        unlockDronePrompt?.SetActive(true);
        if (UnlockStatement != null)
            UnlockStatement.Text = ConfirmStart + _droneData.price.ToString(CultureInfo.InvariantCulture) + ConfirmEnd;
    }

    /// <summary>The confirmation's accept: pays through the row; on success goes on to the mode page as proceed does.</summary>
    public void UnlockDrone()
    {
        if (DronePurchase == null)
            return;
        int result = DronePurchase();
        if (result > 0)
        {
            needcoinsprmpt?.SetActive(true);
            if (needCoinsStatement != null)
                needCoinsStatement.Text = NeedStart + result.ToString(CultureInfo.InvariantCulture) + NeedEnd;
            return;
        }
        if (result < 0)
            return;
        modeSelectionPage?.SetActive(true);
        ResetPayment?.Invoke();
        DroneRefund?.Invoke(_droneData?.price ?? 0);
        droneFix();
    }

    /// <summary>One arrow image: index 1 is the next-drone arrow, 2 the previous-drone arrow; others change nothing.</summary>
    public void NextBtnImg(bool status, int index)
    {
        UiImage? image = index switch
        {
            1 => nextDroneBtn?.Image,
            2 => previousDroneBtn?.Image,
            _ => null,
        };
        if (image == null)
            return;
        image.Sprite = index == 1 ? (status ? nextBtnOn : nextBtnOff) : (status ? previousDroneOn : previousDroneOff);
    }

    private static void ClickSound()
    {
        AudioManager? audio = AudioManager.Instance;
        if (audio.IsPresent())
            audio!.Play2Dsound("ButtonClick");
    }
}
