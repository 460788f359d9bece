namespace DroneGame.Engine.UI;

/// <summary>Something drawn on a canvas (an image or a text); it is also what pointers hit.</summary>
public abstract class UiGraphic : Component
{
    /// <summary>The colour the scene or the game sets (alpha included).</summary>
    public UiColor Color = UiColor.White;

    /// <summary>Whether pointers hit this graphic; a hit graphic hides everything beneath it from the pointer.</summary>
    public bool AcceptsPointer = true;

    /// <summary>A tint that controls set for their state (pressed, disabled); multiplied into the colour when drawn.</summary>
    public UiColor StateTint { get; set; } = UiColor.White;

    /// <summary>An alpha factor that the animator sets (blink).</summary>
    public float AnimationAlpha { get; set; } = 1f;

    /// <summary>The alpha channel of the colour alone.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>The colour to draw with: colour × state tint, alpha × animation alpha.</summary>
    public UiColor DrawColor
    {
        get
        {
            var c = Color * StateTint;
            return c with { A = c.A * AnimationAlpha };
        }
    }

    /// <summary>The element's rectangle (added when missing).</summary>
    public UiRect Rect => UiRect.Of(Owner);

    /// <summary>The canvas this graphic is on, or null when none is above it.</summary>
    public UiCanvas? Canvas => UiRect.FindCanvas(Owner);
}
