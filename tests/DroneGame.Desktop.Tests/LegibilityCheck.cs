using System.Globalization;
using DroneGame.Engine;
using DroneGame.Engine.UI;

namespace DroneGame.Desktop.Tests;

/// <summary>
/// What a player would find hard to read on the screen as drawn: text too small, a text or a control cut by the
/// screen's edge, a line wider than its box, a line partly covered by a panel drawn after it, and texts and
/// controls drawn over each other. Something drawn over
/// another is fine when a shade or panel drawn between them hides the lower one there (a prompt over the lobby), or when
/// one is part of the other (a button's caption). Invisible hit areas (the stick's region, the steer area) are not
/// drawn and not checked; a control as large as a quarter of the screen is a drag area, which buttons lie on.
/// </summary>
internal static class LegibilityCheck
{
    /// <summary>The smallest text, in window pixels, that reads without leaning in.</summary>
    public const float SmallestText = 12f;

    /// <summary>A graphic at least this opaque hides what it covers.</summary>
    private const float Hiding = 0.5f;

    private const float Slack = 1.5f;

    private readonly record struct Drawn(SceneObject Owner, PixelRect Box, int Index, string What);

    /// <summary>One line per fault found, naming the objects by path; empty when the screen reads well.</summary>
    public static List<string> Problems(World world)
    {
        var ui = UiModule.For(world);
        var drawn = new List<UiGraphic>();
        ui.CollectDrawList(drawn);
        var screen = new PixelRect(0, 0, ui.ScreenSize.X, ui.ScreenSize.Y);
        var problems = new List<string>();
        var items = new List<Drawn>();
        var seenControls = new HashSet<SceneObject>();

        for (int i = 0; i < drawn.Count; i++)
        {
            var g = drawn[i];
            if (g.Canvas is not { IsWorldSpace: false } || g.DrawColor.A < 0.05f) continue;
            if (g is UiText text && text.Text.Trim().Length > 0)
                CheckText(text, i, screen, problems, items);
            else if (g.AcceptsPointer && IsControl(g.Owner) && seenControls.Add(g.Owner))
            {
                var rect = g.Rect.ScreenRect;
                if (rect.Width * rect.Height > screen.Width * screen.Height / 4) continue;
                if (Straddles(rect, screen)) problems.Add($"the control {Name(g.Owner)} reaches off the screen ({Show(rect)})");
                if (!Off(rect, screen)) items.Add(new Drawn(g.Owner, rect, i, "the control"));
            }
        }

        foreach (var line in items)
            if (line.What != "the control" && PartlyCovered(drawn, line, screen) is { } cover)
                problems.Add($"{line.What} {Name(line.Owner)} is cut by {Name(cover)}");

        for (int i = 0; i < items.Count; i++)
            for (int j = i + 1; j < items.Count; j++)
            {
                Drawn a = items[i], b = items[j];
                if (a.Owner == b.Owner || IsUnder(a.Owner, b.Owner) || IsUnder(b.Owner, a.Owner)) continue;
                float w = MathF.Min(a.Box.Max.X, b.Box.Max.X) - MathF.Max(a.Box.X, b.Box.X);
                float h = MathF.Min(a.Box.Max.Y, b.Box.Max.Y) - MathF.Max(a.Box.Y, b.Box.Y);
                if (w <= Slack || h <= Slack) continue;
                var (lower, upper) = a.Index <= b.Index ? (a, b) : (b, a);
                var overlap = new PixelRect(MathF.Max(a.Box.X, b.Box.X), MathF.Max(a.Box.Y, b.Box.Y), w, h);
                if (HiddenBetween(drawn, lower, upper, overlap)) continue;
                problems.Add($"{upper.What} {Name(upper.Owner)} lies over {lower.What} {Name(lower.Owner)} ({w:0}×{h:0} px)");
            }
        return problems;
    }

