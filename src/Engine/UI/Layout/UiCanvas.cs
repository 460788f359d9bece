using System.Numerics;

namespace DroneGame.Engine.UI;

/// <summary>Screen overlay (pixels, origin bottom left) or a flat panel placed in the world.</summary>
public enum UiRenderMode { ScreenOverlay, WorldSpace }

/// <summary>How an overlay canvas turns canvas units into pixels.</summary>
public enum UiScaleMode { ConstantPixelSize, ScaleWithScreenSize }

/// <summary>
/// The root of a tree of UI elements. An overlay canvas covers the screen; its unit is a reference-resolution
/// pixel scaled with the window. A world-space canvas is a rectangle of <see cref="WorldSize"/> units in its
/// object's local plane (x right, y up), placed and scaled by its transform. Higher sort orders draw on top
/// and take pointers first.
/// </summary>
public sealed class UiCanvas : Component
{
    public UiRenderMode Mode = UiRenderMode.ScreenOverlay;
    public int SortOrder;
    public UiScaleMode ScaleMode = UiScaleMode.ScaleWithScreenSize;
    /// <summary>The screen size the layout was made for.</summary>
    public Vector2 ReferenceResolution = new(1920, 1080);
    /// <summary>0 scales with the width, 1 with the height, between blends the two.</summary>
    public float MatchWidthOrHeight = 0.5f;
    /// <summary>Pixels per canvas unit in constant pixel size mode.</summary>
    public float ConstantScale = 1f;
    /// <summary>Size of a world-space canvas in its local units.</summary>
    public Vector2 WorldSize = new(100, 100);
    /// <summary>Point of a world-space canvas at its object's origin (0-1 of its size).</summary>
    public Vector2 WorldPivot = new(0.5f, 0.5f);

    private UiModule? _module;

    public bool IsWorldSpace => Mode == UiRenderMode.WorldSpace;

    /// <summary>The screen size of the UI module (the reference resolution without one).</summary>
    public Vector2 ScreenSize => _module?.ScreenSize ?? World.GetModule<UiModule>()?.ScreenSize ?? ReferenceResolution;

    /// <summary>Pixels per canvas unit (1 for world-space canvases).</summary>
    public float ScaleFactor
    {
        get
        {
            if (IsWorldSpace) return 1f;
            if (ScaleMode == UiScaleMode.ConstantPixelSize) return ConstantScale > 0 ? ConstantScale : 1f;
            var screen = ScreenSize;
            if (ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0 || screen.X <= 0 || screen.Y <= 0) return 1f;
            float logWidth = MathF.Log2(screen.X / ReferenceResolution.X);
            float logHeight = MathF.Log2(screen.Y / ReferenceResolution.Y);
            float match = System.Math.Clamp(MatchWidthOrHeight, 0f, 1f);
            return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
        }
    }

    /// <summary>The canvas's size in canvas units.</summary>
    public Vector2 Size => IsWorldSpace ? WorldSize : ScreenSize / ScaleFactor;

    /// <summary>A point of a world-space canvas (canvas units from its bottom-left corner) in world coordinates.</summary>
    public Vector3 CanvasToWorld(Vector2 canvasPoint)
    {
        var local = canvasPoint - WorldPivot * WorldSize;
        return Transform.TransformPoint(new Vector3(local.X, local.Y, 0f));
    }

    protected internal override void OnEnable()
    {
        _module = UiModule.For(World);
        _module.Register(this);
    }

    protected internal override void OnDisable() => _module?.Unregister(this);
}
