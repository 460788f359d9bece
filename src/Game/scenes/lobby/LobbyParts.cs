using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Lobby;
using DroneGame.Game.Scenes.Services;

namespace DroneGame.Game.Scenes.LobbyPages;

/// <summary>
/// The lobby's controllers and the page and prompt objects, made empty first so that each builder can bind its
/// controls to the others' objects; the builders then fill them in.
/// </summary>
internal sealed class LobbyParts
{
    /// <summary>What the coin controls credit, in coins.</summary>
    public const int CoinCreditAmount = 100;

    private LobbyParts(Scene scene, lobbyUIController lobby, Mode_Ev_payment payment)
    {
        Lobby = lobby;
        Payment = payment;
        var pages = scene.Root("LobbyCanvas").AsCanvas(sortOrder: 10);
        Background = pages.Child(nameof(lobbyUIController.backGround)).Stretch();
        MainPage = pages.Child(nameof(lobbyUIController.MainUIPanel)).Stretch();
        DronePage = pages.Child("DroneSelectionPanel").Stretch();
        ModePage = pages.Child("ModeSelectionPanel").Stretch();
        EnvironmentPage = pages.Child("EnvironmentSelectionPanel").Stretch();
        TopBar = scene.Root("TopBarCanvas").AsCanvas(sortOrder: 20);
        var prompts = scene.Root("PromptCanvas").AsCanvas(sortOrder: 40);
        NameEditor = prompts.Child("NameEditor").Stretch();
        Leaderboard = prompts.Child("Leaderboard").Stretch();
        ResetPrompt = prompts.Child("ResetPrompt").Stretch();
        NeedCoinsPrompt = prompts.Child(nameof(Mode_Ev_payment.NeedCoinsPrompt)).Stretch();
    }

    public lobbyUIController Lobby { get; }
    public Mode_Ev_payment Payment { get; }

    public SceneObject Background { get; }
    public SceneObject MainPage { get; }
    /// <summary>Until the drone page is built: a page that takes the first drone and moves on at once.</summary>
    public SceneObject DronePage { get; }
    public SceneObject ModePage { get; }
    public SceneObject EnvironmentPage { get; }
    public SceneObject TopBar { get; }
    public SceneObject NameEditor { get; }
    public SceneObject Leaderboard { get; }
    public SceneObject ResetPrompt { get; }
    public SceneObject NeedCoinsPrompt { get; }

    /// <summary>The coin display, filled in by the top bar.</summary>
    public SceneObject? CoinDisplay { get; set; }

    /// <summary>The main page's Play button; the drone page adds its own step to it.</summary>
    public UiButton? PlayButton { get; set; }

    /// <summary>The pages' back controls, for the back key.</summary>
    public UiButton? DroneBack { get; set; }
    public UiButton? ModeBack { get; set; }
    public UiButton? EnvironmentBack { get; set; }

    public static LobbyParts Create(Scene scene, lobbyUIController lobby, Mode_Ev_payment payment) => new(scene, lobby, payment);

    /// <summary>
    /// A full-screen prompt: a shade that takes every pointer, and on it a panel edged in the title's colour; the
    /// prompt starts closed.
    /// </summary>
    public static SceneObject PromptPanel(SceneObject prompt, (float Width, float Height) size, string title, UiColor titleColor)
    {
        prompt.Image(LobbyLook.Shade);
        prompt.Child("Edge").Place(anchor: Anchor.Centre, size: (size.Width + 12, size.Height + 12)).Panel(titleColor);
        var panel = prompt.Child("Panel").Place(anchor: Anchor.Centre, size: size);
        panel.Panel(new UiColor(0.06f, 0.08f, 0.2f, 1f));
        panel.Child("Title").Place(anchor: Anchor.Top, size: (size.Width - 120, 80), offset: (0, -40)).Text(title, 54, titleColor);
        prompt.SetActive(false);
        return panel;
    }
}
