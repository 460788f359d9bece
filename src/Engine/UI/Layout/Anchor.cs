using System.Numerics;

namespace DroneGame.Engine.UI;

/// <summary>
/// A point of a rectangle as fractions of its width and height from its bottom-left corner: where an element
/// hangs in its parent, or the element's own pivot. A type of its own, so it cannot stand in for a size or an offset.
/// </summary>
public readonly record struct Anchor
{
    public static readonly Anchor BottomLeft = new(0f, 0f);
    public static readonly Anchor Bottom = new(0.5f, 0f);
    public static readonly Anchor BottomRight = new(1f, 0f);
    public static readonly Anchor Left = new(0f, 0.5f);
    public static readonly Anchor Centre = new(0.5f, 0.5f);
    public static readonly Anchor Right = new(1f, 0.5f);
    public static readonly Anchor TopLeft = new(0f, 1f);
    public static readonly Anchor Top = new(0.5f, 1f);
    public static readonly Anchor TopRight = new(1f, 1f);

    private Anchor(float x, float y)
    {
        X = x;
        Y = y;
    }

    /// <summary>Fraction of the width from the left edge (0-1).</summary>
    public float X { get; }

    /// <summary>Fraction of the height from the bottom edge (0-1).</summary>
    public float Y { get; }

    /// <summary>A point between the named ones; fractions outside 0-1 (pixels passed by mistake) are refused.</summary>
    public static Anchor At(float x, float y)
    {
        if (!(x >= 0f && x <= 1f) || !(y >= 0f && y <= 1f))
            throw new ArgumentOutOfRangeException(nameof(x), $"an anchor is a fraction of its rectangle, 0 to 1; got ({x}, {y})");
        return new Anchor(x, y);
    }

    public Vector2 ToVector2() => new(X, Y);

    public override string ToString() => $"({X}, {Y})";
}
