using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.UI;

namespace DroneGame.Game.Scenes.Services;

/// <summary>
/// Dressing for the game's UI elements on a 1920×1080 layout: canvases, images, labels, buttons and sliders.
/// An element is made and placed first, then dressed:
/// <c>panel.Child("Title").Place(anchor: Anchor.Top, size: (600, 90), offset: (0, -30)).Label("SETTINGS", 60)</c>.
/// </summary>
internal static class UiKit
{
    public static readonly UiColor PanelColor = new(0.07f, 0.10f, 0.16f, 0.94f);
    public static readonly UiColor RowColor = new(0.13f, 0.18f, 0.27f, 1f);
    public static readonly UiColor Accent = new(0.09f, 0.78f, 1f, 1f);
    public static readonly UiColor TextColor = new(0.93f, 0.96f, 1f, 1f);
    public static readonly UiColor Dim = new(0f, 0f, 0f, 0.6f);

    /// <summary>Makes the object a screen canvas; higher sort orders draw on top and take the pointer first.</summary>
    public static SceneObject AsCanvas(this SceneObject obj, int sortOrder)
    {
        obj.Add<UiCanvas>(canvas => canvas.SortOrder = sortOrder);
        return obj.Stretch();
    }

    public static UiImage Image(this SceneObject obj, UiColor color, Sprite? sprite = null) =>
        obj.Add<UiImage>(image =>
        {
            image.Color = color;
            image.Sprite = sprite;
        });

    /// <summary>A single line of text in the kit's text colour, across the element's rectangle.</summary>
    public static UiText Label(this SceneObject obj, string text, float fontSize, UiTextAlign align = UiTextAlign.MiddleCenter) =>
        obj.Add<UiText>(label =>
        {
            label.Text = text;
            label.FontSize = fontSize;
            label.Alignment = align;
            label.Color = TextColor;
            label.Wrap = false;
        });

    /// <summary>A button with a rounded face and, unless the caption is empty, the caption centred on it.</summary>
    public static UiButton Button(this SceneObject obj, string caption, UiColor face)
    {
        obj.Image(face, ServiceSprites.RoundedFace);
        var button = obj.Add<UiButton>();
        if (caption.Length > 0)
        {
            var size = UiRect.Of(obj).Size;
            obj.Child("Caption").Place(anchor: Anchor.Centre, size: (size.X, size.Y)).Label(caption, size.Y * 0.42f);
        }
        return button;
    }

    /// <summary>A horizontal slider over the element: a track, a fill area with its fill, and a round handle.</summary>
    public static UiSlider Slider(this SceneObject obj, float min, float max, float start)
    {
        var size = UiRect.Of(obj).Size;
        float barHeight = size.Y * 0.35f;
        obj.Child("Track").Place(anchor: Anchor.Centre, size: (size.X, barHeight)).Image(RowColor, ServiceSprites.RoundedFace);
        var fill = obj.Child("Fill Area").Place(anchor: Anchor.Centre, size: (size.X, barHeight)).Child("Fill").Stretch();
        fill.Image(Accent, ServiceSprites.RoundedFace).AcceptsPointer = false;
        var handle = obj.Child("Handle Slide Area").Stretch().Child("Handle");
        var handleRect = UiRect.Of(handle);
        handleRect.Size = new Vector2(size.Y, 0); // the handle spans the height; this makes it as wide
        handle.Image(TextColor, ServiceSprites.Knob).AcceptsPointer = false;
        // The whole slider takes the pointer: an invisible face over its area.
        obj.Image(UiColor.Clear);
        return obj.Add<UiSlider>(slider =>
        {
            slider.FillRect = UiRect.Of(fill);
            slider.HandleRect = handleRect;
            slider.MinValue = min;
            slider.MaxValue = max;
            slider.SetValueQuietly(start);
        });
    }
}
