using System.Numerics;
using DroneGame.Engine.Input;

namespace DroneGame.Engine.UI;

/// <summary>
/// UI pointer routing and the draw list. The desktop layer and tests queue pointer and text events at
/// any time on the main thread; the module delivers them in order at the input point of the frame (also
/// at time scale 0): a down goes to the topmost element under the pointer that accepts pointers, its up to
/// the receiver that took the down, moves to the element under the pointer whether pressed or not, drags to
/// the element that took the down. Each pointer is tracked on its own. Hidden or disabled receivers get nothing.
/// </summary>
public sealed class UiModule : WorldModule
{
    private enum EventKind : byte { Down, Up, Move, Text, Key }

    private struct QueuedEvent
    {
        public EventKind Kind;
        public int PointerId;
        public Vector2 Position;
        public char Character;
        public UiEditKey Key;
    }

    private sealed class PointerState
    {
        public int Id;
        public bool Known;
        public bool Down;
        public Vector2 Position;
        public Vector2 PressPosition;
        public SceneObject? PressHit;
        public IPointerUpReceiver? UpReceiver;
        public IPointerClickReceiver? ClickReceiver;
        public IPointerDragReceiver? DragReceiver;
        public IPointerHoverReceiver? Hover;
    }

    private readonly List<UiCanvas> _canvases = new();
    private readonly List<UiGraphic> _order = new();
    private readonly List<UiGraphic> _drawList = new();
    private List<QueuedEvent> _queue = new();
    private List<QueuedEvent> _processing = new();
    private readonly List<PointerState> _pointers = new();
    private ITextReceiver? _focus;

    /// <summary>The window's size in pixels; the desktop layer keeps it current.</summary>
    public Vector2 ScreenSize { get; set; } = new(1920, 1080);

    /// <summary>The module of the world, added on first use.</summary>
    public static UiModule For(World world) => world.GetModule<UiModule>() ?? world.AddModule(new UiModule());

    /// <summary>Overlay and world-space canvases that are enabled, in draw order (sort order, then enabling order).</summary>
    public IReadOnlyList<UiCanvas> Canvases => _canvases;

    /// <summary>Graphics to draw this frame, bottom first; rebuilt just before the draw.</summary>
    public IReadOnlyList<UiGraphic> DrawList => _drawList;

    /// <summary>The text field that takes typed text, or null.</summary>
    public ITextReceiver? Focus => _focus;

    // ---- feeding ----

    public void PointerDown(int pointerId, Vector2 screenPosition) => Queue(EventKind.Down, pointerId, screenPosition);
    public void PointerUp(int pointerId, Vector2 screenPosition) => Queue(EventKind.Up, pointerId, screenPosition);
    public void PointerMove(int pointerId, Vector2 screenPosition) => Queue(EventKind.Move, pointerId, screenPosition);

    /// <summary>A typed character for the focused text field (control characters are ignored there).</summary>
    public void TypeCharacter(char c) => _queue.Add(new QueuedEvent { Kind = EventKind.Text, Character = c });

    public void TypeText(string text)
    {
        foreach (var c in text) TypeCharacter(c);
    }

    public void PressEditKey(UiEditKey key) => _queue.Add(new QueuedEvent { Kind = EventKind.Key, Key = key });

    private void Queue(EventKind kind, int pointerId, Vector2 position)
    {
        if (float.IsNaN(position.X) || float.IsNaN(position.Y)) return;
        _queue.Add(new QueuedEvent { Kind = kind, PointerId = pointerId, Position = position });
    }

    // ---- queries ----

    /// <summary>Whether the pointer is down (as far as delivered events go).</summary>
    public bool IsPointerDown(int pointerId) => FindPointer(pointerId) is { Down: true };

