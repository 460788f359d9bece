/*
 * Lays out one card per world on the environment page and wires the clicks to the shared payment
 * component. Build walks a table of cards: a card's scene name picks its picture and is the
 * argument its click passes to EVPayment, and its coin badge and price text are stored in the
 * payment's fields for that world. The page is left hidden at the end.
 */
using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Lobby;
using static DroneGame.Game.Scenes.LobbyPages.LobbyLook;

namespace DroneGame.Game.Scenes.LobbyPages;

/// <summary>
/// The environment page: the three worlds with a view of each and their prices; paying for one loads it. Its
/// back control refunds the mode price paid and returns to the mode page.
/// </summary>
internal static class EnvironmentPageBuilder
{
    /// <summary>
    /// TextName and DisplayName name the payment fields that receive the card's price text and its
    /// badge.
    /// </summary>
    private sealed record WorldCard(string Scene, string Title, string About, UiColor Colour, string TextName, string DisplayName);

    public static void Build(LobbyParts parts)
    {
        var payment = parts.Payment;
        var page = parts.EnvironmentPage;
        payment.m_EnviSelection = page;
        ModePageBuilder.PageFrame(page, "CHOOSE A WORLD", "Where will you fly? Each world is paid when you take off.");

        WorldCard[] cards =
        [
            new(SceneNames.Aurelin, "DAY CITY", "An airfield by a city of towers, in bright sunshine.",
                new UiColor(0.3f, 0.66f, 1f), nameof(Mode_Ev_payment.m_GameMode), nameof(Mode_Ev_payment.m_GameEvPrice)),
            new(SceneNames.NightMode, "NIGHT CITY", "The same city under the moon, its windows and streets lit.",
                new UiColor(0.45f, 0.36f, 0.95f), nameof(Mode_Ev_payment.m_NightMode), nameof(Mode_Ev_payment.m_NightPrice)),
            new(SceneNames.ARScene, "AR ROOM", "The fight comes into your room, seen through the camera.",
                new UiColor(0.12f, 0.8f, 0.66f), nameof(Mode_Ev_payment.m_ARMode), nameof(Mode_Ev_payment.m_ARModePrice)),
        ];
        for (int i = 0; i < cards.Length; i++)
        {
            var card = cards[i];
            // The cards sit at 0.175, 0.5 and 0.825 across the page; a fourth would land at 1.15,
            // past its edge. LobbyBackdrops.World throws when the game has no built-in picture for
            // the scene, so a new world needs one.
            var button = ModePageBuilder.Card(page, "Env_" + card.Scene, 0.5f + (i - 1) * 0.325f, -50, (520, 640), LobbyBackdrops.World(card.Scene), 480,
                card.Colour, card.Title, card.About);
            button.OnClick.AddCall(payment, nameof(Mode_Ev_payment.EVPayment), card.Scene);
            if (card.Scene == SceneNames.ARScene)
                button.Owner.FindChild("Frame")!.Child("Viewfinder").Stretch(inset: 8).Picture(LobbyBackdrops.Viewfinder);
            var (badge, price) = CoinBadge(button.Owner, card.DisplayName, card.TextName, (280, 84), (0, 34));
            badge.SetActive(false);
            // The m_...Price fields take the whole badge and the m_...Mode fields the text inside
            // it. The AR room falls to the default branch, so a new world without its own case
            // would overwrite the AR fields.
            switch (card.Scene)
            {
                case SceneNames.Aurelin: (payment.m_GameEvPrice, payment.m_GameMode) = (badge, price); break;
                case SceneNames.NightMode: (payment.m_NightPrice, payment.m_NightMode) = (badge, price); break;
                default: (payment.m_ARModePrice, payment.m_ARMode) = (badge, price); break;
            }
        }

        var back = IconButton(page, "EnvBack", Anchor.TopLeft, 124, (30, -30), LobbyIcons.Back, BackViolet);
        back.OnClick.AddCall(payment, nameof(Mode_Ev_payment.CancelPurchase));
        back.OnClick.AddSetActive(page, false);
        back.OnClick.AddSetActive(parts.ModePage, true);
        parts.EnvironmentBack = back;
        page.SetActive(false);
    }
}
