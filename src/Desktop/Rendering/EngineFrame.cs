using System.Numerics;
using Raylib_cs;

namespace DroneGame.Desktop.Rendering;

/// <summary>
/// The one place where the engine's frame meets the window library's. The engine is left-handed
/// (x right, y up, z forward) with row-vector matrices and screen positions from the bottom left;
/// the library is right-handed with column-vector matrices and screen positions from the top left.
/// Mirroring z turns one into the other.
/// </summary>
internal static class EngineFrame
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1, 1, -1);

    /// <summary>Mirroring flips the turn of every triangle, so uploads reverse their vertex order.</summary>
    public const bool MirrorFlipsWinding = true;

    public static Vector3 ToLibrary(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>A model matrix for drawing: engine local vertices to the library's world (mirrored), in the library's layout.</summary>
    public static Matrix4x4 ModelMatrix(in Matrix4x4 localToWorld) => Matrix4x4.Transpose(localToWorld * MirrorZ);

    /// <summary>The library's view matrix for an eye at an engine position looking along engine directions.</summary>
    public static Matrix4x4 ViewMatrix(Vector3 eye, Vector3 forward, Vector3 up)
    {
        var e = ToLibrary(eye);
        return Raymath.MatrixLookAt(e, e + ToLibrary(forward), ToLibrary(up));
    }

    /// <summary>The library's perspective projection (vertical field of view in degrees).</summary>
    public static Matrix4x4 Projection(float fieldOfViewDegrees, float aspect, float near, float far) =>
        Raymath.MatrixPerspective(fieldOfViewDegrees * MathF.PI / 180f, aspect, near, far);

    /// <summary>The library's orthographic projection: a view of the given height (world units) and aspect.</summary>
    public static Matrix4x4 Orthographic(float height, float aspect, float near, float far)
    {
        double halfHeight = height * 0.5, halfWidth = halfHeight * aspect;
        return Raymath.MatrixOrtho(-halfWidth, halfWidth, -halfHeight, halfHeight, near, far);
    }

    /// <summary>A window position (top-left origin, y down) as an engine screen position (bottom-left origin, y up).</summary>
    public static Vector2 ToEngineScreen(Vector2 window, int screenHeight) => new(window.X, screenHeight - window.Y);

    /// <summary>An engine screen position as a window position.</summary>
    public static Vector2 ToWindow(Vector2 engineScreen, int screenHeight) => new(engineScreen.X, screenHeight - engineScreen.Y);

    public static Color ToColor(DroneGame.Engine.Rendering.Rgba c) =>
        new(DroneGame.Engine.Rendering.Rgba.ToByte(c.R), DroneGame.Engine.Rendering.Rgba.ToByte(c.G),
            DroneGame.Engine.Rendering.Rgba.ToByte(c.B), DroneGame.Engine.Rendering.Rgba.ToByte(c.A));
}
