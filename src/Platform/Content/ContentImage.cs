using System.Buffers.Binary;

namespace DroneGame.Platform.Content;

/// <summary>An image from content: its size and its encoded PNG bytes, decoded by whoever draws it.</summary>
public sealed class ContentImage
{
    private ContentImage(string name, int width, int height, byte[] png)
    {
        Name = name;
        Width = width;
        Height = height;
        Png = png;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The PNG file as delivered.</summary>
    public byte[] Png { get; }

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Checks the PNG signature and header and takes the size from it.</summary>
    public static ContentImage FromPng(string name, byte[] bytes)
    {
        ReadOnlySpan<byte> b = bytes;
        if (b.Length < 33 || !b[..8].SequenceEqual(Signature) || !b.Slice(12, 4).SequenceEqual("IHDR"u8))
            throw new ContentException($"image {name}: not a PNG file");
        int width = BinaryPrimitives.ReadInt32BigEndian(b.Slice(16, 4));
        int height = BinaryPrimitives.ReadInt32BigEndian(b.Slice(20, 4));
        if (width is < 1 or > 16384 || height is < 1 or > 16384)
            throw new ContentException($"image {name}: size {width}x{height} is out of range");
        return new ContentImage(name, width, height, bytes);
    }
}