    /// <summary>
    /// Hands a pressed pointer to another element, as if it had gone down there: the element's down receiver
    /// hears it at once and its up, click and drag receivers take the rest of the press. False (and nothing
    /// changes) when the pointer is not down. Lets a control move another under the finger and give it the press.
    /// </summary>
    public bool HandOverPress(int pointerId, SceneObject target)
    {
        var p = FindPointer(pointerId);
        if (p is not { Down: true }) return false;
        p.PressHit = target;
        p.UpReceiver = FindReceiver<IPointerUpReceiver>(target);
        p.ClickReceiver = FindReceiver<IPointerClickReceiver>(target);
        p.DragReceiver = FindReceiver<IPointerDragReceiver>(target);
        var down = FindReceiver<IPointerDownReceiver>(target);
        if (down is not null)
            Guard(down, new PointerEvent(p.Id, p.Position, Vector2.Zero, p.PressPosition, true, target), static (r, x) => r.PointerDown(x));
        return true;
    }

    /// <summary>The topmost graphic under a screen point that accepts pointers (overlay canvases), or null.</summary>
    public UiGraphic? HitTest(Vector2 screenPosition)
    {
        BuildOrder(_order);
        return HitTestOrdered(screenPosition);
    }

    /// <summary>Fills the list with the graphics to draw, bottom first (use <see cref="DrawList"/> inside a frame).</summary>
    public void CollectDrawList(List<UiGraphic> into) => BuildOrder(into);

    // ---- canvases ----

