using System.Numerics;
using DroneGame.Engine.Physics;
using DroneGame.Engine.Rendering;

namespace DroneGame.Engine.Cameras;

/// <summary>What a camera paints before drawing the scene into its rectangle.</summary>
public enum CameraClear
{
    /// <summary>The scene's sky.</summary>
    Sky,
    /// <summary>The camera's <see cref="Camera.BackgroundColor"/>.</summary>
    SolidColor,
}

/// <summary>How a camera maps what it sees onto its rectangle.</summary>
public enum ProjectionMode
{
    /// <summary>Things shrink with distance, within <see cref="Camera.FieldOfView"/>.</summary>
    Perspective,
    /// <summary>Parallel rays: a view <see cref="Camera.OrthographicHeight"/> units tall at any distance (a radar, a map).</summary>
    Orthographic,
}

/// <summary>
/// A view from its object along the object's forward axis, drawn into a rectangle of the screen or, with a
/// <see cref="Picture"/>, of that picture. It draws only objects on the layers of its <see cref="CullingMask"/>.
/// Cameras draw in increasing <see cref="Depth"/>, so a higher one shows on top; cameras with a picture draw
/// before those on the screen, so the screen shows their pictures of the same frame.
/// </summary>
public sealed class Camera : Component, ISlotted
{
    private float _fieldOfView = 60f;
    private float _orthographicHeight = 10f;

