using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Scenes.Services;

namespace DroneGame.Game.Scenes.Play.Hud;

/// <summary>The HUD's colours and the small pieces its builders share: glass panels, icons that ignore the pointer, bars.</summary>
internal static class HudLook
{
    public static readonly UiColor Glass = new(0.03f, 0.05f, 0.09f, 0.6f);
    public static readonly UiColor Track = new(1f, 1f, 1f, 0.16f);
    public static readonly UiColor Cyan = new(0.09f, 0.78f, 1f, 1f);
    public static readonly UiColor Amber = new(1f, 0.69f, 0.13f, 1f);
    public static readonly UiColor Green = new(0f, 1f, 0f, 1f);
    public static readonly UiColor ArmourBlue = new(0.45f, 0.75f, 1f, 1f);
    public static readonly UiColor Red = new(0.93f, 0.22f, 0.2f, 1f);
    public static readonly UiColor ResumeFace = new(0.1f, 0.66f, 0.33f, 1f);
    public static readonly UiColor HomeFace = new(0.06f, 0.55f, 0.85f, 1f);
    public static readonly UiColor ExitFace = new(0.75f, 0.22f, 0.2f, 1f);

    /// <summary>A rounded glass backing that lets the pointer through.</summary>
    public static SceneObject GlassPanel(this SceneObject panel, UiColor? color = null)
    {
        panel.Image(color ?? Glass, ServiceSprites.RoundedFace).AcceptsPointer = false;
        return panel;
    }

    /// <summary>A plain colour over the element that lets the pointer through.</summary>
    public static UiImage Shade(this SceneObject obj, UiColor color)
    {
        UiImage image = obj.Image(color);
        image.AcceptsPointer = false;
        return image;
    }

    /// <summary>A picture that lets the pointer through.</summary>
    public static UiImage Icon(this SceneObject obj, Sprite sprite, UiColor? tint = null)
    {
        UiImage image = obj.Image(tint ?? UiColor.White, sprite);
        image.AcceptsPointer = false;
        return image;
    }

    /// <summary>
    /// A bar that shows a value (the player does not drag it): a track, and a fill in <paramref name="fill"/> that
    /// the value stretches from the left.
    /// </summary>
    public static UiSlider Bar(this SceneObject obj, float max, float start, UiColor fill)
    {
        obj.Child("Track").Stretch().Image(Track, ServiceSprites.RoundedFace).AcceptsPointer = false;
        SceneObject fillObject = obj.Child("Fill Area").Stretch().Child("Fill").Stretch();
        fillObject.Image(fill, ServiceSprites.RoundedFace).AcceptsPointer = false;
        return obj.Add<UiSlider>(bar =>
        {
            bar.Interactable = false;
            bar.FillRect = UiRect.Of(fillObject);
            bar.MinValue = 0f;
            bar.MaxValue = max;
            bar.SetValueQuietly(start);
        });
    }

    /// <summary>
    /// Lets presses through every picture and text under <paramref name="root"/> that is not part of a control, so
    /// that readouts lying over the drag-to-steer area do not swallow the drag.
    /// </summary>
    public static void LetPointerThrough(SceneObject root)
    {
        var graphics = new List<UiGraphic>();
        root.GetAllInChildren(graphics, includeInactive: true);
        foreach (UiGraphic graphic in graphics)
            if (!InControl(graphic.Owner))
                graphic.AcceptsPointer = false;
    }

    private static bool InControl(SceneObject? obj)
    {
        for (; obj != null; obj = obj.Parent)
            foreach (Component c in obj.Components)
                if (c is IPointerDownReceiver or IPointerUpReceiver or IPointerClickReceiver or IPointerDragReceiver)
                    return true;
        return false;
    }

    /// <summary>A button with an icon on the left and a caption beside it.</summary>
    public static UiButton IconButton(this SceneObject obj, string caption, Sprite icon, UiColor face, float fontSize)
    {
        obj.Image(face, ServiceSprites.RoundedFace);
        UiButton button = obj.Add<UiButton>();
        var size = UiRect.Of(obj).Size;
        float iconSize = size.Y * 0.56f;
        obj.Child("Icon").Place(anchor: Anchor.Left, size: (iconSize, iconSize), offset: (size.Y * 0.3f, 0)).Icon(icon);
        float left = size.Y * 0.3f + iconSize;
        obj.Child("Caption").Place(anchor: Anchor.Left, size: (size.X - left, size.Y), offset: (left, 0)).Label(caption, fontSize);
        return button;
    }
}
