using System.Globalization;
using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Data;
using DroneGame.Game.Services;

namespace DroneGame.Game.Lobby;

/// <summary>
/// The lobby's main page: the player's name and coins, the name editor, the chosen mode with its best scores,
/// and the Play button that starts the road to a game. Every change of the save goes to the store by events.
/// </summary>
public partial class lobbyUIController : Component
{
    /// <summary>The animator parameter of the two attention animations.</summary>
    public const string ShakeParameter = "Shake";

    public UiText? coinsText, playerID;

    /// <summary>Title of the chosen mode.</summary>
    public UiText? m_selectedModetxt;

    /// <summary>Best score of the chosen mode in augmented-reality play, and in the day and night worlds.</summary>
    public UiText? m_ARHighScore, m_GameHighscore;

    public SceneObject? MainUIPanel, droneSelectionPanel;

    public UiAnimator? buttonAnim, buttonAnime2;

    /// <summary>The player-name editor.</summary>
    public UiInputField? _LogInName;

    /// <summary>Background of the main page; the drone page's is kept for scenes but read by nothing.</summary>
    public Sprite? mainpanelBG, droneSelectoinBG;

    /// <summary>Pictures of the four modes.</summary>
    public Sprite? m_timerush, m_endlessSurvival, m_droneHunter, m_Freefly;

    public UiImage? backGround;

    /// <summary>Picture of the chosen mode.</summary>
    public UiImage? m_SelectedMode;

    protected override void OnEnable()
    {
        NewSavedGamesManager.logInID += playerIDUpdate;
        Mode_Ev_payment.ShowMode += showMode;
    }

    protected override void OnDisable()
    {
        NewSavedGamesManager.logInID -= playerIDUpdate;
        Mode_Ev_payment.ShowMode -= showMode;
    }

    protected override void OnStart()
    {
        if (AudioManager.Instance.IsPresent())
            AudioManager.Instance!.ChangeMusic("Lobby", 0.5f);
        droneJson? record = GetData?.Invoke();
        if (record != null)
            playerIDUpdate(record.PlayerName ?? "", record.Coins);
        if (World.Time.TimeScale == 0)
            World.Time.TimeScale = 1;
        ChangeState?.Invoke(PageState.Lobby);
        if (androidCodes.Instance.IsPresent())
            androidCodes.Instance!.BannerAdsStatus(false);
    }

    public void playerIDUpdate(string PlayerID, int coins)
    {
        if (playerID != null)
            playerID.Text = PlayerID;
        if (coinsText != null)
            coinsText.Text = coins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The Play button: the main page gives way to the drone page, whose drones are locked again for this game.</summary>
    public void startGame()
    {
        if (AudioManager.Instance.IsPresent())
            AudioManager.Instance!.Play2Dsound("ButtonClick");
        MainUIPanel?.SetActive(false);
        droneSelectionPanel?.SetActive(true);
        SetDronepayement?.Invoke();
        ChangeState?.Invoke(PageState.DroneSelection);
    }

    public void changeBG()
    {
        if (backGround != null)
            backGround.Sprite = mainpanelBG;
    }

    public void StopAnim()
    {
        buttonAnim?.SetBool(ShakeParameter, false);
        buttonAnime2?.SetBool(ShakeParameter, false);
    }

    /// <summary>A coin control; the amount is bound with the control.</summary>
    public void GetCoins(int coins) => PurchaseCoins?.Invoke(coins);

    /// <summary>Saves what the editor holds as the player's name, an empty text included, then clears the editor.</summary>
    public void LoginIDSave()
    {
        if (_LogInName == null)
            return;
        SaveLoginName?.Invoke(_LogInName.Text);
        _LogInName.Text = "";
    }

    /// <summary>The name editor opens with the saved name in it.</summary>
    public void LogInEnable() => PutSavedNameInEditor();

    /// <summary>An abandoned edit: the editor shows the saved name again.</summary>
    public void CancelLogin() => PutSavedNameInEditor();

    /// <summary>Shows the chosen mode's picture and title and, for a scored mode, its two best scores.</summary>
    /// <remarks>A saved game without best scores shows them as 0.</remarks>
    public void showMode(string _mode)
    {
        droneJson? record = GetData?.Invoke();
        Sprite? picture;
        string title;
        Func<highScore, int>? score;
        switch (_mode)
        {
            case Mode_Ev_payment.SurvivalMode:
                (picture, title, score) = (m_endlessSurvival, "ENDLESS SURVIVAL", static s => s.EndlessSurvival);
                break;
            case Mode_Ev_payment.TimeTrail:
                (picture, title, score) = (m_timerush, "TIME RUSH", static s => s.timeRush);
                break;
            case Mode_Ev_payment.KillCount:
                (picture, title, score) = (m_droneHunter, "DRONE HUNT", static s => s.droneHunter);
                break;
            case Mode_Ev_payment.FreeFlyMode:
                (picture, title, score) = (m_Freefly, "TRAINING", null);
                break;
            default:
                return;
        }
        if (m_SelectedMode != null)
            m_SelectedMode.Sprite = picture;
        if (m_selectedModetxt != null)
            m_selectedModetxt.Text = title;
        if (score == null || record == null)
            return;
        if (m_ARHighScore != null)
            m_ARHighScore.Text = score(record.ARHighScore ?? new highScore()).ToString(CultureInfo.InvariantCulture);
        if (m_GameHighscore != null)
            m_GameHighscore.Text = score(record.GameHighScore ?? new highScore()).ToString(CultureInfo.InvariantCulture);
    }

    public void RateUs()
    {
        if (androidCodes.Instance.IsPresent())
            androidCodes.Instance!.RateGame();
    }

    public void ShareGame()
    {
        if (androidCodes.Instance.IsPresent())
            androidCodes.Instance!.Sharegame();
    }

    /// <summary>Replaces the save with a fresh one through the store on the "ManagerMain" object, when there is one.</summary>
    public void ResetData()
    {
        NewSavedGamesManager? store = World.FindByTag(manager.ObjectTag)?.Get<NewSavedGamesManager>();
        store?.ResetData();
    }

    /// <summary>A drone chosen by a scene control, for the hand-over.</summary>
    public void selectDrone(SceneObject _drone) => playerSelect?.Invoke(_drone);

    private void PutSavedNameInEditor()
    {
        droneJson? record = GetData?.Invoke();
        if (record != null && _LogInName != null)
            _LogInName.Text = record.PlayerName ?? "";
    }
}
