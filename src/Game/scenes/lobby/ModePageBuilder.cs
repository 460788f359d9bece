using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Lobby;
using DroneGame.Game.Scenes.Services;
using static DroneGame.Game.Scenes.LobbyPages.LobbyLook;

namespace DroneGame.Game.Scenes.LobbyPages;

/// <summary>
/// The mode page: four cards, each with its picture, title, a line on how it plays and its price (training is
/// free), and a back control that refunds the drone prices paid on this visit and returns to the page before.
/// </summary>
internal static class ModePageBuilder
{
    private sealed record ModeCard(string Id, string Title, string About, Sprite Picture, UiColor Colour, string? TextName, string? DisplayName);

    public static void Build(LobbyParts parts)
    {
        var payment = parts.Payment;
        var page = parts.ModePage;
        payment.m_ModeSelection = page;
        PageFrame(page, "CHOOSE A MODE", "Pay for a mode each time you play it. Training is always free.");

        ModeCard[] cards =
        [
            new(Mode_Ev_payment.TimeTrail, "TIME RUSH", "Beat the clock. Every level gives you a little more time.",
                ModePictures.TimeRush, new UiColor(1f, 0.58f, 0.1f), nameof(Mode_Ev_payment.m_TimeRush), nameof(Mode_Ev_payment.m_TimeRushPrice)),
            new(Mode_Ev_payment.KillCount, "DRONE HUNT", "Shoot down the target number of drones to pass each level.",
                ModePictures.DroneHunt, new UiColor(0.94f, 0.22f, 0.32f), nameof(Mode_Ev_payment.m_DroneHumt), nameof(Mode_Ev_payment.m_DroneHuntPrice)),
            new(Mode_Ev_payment.SurvivalMode, "ENDLESS SURVIVAL", "Wave after wave. Hold out as long as your drone lasts.",
                ModePictures.Survival, new UiColor(0.62f, 0.36f, 1f), nameof(Mode_Ev_payment.m_EndlessSurvival), nameof(Mode_Ev_payment.m_EndlessPrice)),
            new(Mode_Ev_payment.FreeFlyMode, "TRAINING", "Free flight to learn the controls. No enemies, no score.",
                ModePictures.Training, new UiColor(0.12f, 0.8f, 0.66f), null, null),
        ];
        for (int i = 0; i < cards.Length; i++)
        {
            var card = cards[i];
            var button = Card(page, "Mode_" + card.Id, 0.5f + (i - 1.5f) * 0.245f, -50, (390, 660), card.Picture, 350, card.Colour, card.Title, card.About);
            button.OnClick.AddCall(payment, nameof(Mode_Ev_payment.ModePayment), card.Id);
            if (card.DisplayName == null)
            {
                // Training changes no page by itself: its card goes on to the worlds.
                FreeBadge(button.Owner);
                button.OnClick.AddSetActive(page, false);
                button.OnClick.AddSetActive(parts.EnvironmentPage, true);
                continue;
            }
            var (badge, price) = CoinBadge(button.Owner, card.DisplayName, card.TextName!, (280, 84), (0, 34));
            badge.SetActive(false);
            SetPriceFields(payment, card.Id, badge, price);
        }

        var back = IconButton(page, "ModeBack", Anchor.TopLeft, 124, (30, -30), LobbyIcons.Back, BackViolet);
        back.OnClick.AddCall(payment, nameof(Mode_Ev_payment.CancelDronePurchase));
        back.OnClick.AddSetActive(page, false);
        // Training goes on to the worlds without telling the back key, which then still takes this control for
        // the page on screen: it leaves the world page too.
        back.OnClick.AddSetActive(parts.EnvironmentPage, false);
        // The page before the modes is the drone page: it opens afresh, with the drones' purchase state as saved.
        if (parts.DronePage != null)
            back.OnClick.AddSetActive(parts.DronePage, true);
        parts.ModeBack = back;
        page.SetActive(false);
    }

    /// <summary>A page's full-screen backdrop, its title and a line under it.</summary>
    public static void PageFrame(SceneObject page, string title, string subtitle)
    {
        page.Image(UiColor.White, LobbyBackdrops.Page);
        PageTitle(page, title);
        page.Child("Subtitle").Place(anchor: Anchor.Top, size: (1200, 50), offset: (0, -140)).Text(subtitle, 32, Dim);
    }

    /// <summary>
    /// A page's title, a little left of the centre and in a size that stays clear of the coin display at the top
    /// right in a 4:3 window too.
    /// </summary>
    public static void PageTitle(SceneObject page, string title) =>
        page.Child("Title").Place(anchor: Anchor.Top, size: (1000, 100), offset: (-60, -42)).Text(title, 54, UiKit.TextColor);

    /// <summary>
    /// A card that is its own button: a frame in its colour around the picture, the title and a line of text below.
    /// Its centre sits at a share of the page's width, so a row of cards spreads over a wide window and still fits a 4:3 one.
    /// </summary>
    public static UiButton Card(SceneObject page, string name, float across, float up, (float Width, float Height) size, Sprite picture,
        float pictureWidth, UiColor colour, string title, string about)
    {
        var card = page.Child(name).Place(anchor: Anchor.At(across, 0.5f), size: size, offset: (0, up), pivot: Anchor.Centre);
        var button = card.Button("", CardColor);
        float pictureHeight = pictureWidth * picture.Height / picture.Width;
        var frame = card.Child("Frame").Place(anchor: Anchor.Top, size: (pictureWidth + 16, pictureHeight + 16), offset: (0, -12));
        frame.Panel(colour).AcceptsPointer = false;
        frame.Child("Picture").Place(anchor: Anchor.Centre, size: (pictureWidth, pictureHeight)).Picture(picture);
        float below = -12 - pictureHeight - 16;
        card.Child("Title").Place(anchor: Anchor.Top, size: (size.Width - 30, 64), offset: (0, below - 14)).Text(title, 42, UiKit.TextColor);
        card.Child("About").Place(anchor: Anchor.Top, size: (size.Width - 50, 110), offset: (0, below - 80))
            .Text(about, 29, Dim, UiTextAlign.TopCenter, wrap: true);
        return button;
    }

    private static void FreeBadge(SceneObject card)
    {
        var badge = card.Child("FreeBadge").Place(anchor: Anchor.Bottom, size: (280, 84), offset: (0, 34));
        badge.Panel(new UiColor(0.02f, 0.03f, 0.1f, 0.85f)).AcceptsPointer = false;
        badge.Child("Text").Place(anchor: Anchor.Centre, size: (260, 84)).Text("FREE", 44, new UiColor(0.35f, 0.95f, 0.6f));
    }

    private static void SetPriceFields(Mode_Ev_payment payment, string mode, SceneObject badge, UiText price)
    {
        switch (mode)
        {
            case Mode_Ev_payment.TimeTrail: (payment.m_TimeRushPrice, payment.m_TimeRush) = (badge, price); break;
            case Mode_Ev_payment.KillCount: (payment.m_DroneHuntPrice, payment.m_DroneHumt) = (badge, price); break;
            case Mode_Ev_payment.SurvivalMode: (payment.m_EndlessPrice, payment.m_EndlessSurvival) = (badge, price); break;
        }
    }
}
