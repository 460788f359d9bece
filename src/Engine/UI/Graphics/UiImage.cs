using DroneGame.Engine.Cameras;

namespace DroneGame.Engine.UI;

/// <summary>How an image is cut by its fill amount.</summary>
public enum UiFillMethod { None, Horizontal, Vertical, Radial }

/// <summary>Where a fill starts: Left/Right for horizontal, Bottom/Top for vertical, the start edge's direction for radial.</summary>
public enum UiFillOrigin { Left, Right, Bottom, Top }

/// <summary>The outline an image is drawn in.</summary>
public enum UiImageShape
{
    /// <summary>The element's whole rectangle.</summary>
    Rectangle,
    /// <summary>The ellipse that fits the rectangle (a circle in a square): a round radar, a round badge.</summary>
    Ellipse,
}

/// <summary>
/// A sprite, a camera's picture or a plain colour over the element's rectangle, optionally cut by a fill amount
/// and drawn in a round <see cref="Shape"/>.
/// </summary>
public sealed class UiImage : UiGraphic
{
    private float _fillAmount = 1f;

    /// <summary>The sprite; none draws the colour alone.</summary>
    public Sprite? Sprite;

    /// <summary>A camera's picture shown in place of the sprite, tinted by the colour, as it was drawn this frame.</summary>
    public CameraPicture? Picture;

    /// <summary>
    /// Rectangle, or the ellipse inside the rectangle: outside it nothing is drawn. A round image shows a radial
    /// fill and no linear fill or nine-slice border.
    /// </summary>
    public UiImageShape Shape = UiImageShape.Rectangle;

    public UiFillMethod FillMethod = UiFillMethod.None;
    public UiFillOrigin FillOrigin = UiFillOrigin.Left;
    /// <summary>Radial fills grow clockwise when true.</summary>
    public bool FillClockwise = true;

    /// <summary>A sprite that a control shows in place of <see cref="Sprite"/> for its state (sprite swap); null shows the sprite.</summary>
    public Sprite? OverrideSprite { get; set; }

    /// <summary>The sprite to draw.</summary>
    public Sprite? DrawSprite => OverrideSprite ?? Sprite;

    /// <summary>Part of the image shown, kept within 0 to 1 (NaN reads as 0).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : System.Math.Clamp(value, 0f, 1f);
    }

    /// <summary>For a horizontal or vertical fill: the shown part in screen pixels and in sprite coordinates (0-1, y up). Without a linear fill, the whole.</summary>
    public void GetLinearFill(out PixelRect screen, out PixelRect uv)
    {
        var r = Rect.ScreenRect;
        float f = FillMethod == UiFillMethod.None || FillMethod == UiFillMethod.Radial ? 1f : _fillAmount;
        if (FillMethod == UiFillMethod.Vertical)
        {
            bool fromTop = FillOrigin == UiFillOrigin.Top;
            screen = new PixelRect(r.X, fromTop ? r.Y + r.Height * (1 - f) : r.Y, r.Width, r.Height * f);
            uv = new PixelRect(0, fromTop ? 1 - f : 0, 1, f);
            return;
        }
        bool fromRight = FillMethod == UiFillMethod.Horizontal && FillOrigin == UiFillOrigin.Right;
        screen = new PixelRect(fromRight ? r.X + r.Width * (1 - f) : r.X, r.Y, r.Width * f, r.Height);
        uv = new PixelRect(fromRight ? 1 - f : 0, 0, f, 1);
    }

    /// <summary>For a radial fill: the start angle (degrees, counter-clockwise from +x) and the signed sweep (negative is clockwise).</summary>
    public void GetRadialFill(out float startDegrees, out float sweepDegrees)
    {
        startDegrees = FillOrigin switch
        {
            UiFillOrigin.Right => 0f,
            UiFillOrigin.Top => 90f,
            UiFillOrigin.Left => 180f,
            _ => 270f,
        };
        float sweep = 360f * (FillMethod == UiFillMethod.Radial ? _fillAmount : 1f);
        sweepDegrees = FillClockwise ? -sweep : sweep;
    }
}