    internal void Register(UiCanvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void Unregister(UiCanvas canvas) => _canvases.Remove(canvas);

    internal void SetFocus(ITextReceiver? receiver)
    {
        if (_focus == receiver) return;
        var old = _focus;
        _focus = receiver;
        if (old is UiInputField field) field.LoseFocus();
    }

    // ---- the frame ----

    protected internal override void OnInputDispatch()
    {
        if (_queue.Count > 0)
        {
            (_queue, _processing) = (_processing, _queue);
            BuildOrder(_order);
            for (int i = 0; i < _processing.Count; i++)
            {
                Deliver(_processing[i]);
                if (i + 1 < _processing.Count) BuildOrder(_order); // a handler may have shown or hidden a panel
            }
            _processing.Clear();
        }
        // On-screen controls feed input devices; let their actions answer in this frame.
        World.GetModule<InputModule>()?.System.Update(World.Time.UnscaledTime);
    }

    protected internal override void OnBeforeDraw() => BuildOrder(_drawList);

    private void Deliver(in QueuedEvent e)
    {
        switch (e.Kind)
        {
            case EventKind.Text:
                if (_focus is Component { IsRunning: true }) Guard(_focus, e.Character, static (r, c) => r.TypeCharacter(c));
                return;
            case EventKind.Key:
                if (_focus is Component { IsRunning: true }) Guard(_focus, e.Key, static (r, k) => r.EditKey(k));
                return;
        }

        var p = GetPointer(e.PointerId);
        var delta = p.Known ? e.Position - p.Position : Vector2.Zero;
        p.Known = true;
        p.Position = e.Position;
        var hitGraphic = HitTestOrdered(e.Position);
        var hit = hitGraphic?.Owner;

        switch (e.Kind)
        {
            case EventKind.Down:
            {
                if (p.Down) ReleasePointer(p, hit, delta); // a second down without an up: end the first press
                UpdateHover(p, hit, delta);
                p.Down = true;
                p.PressPosition = e.Position;
                p.PressHit = hit;
                var ev = new PointerEvent(p.Id, e.Position, delta, e.Position, true, hit);
                var down = FindReceiver<IPointerDownReceiver>(hit);
                p.UpReceiver = FindReceiver<IPointerUpReceiver>(hit);
                p.ClickReceiver = FindReceiver<IPointerClickReceiver>(hit);
                p.DragReceiver = FindReceiver<IPointerDragReceiver>(hit);
                var text = FindReceiver<ITextReceiver>(hit);
                SetFocus(text);
                if (text is UiInputField field) field.TakeFocus();
                if (down is not null) Guard(down, ev, static (r, x) => r.PointerDown(x));
                break;
            }
            case EventKind.Move:
            {
                UpdateHover(p, hit, delta);
                var ev = new PointerEvent(p.Id, e.Position, delta, p.Down ? p.PressPosition : e.Position, p.Down, hit);
                var move = FindReceiver<IPointerMoveReceiver>(hit);
                if (move is not null) Guard(move, ev, static (r, x) => r.PointerMove(x));
                if (p.Down && p.DragReceiver is Component { IsRunning: true }) Guard(p.DragReceiver, ev, static (r, x) => r.PointerDrag(x));
                break;
            }
            case EventKind.Up:
            {
                if (!p.Down) { UpdateHover(p, hit, delta); break; }
                ReleasePointer(p, hit, delta);
                if (p.Id != 0) UpdateHover(p, null, delta); // a lifted finger is over nothing; the mouse stays where it is
                else UpdateHover(p, hit, delta);
                break;
            }
        }
    }

    private void ReleasePointer(PointerState p, SceneObject? hit, Vector2 delta)
    {
        var ev = new PointerEvent(p.Id, p.Position, delta, p.PressPosition, false, hit);
        var up = p.UpReceiver;
        var click = p.ClickReceiver;
        p.Down = false;
        p.UpReceiver = null;
        p.ClickReceiver = null;
        p.DragReceiver = null;
        p.PressHit = null;
        if (up is Component { IsRunning: true }) Guard(up, ev, static (r, x) => r.PointerUp(x));
        if (click is Component { IsRunning: true } && FindReceiver<IPointerClickReceiver>(hit) == click)
            Guard(click, ev, static (r, x) => r.PointerClick(x));
    }

    private void UpdateHover(PointerState p, SceneObject? hit, Vector2 delta)
    {
        var now = FindReceiver<IPointerHoverReceiver>(hit);
        if (now == p.Hover) return;
        var ev = new PointerEvent(p.Id, p.Position, delta, p.Down ? p.PressPosition : p.Position, p.Down, hit);
        var old = p.Hover;
        p.Hover = now;
        if (old is Component { IsRunning: true }) Guard(old, ev, static (r, x) => r.PointerExit(x));
        if (now is not null) Guard(now, ev, static (r, x) => r.PointerEnter(x));
    }

    private void Guard<TReceiver, TArg>(TReceiver receiver, TArg arg, Action<TReceiver, TArg> call)
    {
        try { call(receiver, arg); }
        catch (Exception ex) { World.ReportFailure($"{receiver} pointer handler failed", ex); }
    }

    /// <summary>The first running component of the kind on the object or its ancestors (up to the canvas).</summary>
    private static T? FindReceiver<T>(SceneObject? obj) where T : class
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T t && components[i].IsRunning) return t;
            if (o.Get<UiCanvas>() is not null) break;
        }
        return null;
    }

    private PointerState GetPointer(int id)
    {
        var p = FindPointer(id);
        if (p is not null) return p;
        p = new PointerState { Id = id };
        _pointers.Add(p);
        return p;
    }

    private PointerState? FindPointer(int id)
    {
        for (int i = 0; i < _pointers.Count; i++)
            if (_pointers[i].Id == id) return _pointers[i];
        return null;
    }

    private UiGraphic? HitTestOrdered(Vector2 screenPosition)
    {
        for (int i = _order.Count - 1; i >= 0; i--)
        {
            var g = _order[i];
            if (!g.AcceptsPointer) continue;
            var canvas = g.Canvas;
            if (canvas is null || canvas.IsWorldSpace) continue;
            if (g.Rect.ContainsScreenPoint(screenPosition)) return g;
        }
        return null;
    }

    /// <summary>Every running graphic of every enabled canvas: canvases by sort order, each tree depth first, children over parents.</summary>
    private void BuildOrder(List<UiGraphic> into)
    {
        into.Clear();
        SortCanvases();
        for (int i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (canvas.IsRunning) Visit(canvas.Owner, canvas, into);
        }
    }

    private static void Visit(SceneObject obj, UiCanvas canvas, List<UiGraphic> into)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is UiGraphic g && g.IsRunning) into.Add(g);
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var nested = child.Get<UiCanvas>();
            if (nested is not null && nested != canvas) continue; // nested canvases draw on their own
            Visit(child, canvas, into);
        }
    }

    /// <summary>Stable insertion sort by sort order (a handful of canvases; no allocation).</summary>
    private void SortCanvases()
    {
        for (int i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            int j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > c.SortOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = c;
        }
    }
}
