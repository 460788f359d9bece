/*
 * Keeps one graphics-card texture per engine texture, keyed by reference, with the version of the
 * pixels last sent. Get creates it on the first call, resends the pixels when the version differs,
 * and otherwise only looks it up.
 */
using Raylib_cs;
using EngineTexture = DroneGame.Engine.Rendering.Texture;

namespace DroneGame.Desktop.Rendering;

/// <summary>Engine textures uploaded to the graphics card, updated in place when their pixels change.</summary>
internal sealed class GpuTextures : IDisposable
{
    private readonly Dictionary<EngineTexture, (Texture2D texture, int version)> _uploaded = new(ReferenceEqualityComparer.Instance);

    public unsafe Texture2D Get(EngineTexture source)
    {
        if (_uploaded.TryGetValue(source, out var entry))
        {
            if (entry.version == source.Version) return entry.texture;
            // Reads as many pixels as the texture was created with, so a source must keep its
            // width and height between versions.
            fixed (byte* pixels = source.Pixels) Raylib.UpdateTexture(entry.texture, pixels);
            _uploaded[source] = (entry.texture, source.Version);
            return entry.texture;
        }
        Texture2D texture;
        fixed (byte* pixels = source.Pixels)
        {
            // The image only borrows the pinned managed array, so it must not go to UnloadImage.
            var image = new Image { Data = pixels, Width = source.Width, Height = source.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, source.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        _uploaded[source] = (texture, source.Version);
        return texture;
    }

    public void Dispose()
    {
        foreach (var (texture, _) in _uploaded.Values) Raylib.UnloadTexture(texture);
        _uploaded.Clear();
    }
}
