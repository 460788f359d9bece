/*
 * Fills three prompt panels of the lobby and wires their buttons. Build runs once over a
 * LobbyParts, which supplies the prompt objects, the main page and the lobby and payment
 * components that the buttons and texts are tied to. Buttons act through calls registered on
 * OnClick: those that do work name a method of the lobby controller, and each button also hides
 * its own prompt. Nothing here opens a prompt.
 */
using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Lobby;
using DroneGame.Game.Scenes.Services;
using static DroneGame.Game.Scenes.LobbyPages.LobbyLook;

namespace DroneGame.Game.Scenes.LobbyPages;

/// <summary>The lobby's prompts over the pages: the name editor, the need-coins prompt and the reset question.</summary>
internal static class PromptsBuilder
{
    /// <summary>The most characters a player name may have.</summary>
    public const int NameLimit = 16;

    /// <summary>
    /// The main page must already hold its pilot card and edit button, because NameEditor looks
    /// them up by name.
    /// </summary>
    public static void Build(LobbyParts parts)
    {
        NameEditor(parts);
        NeedCoins(parts);
        ResetQuestion(parts);
    }

    private static void NameEditor(LobbyParts parts)
    {
        var lobby = parts.Lobby;
        var panel = LobbyParts.PromptPanel(parts.NameEditor, (960, 520), "PILOT NAME", RatePink);

        var field = panel.Child("NameField").Place(anchor: Anchor.Centre, size: (780, 112), offset: (0, 40));
        field.Panel(FieldColor);
        var text = field.Child("Text").Place(anchor: Anchor.Centre, size: (720, 100)).Text("", 50, UiKit.TextColor, UiTextAlign.MiddleLeft);
        var placeholder = field.Child("Placeholder").Place(anchor: Anchor.Centre, size: (720, 100))
            .Text("Type a name", 44, Dim.WithAlpha(0.5f), UiTextAlign.MiddleLeft);
        // The text and placeholder views are made first because the field's settings refer to
        // them.
        var input = field.Add<UiInputField>(f =>
        {
            f.TextView = text;
            f.Placeholder = placeholder;
            f.CharacterLimit = NameLimit;
        });
        // Hands the field to the lobby controller, whose save and cancel methods are wired to the
        // buttons below.
        lobby._LogInName = input;
        panel.Child("Limit").Place(anchor: Anchor.Centre, size: (780, 44), offset: (0, -46))
            .Text("Up to " + NameLimit + " characters", 28, Dim, UiTextAlign.MiddleLeft);

        // Offsets of 185 either side put the centres 370 apart, which leaves a gap of 50 between
        // buttons 320 wide.
        var cancel = panel.Child("NameCancelButton").Place(anchor: Anchor.Bottom, size: (320, 104), offset: (-185, 42)).Button("CANCEL", CancelGrey);
        cancel.OnClick.AddCall(lobby, nameof(lobbyUIController.CancelLogin));
        cancel.OnClick.AddSetActive(parts.NameEditor, false);
        var save = panel.Child("NameSaveButton").Place(anchor: Anchor.Bottom, size: (320, 104), offset: (185, 42)).Button("SAVE", PlayGreen);
        save.OnClick.AddCall(lobby, nameof(lobbyUIController.LoginIDSave));
        // Hiding is a call of its own that takes no result from LoginIDSave, so the editor closes
        // whatever that method decides about the name.
        save.OnClick.AddSetActive(parts.NameEditor, false);

        // Opening the editor puts the caret in the field, ready to type.
        var edit = parts.MainPage.FindChild("PilotCard")?.FindChild("NameEditButton")?.Get<UiButton>();
        // If the card or the button is not found, edit is null and the wiring is skipped without
        // an error: the editor still works, but the caret is not placed on opening.
        edit?.OnClick.AddCall(input, nameof(UiInputField.Focus));
    }

    private static void NeedCoins(LobbyParts parts)
    {
        var payment = parts.Payment;
        var panel = LobbyParts.PromptPanel(parts.NeedCoinsPrompt, (1080, 580), "NOT ENOUGH COINS", Gold);
        // The payment component receives both the prompt and its message text. The text is left
        // empty here, so the prompt has no message until something writes to m_CoinsNeeded.
        payment.NeedCoinsPrompt = parts.NeedCoinsPrompt;
        panel.Child("Coin").Place(anchor: Anchor.Top, size: (110, 110), offset: (0, -128)).Picture(LobbyIcons.Coin);
        payment.m_CoinsNeeded = panel.Child(nameof(Mode_Ev_payment.m_CoinsNeeded)).Place(anchor: Anchor.Centre, size: (920, 150), offset: (0, -40))
            .Text("", 36, UiKit.TextColor, wrap: true);

        var later = panel.Child("NeedCoinsCloseButton").Place(anchor: Anchor.Bottom, size: (340, 104), offset: (-195, 40)).Button("LATER", CancelGrey);
        later.OnClick.AddSetActive(parts.NeedCoinsPrompt, false);
        // The label and the GetCoins argument come from the same constant, so the amount promised
        // is the amount passed on.
        var get = panel.Child("NeedCoinsGetButton").Place(anchor: Anchor.Bottom, size: (340, 104), offset: (195, 40))
            .Button("+" + LobbyParts.CoinCreditAmount + " COINS", PlayGreen);
        get.OnClick.AddCall(parts.Lobby, nameof(lobbyUIController.GetCoins), LobbyParts.CoinCreditAmount);
        get.OnClick.AddSetActive(parts.NeedCoinsPrompt, false);
    }

    /// <summary>The reset replaces the whole save, so the reset button asks first.</summary>
    private static void ResetQuestion(LobbyParts parts)
    {
        // ResetData is wired only to the confirm button; KEEP does nothing but hide the prompt.
        var panel = LobbyParts.PromptPanel(parts.ResetPrompt, (1040, 520), "START AGAIN?", DangerRed);
        panel.Child("Message").Place(anchor: Anchor.Centre, size: (900, 150), offset: (0, 10))
            .Text("Your coins, pilot name and best scores go back to those of a new game.", 36, UiKit.TextColor, wrap: true);
        var keep = panel.Child("ResetCancelButton").Place(anchor: Anchor.Bottom, size: (340, 104), offset: (-195, 40)).Button("KEEP", CancelGrey);
        keep.OnClick.AddSetActive(parts.ResetPrompt, false);
        var reset = panel.Child("ResetConfirmButton").Place(anchor: Anchor.Bottom, size: (340, 104), offset: (195, 40)).Button("RESET", DangerRed);
        // The method is registered by name, and nameof makes the compiler catch a rename that
        // would otherwise leave the button pointing at nothing.
        reset.OnClick.AddCall(parts.Lobby, nameof(lobbyUIController.ResetData));
        reset.OnClick.AddSetActive(parts.ResetPrompt, false);
    }
}
