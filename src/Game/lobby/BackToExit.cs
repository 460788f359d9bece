using DroneGame.Engine;
using DroneGame.Engine.Input;
using DroneGame.Engine.UI;
using DroneGame.Game.Input;
using DroneGame.Game.Services;

namespace DroneGame.Game.Lobby;

/// <summary>
/// The device's back key in the lobby: it follows the page on screen through the pages' page-state events, steps
/// back one page per press by clicking that page's own back control, and on the main page a second press within
/// a second leaves the game. A run of quick presses keeps counting across pages; its fifth press leaves from any page.
/// </summary>
public sealed class BackToExit : Component
{
    /// <summary>Seconds of game time within which a press follows the previous one as part of a run.</summary>
    public const double QuickPressSeconds = 1.0;

    /// <summary>The back controls of the drone page, the mode page and the environment page.</summary>
    public UiButton? droneSelectionBack, modeSelectionBack, evSelectionBack;

    /// <summary>The game's input actions; the "Mobile" map carries the back key.</summary>
    public DroneMovement? inputAction;

    /// <summary>The page on screen, as far as the page-state events and the back key have told.</summary>
    public PageState m_UIState = PageState.Lobby;

    /// <summary>Game time of the previous press, in seconds.</summary>
    public double lastTap;

    /// <summary>Presses in the current quick run.</summary>
    public int i;

    protected override void OnCreate() => inputAction = new DroneMovement(InputModule.For(World).System);

    protected override void OnEnable()
    {
        if (inputAction != null)
        {
            inputAction.Mobile.Enable();
            inputAction.Mobile.Back.Performed += OnBackClick;
        }
        lobbyUIController.ChangeState += CurrentState;
        UIdroneSelection.ChangeState += CurrentState;
        Mode_Ev_payment.ChangeState += CurrentState;
    }

    protected override void OnDisable()
    {
        if (inputAction != null)
        {
            inputAction.Mobile.Disable();
            inputAction.Mobile.Back.Performed -= OnBackClick;
        }
        lobbyUIController.ChangeState -= CurrentState;
        UIdroneSelection.ChangeState -= CurrentState;
        Mode_Ev_payment.ChangeState -= CurrentState;
    }

    public void CurrentState(PageState state) => m_UIState = state;

    public void OnBackClick(InputActionContext context) => BackPress();

    /// <summary>One press of the back key.</summary>
    public void BackPress()
    {
        World.Log.Info("Tovrin BackButton");
        double now = World.Time.Time;
        int n = 0;
        if (now - lastTap <= QuickPressSeconds)
        {
            n = i;
            if (i >= 4)
                ExitGame();
        }
        i = n + 1;
        switch (m_UIState)
        {
            case PageState.Lobby:
                if (i >= 2)
                    ExitGame();
                break;
            case PageState.DroneSelection:
                droneSelectionBack?.Click();
                m_UIState = PageState.Lobby;
                break;
            case PageState.ModeSelection:
                modeSelectionBack?.Click();
                m_UIState = PageState.DroneSelection;
                break;
            case PageState.Ev_Selection:
                evSelectionBack?.Click();
                m_UIState = PageState.ModeSelection;
                break;
        }
        lastTap = now;
    }

    private void ExitGame()
    {
        if (androidCodes.Instance.IsPresent())
            androidCodes.Instance!.ExitGame();
    }
}
