using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.UI;

namespace DroneGame.Game.Scenes.Services;

/// <summary>Small builders for the app services' UI: canvases, images, labels, buttons and sliders on a 1920×1080 layout.</summary>
internal static class UiKit
{
    public static readonly UiColor PanelColor = new(0.07f, 0.10f, 0.16f, 0.94f);
    public static readonly UiColor RowColor = new(0.13f, 0.18f, 0.27f, 1f);
    public static readonly UiColor Accent = new(0.09f, 0.78f, 1f, 1f);
    public static readonly UiColor TextColor = new(0.93f, 0.96f, 1f, 1f);
    public static readonly UiColor Dim = new(0f, 0f, 0f, 0.6f);

    public static SceneObject Canvas(World world, string name, int sortOrder)
    {
        var obj = new SceneObject(world, name);
        var canvas = obj.Add<UiCanvas>();
        canvas.SortOrder = sortOrder;
        UiRect.Of(obj).Stretch();
        return obj;
    }

    public static SceneObject Child(SceneObject parent, string name)
    {
        var obj = new SceneObject(parent.World, name);
        obj.SetParent(parent, keepWorldPose: false);
        return obj;
    }

    /// <summary>An element placed at an anchor point of its parent, pivot at the same point.</summary>
    public static SceneObject Element(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var obj = Child(parent, name);
        UiRect.Of(obj).Place(Anchor.At(anchor.X, anchor.Y), size: (size.X, size.Y), offset: (offset.X, offset.Y));
        return obj;
    }

    public static UiImage Image(SceneObject obj, UiColor color, Sprite? sprite = null)
    {
        var image = obj.Add<UiImage>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    public static UiText Label(SceneObject parent, string name, string text, float size, Vector2 anchor, Vector2 box, Vector2 offset = default,
        UiTextAlign align = UiTextAlign.MiddleCenter)
    {
        var obj = Element(parent, name, anchor, box, offset);
        var label = obj.Add<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = align;
        label.Color = TextColor;
        label.Wrap = false;
        return label;
    }

    /// <summary>A button with a rounded face and a centred caption.</summary>
    public static UiButton Button(SceneObject parent, string name, string caption, Vector2 anchor, Vector2 size, Vector2 offset, UiColor face)
    {
        var obj = Element(parent, name, anchor, size, offset);
        Image(obj, face, ServiceSprites.RoundedFace);
        var button = obj.Add<UiButton>();
        if (caption.Length > 0)
        {
            var label = Label(obj, "Caption", caption, size.Y * 0.42f, new Vector2(0.5f, 0.5f), size);
            label.Color = TextColor;
        }
        return button;
    }

    /// <summary>A horizontal slider: a track, a fill area with its fill, and a round handle.</summary>
    public static UiSlider Slider(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, float min, float max, float start)
    {
        var obj = Element(parent, name, anchor, size, offset);
        Image(Element(obj, "Track", new Vector2(0.5f, 0.5f), new Vector2(size.X, size.Y * 0.35f)), RowColor, ServiceSprites.RoundedFace);
        var area = Element(obj, "Fill Area", new Vector2(0.5f, 0.5f), new Vector2(size.X, size.Y * 0.35f));
        var fill = Child(area, "Fill");
        UiRect.Of(fill).Stretch();
        Image(fill, Accent, ServiceSprites.RoundedFace).AcceptsPointer = false;
        var handleArea = Child(obj, "Handle Slide Area");
        UiRect.Of(handleArea).Stretch();
        var handle = Child(handleArea, "Handle");
        var handleRect = UiRect.Of(handle);
        handleRect.Size = new Vector2(size.Y, 0); // the handle spans the height; this makes it as wide
        Image(handle, TextColor, ServiceSprites.Knob).AcceptsPointer = false;
        // The whole slider takes the pointer: an invisible face over its area.
        Image(obj, UiColor.Clear);
        var slider = obj.Add<UiSlider>();
        slider.FillRect = UiRect.Of(fill);
        slider.HandleRect = handleRect;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueQuietly(start);
        return slider;
    }
}