    private static void CheckText(UiText text, int index, PixelRect screen, List<string> problems, List<Drawn> items)
    {
        float size = text.ScreenFontSize;
        string name = Name(text.Owner);
        if (size < SmallestText)
            problems.Add($"the text {name} is {size:0.#} px tall, under {SmallestText} px");
        var rect = text.Rect.ScreenRect;
        var shown = text.Lines;
        for (int i = 0; i < shown.Count; i++)
        {
            string line = shown[i].Trim();
            if (line.Length == 0) continue;
            float width = UiText.Measure(shown[i], size);
            var topLeft = text.LineTopLeft(i, width);
            var box = new PixelRect(topLeft.X, topLeft.Y - size, width, size);
            if (width > rect.Width + Slack)
                problems.Add($"the text {name} line '{line}' is {width:0} px wide in a box of {rect.Width:0} px");
            if (Straddles(box, screen))
                problems.Add($"the text {name} line '{line}' reaches off the screen ({Show(box)})");
            if (!Off(box, screen)) items.Add(new Drawn(text.Owner, box, index, $"the text '{line}' of"));
        }
    }

    /// <summary>
    /// The first opaque graphic drawn after a line of text that covers part of it but not all; null when none does.
    /// A panel of a sixth of the screen or more is a panel opened over the page, which covers the page by design.
    /// </summary>
    private static SceneObject? PartlyCovered(List<UiGraphic> drawn, Drawn line, PixelRect screen)
    {
        for (int k = line.Index + 1; k < drawn.Count; k++)
        {
            var g = drawn[k];
            if (g is UiText || g.DrawColor.A < Hiding || g.Canvas is not { IsWorldSpace: false } || IsUnder(g.Owner, line.Owner)) continue;
            var r = g.Rect.ScreenRect;
            if (r.Width * r.Height >= screen.Width * screen.Height / 6) return null;
            float w = MathF.Min(r.Max.X, line.Box.Max.X) - MathF.Max(r.X, line.Box.X);
            float h = MathF.Min(r.Max.Y, line.Box.Max.Y) - MathF.Max(r.Y, line.Box.Y);
            if (w <= Slack || h <= Slack) continue;
            bool all = r.X <= line.Box.X && r.Y <= line.Box.Y && r.Max.X >= line.Box.Max.X && r.Max.Y >= line.Box.Max.Y;
            return all ? null : g.Owner;
        }
        return null;
    }

    /// <summary>Whether a graphic drawn after the lower item and before the upper one, and not part of the upper one, hides where they overlap.</summary>
    private static bool HiddenBetween(List<UiGraphic> drawn, Drawn lower, Drawn upper, PixelRect overlap)
    {
        for (int k = lower.Index + 1; k < upper.Index; k++)
        {
            var g = drawn[k];
            if (g is UiText || g.DrawColor.A < Hiding || g.Canvas is not { IsWorldSpace: false }) continue;
            if (g.Owner == upper.Owner || IsUnder(g.Owner, upper.Owner)) continue;
            var r = g.Rect.ScreenRect;
            if (r.X <= overlap.X && r.Y <= overlap.Y && r.Max.X >= overlap.Max.X && r.Max.Y >= overlap.Max.Y) return true;
        }
        return false;
    }

    /// <summary>Something a press acts on: a button, a slider, a field, a stick or a hold button.</summary>
    private static bool IsControl(SceneObject obj)
    {
        foreach (var c in obj.Components)
            if (c.IsRunning && c is IPointerClickReceiver or IPointerDownReceiver) return true;
        return false;
    }

    /// <summary>Partly on the screen and partly off it: cut by its edge. Something wholly off it (a card of a carousel waiting its turn) is not seen.</summary>
    private static bool Straddles(PixelRect r, PixelRect screen)
    {
        bool inside = r.X >= screen.X - Slack && r.Y >= screen.Y - Slack && r.Max.X <= screen.Max.X + Slack && r.Max.Y <= screen.Max.Y + Slack;
        return !inside && !Off(r, screen);
    }

    private static bool Off(PixelRect r, PixelRect screen) => r.Max.X <= screen.X || r.X >= screen.Max.X || r.Max.Y <= screen.Y || r.Y >= screen.Max.Y;

    private static bool IsUnder(SceneObject obj, SceneObject ancestor)
    {
        for (var o = obj.Parent; o is not null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }

    private static string Name(SceneObject obj) => obj.Parent is null ? obj.Name : Name(obj.Parent) + "/" + obj.Name;

    private static string Show(PixelRect r) => string.Create(CultureInfo.InvariantCulture, $"{r.X:0},{r.Y:0} {r.Width:0}×{r.Height:0}");
}
