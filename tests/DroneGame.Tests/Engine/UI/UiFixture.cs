using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.UI;

namespace DroneGame.Tests.Engine.UI;

/// <summary>A world with a UI module and one overlay canvas at its 1920×1080 reference size.</summary>
internal sealed class UiFixture
{
    public UiFixture(Vector2? screen = null)
    {
        Ui = H.World.AddModule(new UiModule { ScreenSize = screen ?? new Vector2(1920, 1080) });
        CanvasObject = H.Spawn("Canvas");
        Canvas = CanvasObject.Add<UiCanvas>();
    }

    public EngineHarness H { get; } = new();
    public World World => H.World;
    public UiModule Ui { get; }
    public SceneObject CanvasObject { get; }
    public UiCanvas Canvas { get; }

    /// <summary>An element with an image, its pivot at the centre, placed by its bottom-left corner in canvas units from the parent's bottom left.</summary>
    public SceneObject Box(string name, float x, float y, float width, float height, SceneObject? parent = null)
    {
        var obj = new SceneObject(World, name);
        obj.SetParent(parent ?? CanvasObject, false);
        var rect = obj.Add<UiRect>();
        rect.Place(Anchor.BottomLeft, size: (width, height), offset: (x + width / 2, y + height / 2), pivot: Anchor.Centre);
        obj.Add<UiImage>();
        return obj;
    }

    public void Down(int id, float x, float y) { Ui.PointerDown(id, new Vector2(x, y)); H.Frame(); }
    public void Move(int id, float x, float y) { Ui.PointerMove(id, new Vector2(x, y)); H.Frame(); }
    public void Up(int id, float x, float y) { Ui.PointerUp(id, new Vector2(x, y)); H.Frame(); }
}

/// <summary>Counts and records what a control receives.</summary>
internal sealed class PointerProbe : Component, IPointerDownReceiver, IPointerUpReceiver, IPointerMoveReceiver, IPointerDragReceiver, IPointerHoverReceiver, IPointerClickReceiver
{
    public readonly List<string> Events = new();
    public readonly List<PointerEvent> Received = new();
    public int Held; // per control, like a hold button: down sets, up clears

    public bool IsHeldDown => Held > 0;

    public void PointerDown(in PointerEvent e) { Add("down", e); Held = 1; }
    public void PointerUp(in PointerEvent e) { Add("up", e); Held = 0; }
    public void PointerMove(in PointerEvent e) => Add("move", e);
    public void PointerDrag(in PointerEvent e) => Add("drag", e);
    public void PointerEnter(in PointerEvent e) => Add("enter", e);
    public void PointerExit(in PointerEvent e) => Add("exit", e);
    public void PointerClick(in PointerEvent e) => Add("click", e);

    private void Add(string kind, in PointerEvent e)
    {
        Events.Add($"{kind} {e.PointerId}");
        Received.Add(e);
    }
}
