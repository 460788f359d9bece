using System.Numerics;

namespace DroneGame.Engine.UI;

/// <summary>
/// An element's rectangle within its parent's, in canvas units. The anchors (0-1 of the parent's rectangle)
/// give a box; the size is the box's size plus <see cref="Size"/>; the pivot (0-1 of the element) sits at the
/// box's point under the same fraction, moved by <see cref="Offset"/> (the transform's local x and y).
/// The transform's local scale scales the element and its children about the pivot; rotation is not used.
/// Objects without a rectangle between an element and its canvas take their parent's rectangle.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    /// <summary>Added to the anchor box's size: with equal anchors it is the element's size.</summary>
    public Vector2 Size = new(100, 100);

    /// <summary>Moves the drawn rectangle without moving the layout (shake).</summary>
    public Vector2 AnimationOffset { get; set; }
    /// <summary>Scales the drawn rectangle and its children about the pivot (pulse).</summary>
    public float AnimationScale { get; set; } = 1f;

    /// <summary>The rectangle of an object, added when it has none.</summary>
    public static UiRect Of(SceneObject obj) => obj.Get<UiRect>() ?? obj.Add<UiRect>();

    /// <summary>The pivot's offset from its anchor point: the transform's local x and y.</summary>
    public Vector2 Offset
    {
        get
        {
            var p = Transform.LocalPosition;
            return new Vector2(p.X, p.Y);
        }
        set => Transform.LocalPosition = new Vector3(value.X, value.Y, Transform.LocalPosition.Z);
    }

    /// <summary>Fills the parent, <paramref name="inset"/> canvas units in from each edge (negative reaches out); pivot at the centre, no offset.</summary>
    public UiRect Stretch(float inset = 0f) => Span(Anchor.BottomLeft, Anchor.TopRight, inset);

    /// <summary>
    /// Covers the part of the parent between two anchor points (<paramref name="from"/> the bottom-left one),
    /// <paramref name="inset"/> canvas units in from each edge; pivot at the centre, no offset.
    /// </summary>
    public UiRect Span(Anchor from, Anchor to, float inset = 0f)
    {
        if (from.X > to.X || from.Y > to.Y)
            throw new ArgumentException($"'{Owner.Name}': the span's first anchor {from} lies above or right of its second {to}", nameof(from));
        if (!float.IsFinite(inset)) throw new ArgumentOutOfRangeException(nameof(inset), $"'{Owner.Name}': the inset is {inset}");
        AnchorMin = from.ToVector2();
        AnchorMax = to.ToVector2();
        Pivot = Anchor.Centre.ToVector2();
        Size = new Vector2(-2f * inset);
        Offset = Vector2.Zero;
        return this;
    }

    /// <summary>
    /// A fixed-size element hung at an anchor point of its parent: its pivot (the same point of itself unless
    /// given) sits on that point, moved by <paramref name="offset"/> canvas units (x right, y up).
    /// </summary>
    public UiRect Place(Anchor anchor, (float Width, float Height) size, (float X, float Y) offset = default, Anchor? pivot = null)
    {
        if (!(size.Width >= 0f) || !(size.Height >= 0f) || float.IsInfinity(size.Width) || float.IsInfinity(size.Height))
            throw new ArgumentOutOfRangeException(nameof(size), $"'{Owner.Name}': a size is never negative; got {size}");
        if (!float.IsFinite(offset.X) || !float.IsFinite(offset.Y))
            throw new ArgumentOutOfRangeException(nameof(offset), $"'{Owner.Name}': the offset is {offset}");
        AnchorMin = AnchorMax = anchor.ToVector2();
        Pivot = (pivot ?? anchor).ToVector2();
        Size = new Vector2(size.Width, size.Height);
        Offset = new Vector2(offset.X, offset.Y);
        return this;
    }

    public UiCanvas? Canvas => FindCanvas(Owner);

    /// <summary>The rectangle in canvas units from the canvas's bottom-left corner, scales included.</summary>
    public PixelRect CanvasRect
    {
        get
        {
            Frame(Owner, out var pivotPos, out var size, out var scale, out var pivot, out _);
            var scaled = size * scale;
            return PixelRect.FromMinSize(pivotPos - pivot * scaled, scaled);
        }
    }

    /// <summary>The element's own size in its local units (before scales).</summary>
    public Vector2 CanvasSize
    {
        get
        {
            Frame(Owner, out _, out var size, out _, out _, out _);
            return size;
        }
    }

    /// <summary>The rectangle in screen pixels (origin bottom left, y up); on a world-space canvas, in canvas units.</summary>
    public PixelRect ScreenRect
    {
        get
        {
            var r = CanvasRect;
            var canvas = Canvas;
            float s = canvas?.ScaleFactor ?? 1f;
            return new PixelRect(r.X * s, r.Y * s, r.Width * s, r.Height * s);
        }
    }

    /// <summary>The pivot's screen position in pixels. Setting it moves the element there (through its offset).</summary>
    public Vector2 ScreenPosition
    {
        get
        {
            Frame(Owner, out var pivotPos, out _, out _, out _, out _);
            return pivotPos * (Canvas?.ScaleFactor ?? 1f);
        }
        set
        {
            if (float.IsNaN(value.X) || float.IsNaN(value.Y)) return;
            Frame(Owner, out var pivotPos, out _, out _, out _, out var parentScale);
            float s = Canvas?.ScaleFactor ?? 1f;
            var delta = value / s - pivotPos;
            var ps = new Vector2(parentScale.X == 0 ? 1 : parentScale.X, parentScale.Y == 0 ? 1 : parentScale.Y);
            Offset += delta / ps;
        }
    }

    /// <summary>Screen pixels per unit of this element's own size (canvas scale × every local scale); canvas units on a world-space canvas.</summary>
    public Vector2 PixelsPerUnit
    {
        get
        {
            Frame(Owner, out _, out _, out var scale, out _, out _);
            return scale * (Canvas?.ScaleFactor ?? 1f);
        }
    }

    /// <summary>Whether a screen point lies in the element (overlay canvases).</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => ScreenRect.Contains(screenPoint);

    /// <summary>The four corners in world coordinates for a world-space canvas (bottom left, bottom right, top right, top left).</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var canvas = Canvas;
        var r = CanvasRect;
        if (canvas is null || corners.Length < 4) return;
        corners[0] = canvas.CanvasToWorld(r.Min);
        corners[1] = canvas.CanvasToWorld(new Vector2(r.X + r.Width, r.Y));
        corners[2] = canvas.CanvasToWorld(r.Max);
        corners[3] = canvas.CanvasToWorld(new Vector2(r.X, r.Y + r.Height));
    }

    internal static UiCanvas? FindCanvas(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            var c = o.Get<UiCanvas>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>
    /// The layout of an object in canvas units: its pivot position, its own size, the scale from its
    /// units to canvas units, its pivot, and its parent's scale.
    /// </summary>
    private static void Frame(SceneObject obj, out Vector2 pivotPos, out Vector2 size, out Vector2 scale, out Vector2 pivot, out Vector2 parentScale)
    {
        var canvas = obj.Get<UiCanvas>();
        if (canvas is not null || obj.Parent is null)
        {
            size = canvas?.Size ?? Vector2.Zero;
            pivot = canvas is { IsWorldSpace: true } ? canvas.WorldPivot : Vector2.Zero;
            pivotPos = pivot * size;
            scale = Vector2.One;
            parentScale = Vector2.One;
            return;
        }
        Frame(obj.Parent, out var pp, out var ps, out var psc, out var ppivot, out _);
        parentScale = psc;
        var rect = obj.Get<UiRect>();
        if (rect is null)
        {
            pivotPos = pp;
            size = ps;
            scale = psc;
            pivot = ppivot;
            return;
        }
        var parentMin = -ppivot * ps;
        var boxMin = parentMin + rect.AnchorMin * ps;
        var boxMax = parentMin + rect.AnchorMax * ps;
        size = boxMax - boxMin + rect.Size;
        pivot = rect.Pivot;
        var local = Vector2.Lerp(boxMin, boxMax, rect.Pivot) + rect.Offset + rect.AnimationOffset;
        pivotPos = pp + local * psc;
        var ls = obj.Transform.LocalScale;
        scale = psc * new Vector2(ls.X, ls.Y) * rect.AnimationScale;
    }
}
