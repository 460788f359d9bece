using DroneGame.Engine.UI;
using Raylib_cs;
using EngineTexture = DroneGame.Engine.Rendering.Texture;

namespace DroneGame.Desktop.Rendering;

/// <summary>Engine textures and UI sprites uploaded to the graphics card, updated in place when their pixels change.</summary>
internal sealed class GpuTextureCache : IDisposable
{
    private readonly Dictionary<object, (Texture2D texture, int version)> _uploaded = new(ReferenceEqualityComparer.Instance);

    public unsafe Texture2D Get(EngineTexture source)
    {
        fixed (byte* pixels = source.Pixels)
            return Get(source, source.Version, source.Width, source.Height, pixels,
                source.Smooth ? TextureFilter.Bilinear : TextureFilter.Point, TextureWrap.Repeat);
    }

    public unsafe Texture2D Get(Sprite sprite)
    {
        fixed (Rgba32* pixels = sprite.Pixels)
            return Get(sprite, sprite.Version, sprite.Width, sprite.Height, pixels, TextureFilter.Bilinear, TextureWrap.Clamp);
    }

    /// <summary>The texture for a source whose pixels are RGBA bytes, row by row from the top, as the library's images are.</summary>
    private unsafe Texture2D Get(object source, int version, int width, int height, void* pixels, TextureFilter filter, TextureWrap wrap)
    {
        if (_uploaded.TryGetValue(source, out var entry))
        {
            if (entry.version == version) return entry.texture;
            Raylib.UpdateTexture(entry.texture, pixels);
            _uploaded[source] = (entry.texture, version);
            return entry.texture;
        }
        var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, filter);
        Raylib.SetTextureWrap(texture, wrap);
        _uploaded[source] = (texture, version);
        return texture;
    }

    public void Dispose()
    {
        foreach (var (texture, _) in _uploaded.Values) Raylib.UnloadTexture(texture);
        _uploaded.Clear();
    }
}
