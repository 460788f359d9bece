using DroneGame.Engine.Rendering;

namespace DroneGame.Engine.Cameras;

/// <summary>
/// The world's cameras: the screen size they draw on, the live main camera, the order they draw in,
/// and the virtual cameras that move them (updated after the late frame hooks, before the draw).
/// </summary>
public sealed class CameraSystem : WorldModule
{
    private readonly List<Camera> _drawOrder = new();
    private long _enableCounter;

    internal SlotList<Camera> Cameras { get; } = new();
    internal SlotList<VirtualCamera> VirtualCameras { get; } = new();

    /// <summary>The world's camera module, added on first use.</summary>
    public static CameraSystem Of(World world) => world.GetModule<CameraSystem>() ?? world.AddModule(new CameraSystem());

    /// <summary>Screen size in pixels; the window sets it every frame (1280x720 until then).</summary>
    public int ScreenWidth { get; private set; } = 1280;
    public int ScreenHeight { get; private set; } = 720;

    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = System.Math.Max(1, width);
        ScreenHeight = System.Math.Max(1, height);
    }

    /// <summary>
    /// The running camera marked main (the highest depth if several, then the last enabled); null when
    /// there is none. Looked up at every use, so it follows cameras switched on and off.
    /// </summary>
    public Camera? Main
    {
        get
        {
            Camera? best = null;
            for (int i = 0; i < Cameras.Count; i++)
            {
                var c = Cameras[i];
                if (!c.IsMain || !c.IsRunning) continue;
                if (best is null || c.Depth > best.Depth || (c.Depth == best.Depth && c.EnableOrder > best.EnableOrder)) best = c;
            }
            return best;
        }
    }

    /// <summary>The live main camera of a world, or null.</summary>
    public static Camera? MainOf(World world) => world.GetModule<CameraSystem>()?.Main;

    /// <summary>Running cameras from the lowest depth to the highest (ties: the earlier enabled first).</summary>
    public IReadOnlyList<Camera> DrawOrder
    {
        get
        {
            _drawOrder.Clear();
            for (int i = 0; i < Cameras.Count; i++)
                if (Cameras[i].IsRunning) _drawOrder.Add(Cameras[i]);
            // Insertion sort: a handful of cameras, no allocation.
            for (int i = 1; i < _drawOrder.Count; i++)
            {
                var c = _drawOrder[i];
                int j = i - 1;
                while (j >= 0 && Before(c, _drawOrder[j]))
                {
                    _drawOrder[j + 1] = _drawOrder[j];
                    j--;
                }
                _drawOrder[j + 1] = c;
            }
            return _drawOrder;
        }
    }

    private static bool Before(Camera a, Camera b) => a.Depth < b.Depth || (a.Depth == b.Depth && a.EnableOrder < b.EnableOrder);

    internal long NextEnableOrder() => ++_enableCounter;

    protected internal override void OnBeforeDraw()
    {
        for (int i = 0; i < VirtualCameras.Count; i++)
        {
            var v = VirtualCameras[i];
            if (v.IsRunning) v.Apply(this);
        }
    }
}
