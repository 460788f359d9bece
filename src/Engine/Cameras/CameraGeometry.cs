using System.Numerics;

namespace DroneGame.Engine.Cameras;

/// <summary>A half-line from an origin along a unit direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}

/// <summary>A camera's part of the screen, in fractions of the screen from the bottom left.</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static readonly ViewportRect Full = new(0, 0, 1, 1);
}

/// <summary>A rectangle in screen pixels, origin bottom left.</summary>
public readonly record struct CameraPixelRect(int X, int Y, int Width, int Height);
