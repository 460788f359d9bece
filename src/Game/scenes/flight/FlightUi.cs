using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Scenes.Services;

namespace DroneGame.Game.Scenes.Flight;

/// <summary>Placement by name for the flight controls: an element's anchor, size, offset and pivot, and a few looks.</summary>
internal static class FlightUi
{
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopCentre = new(0.5f, 1f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static readonly UiColor Glass = new(0.04f, 0.07f, 0.12f, 0.72f);
    public static readonly UiColor Cyan = new(0.09f, 0.78f, 1f, 1f);

    /// <summary>A child placed at an anchor of its parent; the pivot is the anchor unless given.</summary>
    public static SceneObject Place(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default, Vector2? pivot = null)
    {
        var obj = UiKit.Child(parent, name);
        UiRect.Of(obj).Place(anchor, size, offset, pivot);
        return obj;
    }

    /// <summary>A child covering the part of its parent between two anchor corners.</summary>
    public static SceneObject Span(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax)
    {
        var obj = UiKit.Child(parent, name);
        var rect = UiRect.Of(obj);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Size = Vector2.Zero;
        rect.Offset = Vector2.Zero;
        return obj;
    }

    /// <summary>An image that takes the pointer without being seen.</summary>
    public static UiImage HitArea(SceneObject obj) => UiKit.Image(obj, UiColor.Clear);

    public static UiText Text(SceneObject parent, string name, string text, float size, Vector2 anchor, Vector2 box, Vector2 offset = default,
        UiTextAlign align = UiTextAlign.MiddleCenter) =>
        UiKit.Label(parent, name, text, size, anchor, box, offset, align);
}
