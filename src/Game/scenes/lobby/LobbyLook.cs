using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Scenes.Services;

namespace DroneGame.Game.Scenes.LobbyPages;

/// <summary>The lobby's colours and the few widgets its pages share: panels, round icon buttons, coin badges.</summary>
internal static class LobbyLook
{
    public static readonly UiColor PanelColor = new(0.06f, 0.08f, 0.2f, 0.9f);
    public static readonly UiColor CardColor = new(0.11f, 0.13f, 0.3f, 1f);
    public static readonly UiColor FieldColor = new(0.03f, 0.04f, 0.12f, 1f);
    public static readonly UiColor Gold = new(1f, 0.79f, 0.25f, 1f);
    public static readonly UiColor PlayGreen = new(0.15f, 0.76f, 0.36f, 1f);
    public static readonly UiColor CancelGrey = new(0.36f, 0.39f, 0.52f, 1f);
    public static readonly UiColor DangerRed = new(0.88f, 0.24f, 0.3f, 1f);
    public static readonly UiColor ShareBlue = new(0.27f, 0.48f, 1f, 1f);
    public static readonly UiColor RatePink = new(1f, 0.36f, 0.6f, 1f);
    public static readonly UiColor TrophyAmber = new(1f, 0.62f, 0.12f, 1f);
    public static readonly UiColor BackViolet = new(0.42f, 0.3f, 0.9f, 1f);
    public static readonly UiColor Dim = new(0.72f, 0.77f, 0.95f, 1f);
    public static readonly UiColor Shade = new(0.01f, 0.02f, 0.07f, 0.78f);

    /// <summary>A rounded panel in the colour.</summary>
    public static UiImage Panel(this SceneObject obj, UiColor color) => obj.Image(color, ServiceSprites.RoundedFace);

    /// <summary>A label in a colour of its own.</summary>
    public static UiText Text(this SceneObject obj, string text, float fontSize, UiColor color, UiTextAlign align = UiTextAlign.MiddleCenter, bool wrap = false)
    {
        var label = obj.Label(text, fontSize, align);
        label.Color = color;
        label.Wrap = wrap;
        return label;
    }

    /// <summary>A picture that lets the pointer through to the control under it.</summary>
    public static UiImage Picture(this SceneObject obj, Sprite? sprite, UiColor? color = null)
    {
        var image = obj.Image(color ?? UiColor.White, sprite);
        image.AcceptsPointer = false;
        return image;
    }

    /// <summary>A round button in the face colour with a white icon on it and, below it, a caption.</summary>
    public static UiButton IconButton(SceneObject parent, string name, Anchor anchor, float size, (float X, float Y) offset, Sprite icon, UiColor face, string caption = "")
    {
        var obj = parent.Child(name).Place(anchor: anchor, size: (size, size), offset: offset);
        obj.Image(face, LobbyIcons.Circle);
        var button = obj.Add<UiButton>();
        obj.Child("Icon").Place(anchor: Anchor.Centre, size: (size * 0.62f, size * 0.62f)).Picture(icon);
        if (caption.Length > 0)
            obj.Child("Caption").Place(anchor: Anchor.Bottom, size: (size * 1.8f, 40), offset: (0, -46)).Text(caption, 28, TextColor);
        return button;
    }

    /// <summary>A dark badge with a coin and a number named after the field that refers to it; returns the badge and its text.</summary>
    public static (SceneObject Badge, UiText Price) CoinBadge(SceneObject parent, string badgeName, string textName, (float Width, float Height) size, (float X, float Y) offset)
    {
        var badge = parent.Child(badgeName).Place(anchor: Anchor.Bottom, size: size, offset: offset);
        badge.Panel(new UiColor(0.02f, 0.03f, 0.1f, 0.85f)).AcceptsPointer = false;
        float coin = size.Height * 0.72f;
        badge.Child("Coin").Place(anchor: Anchor.Left, size: (coin, coin), offset: (size.Height * 0.2f + coin / 2f, 0), pivot: Anchor.Centre).Picture(LobbyIcons.Coin);
        var price = badge.Child(textName).Place(anchor: Anchor.Centre, size: (size.Width - coin - 30, size.Height), offset: (coin / 2f, 0))
            .Text("", size.Height * 0.52f, Gold);
        return (badge, price);
    }

    private static UiColor TextColor => UiKit.TextColor;
}