    /// <summary>Vertical field of view in degrees (1 to 179).</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = System.Math.Clamp(value, 1f, 179f);
    }

    public ProjectionMode Projection { get; set; } = ProjectionMode.Perspective;

    /// <summary>Height of an orthographic view in world units (its width follows the aspect); kept positive.</summary>
    public float OrthographicHeight
    {
        get => _orthographicHeight;
        set => _orthographicHeight = float.IsFinite(value) && value > 1e-4f ? value : _orthographicHeight;
    }

    public bool IsOrthographic => Projection == ProjectionMode.Orthographic;

    /// <summary>The layers this camera draws, as a mask of <see cref="LayerNames"/> layers; every layer by default.</summary>
    public int CullingMask { get; set; } = LayerNames.AllLayers;

    /// <summary>Whether this camera draws what is on the layer.</summary>
    public bool DrawsLayer(int layer) => LayerNames.Contains(CullingMask, layer);

    /// <summary>Whether this camera draws the object (by the object's layer).</summary>
    public bool Draws(SceneObject obj) => DrawsLayer(obj.Layer);

    /// <summary>
    /// The picture this camera draws into instead of the screen, or null for the screen. Its rectangle,
    /// aspect and screen points are then in the picture's pixels.
    /// </summary>
    public CameraPicture? Picture { get; set; }

    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public float Depth { get; set; }
    public ViewportRect Viewport { get; set; } = ViewportRect.Full;

    /// <summary>Marks the scene's main camera; the live main camera is the running one so marked.</summary>
    public bool IsMain { get; set; }

    public CameraClear Clear { get; set; } = CameraClear.Sky;
    public Rgba BackgroundColor { get; set; } = Rgba.Black;

    int ISlotted.Slot { get; set; } = -1;

    internal long EnableOrder { get; private set; }

    protected internal override void OnEnable()
    {
        var system = CameraSystem.Of(World);
        EnableOrder = system.NextEnableOrder();
        system.Cameras.Add(this);
    }

    protected internal override void OnDisable() => CameraSystem.Of(World).Cameras.Remove(this);

    /// <summary>This camera's rectangle on the current screen (or in its picture), in pixels from the bottom left.</summary>
    public CameraPixelRect PixelRect
    {
        get
        {
            int width, height;
            if (Picture is { } picture) (width, height) = (picture.Width, picture.Height);
            else
            {
                var s = CameraSystem.Of(World);
                (width, height) = (s.ScreenWidth, s.ScreenHeight);
            }
            var v = Viewport;
            float x0 = System.Math.Clamp(v.X, 0f, 1f), y0 = System.Math.Clamp(v.Y, 0f, 1f);
            float x1 = System.Math.Clamp(v.X + v.Width, 0f, 1f), y1 = System.Math.Clamp(v.Y + v.Height, 0f, 1f);
            int px = (int)MathF.Round(x0 * width), py = (int)MathF.Round(y0 * height);
            return new CameraPixelRect(px, py,
                System.Math.Max(0, (int)MathF.Round(x1 * width) - px),
                System.Math.Max(0, (int)MathF.Round(y1 * height) - py));
        }
    }

    /// <summary>Width over height of the camera's rectangle.</summary>
    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Width > 0 && r.Height > 0 ? (float)r.Width / r.Height : 1f;
        }
    }

    private float TanHalfFov => MathF.Tan(FieldOfView * MathX.DegToRad * 0.5f);

    /// <summary>
    /// The ray from the near plane through a viewport point ((0,0) bottom left, (1,1) top right,
    /// (0.5, 0.5) the centre of the camera's rectangle). An orthographic camera's rays all run along its forward axis.
    /// </summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var rotation = Transform.Rotation;
        if (IsOrthographic)
        {
            float halfHeight = OrthographicHeight * 0.5f;
            var onNear = new Vector3((viewport.X * 2f - 1f) * halfHeight * Aspect, (viewport.Y * 2f - 1f) * halfHeight, NearClip);
            return new Ray(Transform.Position + Vector3.Transform(onNear, rotation), Vector3.Transform(Vector3.UnitZ, rotation));
        }
        float tan = TanHalfFov;
        var local = new Vector3((viewport.X * 2f - 1f) * tan * Aspect, (viewport.Y * 2f - 1f) * tan, 1f);
        var direction = Vector3.Normalize(Vector3.Transform(local, rotation));
        var origin = Transform.Position + Vector3.Transform(local * NearClip, rotation);
        return new Ray(origin, direction);
    }

    /// <summary>The ray through a screen pixel (origin bottom left).</summary>
    public Ray ScreenPointToRay(Vector2 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    /// <summary>
    /// Where a world point shows on the screen: x and y in pixels from the bottom left, z the distance
    /// in front of the camera along its forward axis (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var r = PixelRect;
        return new Vector3(r.X + v.X * r.Width, r.Y + v.Y * r.Height, v.Z);
    }

    /// <summary>Like <see cref="WorldToScreenPoint"/> in viewport fractions of the camera's rectangle.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        float depth = local.Z;
        if (IsOrthographic)
        {
            float height = OrthographicHeight;
            return new Vector3(0.5f + local.X / (height * Aspect), 0.5f + local.Y / height, depth);
        }
        float tan = TanHalfFov;
        float z = MathF.Abs(depth) < 1e-6f ? 1e-6f : depth;
        return new Vector3(0.5f + local.X / (z * tan * Aspect) * 0.5f, 0.5f + local.Y / (z * tan) * 0.5f, depth);
    }

    public Vector2 ScreenToViewportPoint(Vector2 screen)
    {
        var r = PixelRect;
        return new Vector2(r.Width > 0 ? (screen.X - r.X) / r.Width : 0.5f, r.Height > 0 ? (screen.Y - r.Y) / r.Height : 0.5f);
    }

    /// <summary>World to camera axes (left-handed, looking along +z), row-vector form.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(world, out var view);
            return view;
        }
    }

    /// <summary>Left-handed projection (perspective or orthographic) for this camera's rectangle.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float near = MathF.Max(NearClip, 1e-3f), far = MathF.Max(FarClip, NearClip + 1e-3f);
            return IsOrthographic
                ? Matrix4x4.CreateOrthographicLeftHanded(OrthographicHeight * Aspect, OrthographicHeight, near, far)
                : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * MathX.DegToRad, Aspect, near, far);
        }
    }
}
