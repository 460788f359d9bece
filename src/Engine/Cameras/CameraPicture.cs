namespace DroneGame.Engine.Cameras;

/// <summary>
/// A picture of a fixed size that a camera draws into instead of the screen; a UI image that shows it puts
/// the camera's view in the HUD (a radar). Copies of a camera draw into the same picture.
/// </summary>
public sealed class CameraPicture
{
    /// <summary>Largest side, in pixels.</summary>
    public const int MaxSize = 4096;

    public CameraPicture(int width, int height, string name = "Camera Picture")
    {
        if (width < 1 || height < 1 || width > MaxSize || height > MaxSize)
            throw new ArgumentOutOfRangeException(nameof(width), $"a camera picture is 1 to {MaxSize} pixels on each side, not {width}x{height}");
        Width = width;
        Height = height;
        Name = name ?? "";
    }

    public int Width { get; }
    public int Height { get; }
    public string Name { get; }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
