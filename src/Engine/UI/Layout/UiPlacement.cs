namespace DroneGame.Engine.UI;

/// <summary>
/// Placing UI elements by named values while a scene is built, each returning the object for the next call:
/// <c>hud.Child("FireButton").Place(anchor: Anchor.BottomRight, size: (160, 160), offset: (-40, 40))</c>.
/// The object gets a rectangle when it has none.
/// </summary>
public static class UiPlacement
{
    /// <inheritdoc cref="UiRect.Place"/>
    public static SceneObject Place(this SceneObject obj, Anchor anchor, (float Width, float Height) size, (float X, float Y) offset = default, Anchor? pivot = null)
    {
        UiRect.Of(obj).Place(anchor, size, offset, pivot);
        return obj;
    }

    /// <inheritdoc cref="UiRect.Stretch"/>
    public static SceneObject Stretch(this SceneObject obj, float inset = 0f)
    {
        UiRect.Of(obj).Stretch(inset);
        return obj;
    }

    /// <inheritdoc cref="UiRect.Span"/>
    public static SceneObject Span(this SceneObject obj, Anchor from, Anchor to, float inset = 0f)
    {
        UiRect.Of(obj).Span(from, to, inset);
        return obj;
    }
}
