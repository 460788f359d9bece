using Raylib_cs;
using DroneGame.Engine.UI;

namespace DroneGame.Desktop.Ui;

/// <summary>UI sprites uploaded as textures, updated when their pixels change.</summary>
internal sealed class GpuSprites : IDisposable
{
    private readonly Dictionary<Sprite, (Texture2D texture, int version)> _uploaded = new(ReferenceEqualityComparer.Instance);

    public unsafe Texture2D Get(Sprite sprite)
    {
        if (_uploaded.TryGetValue(sprite, out var entry))
        {
            if (entry.version == sprite.Version) return entry.texture;
            fixed (Rgba32* pixels = sprite.Pixels) Raylib.UpdateTexture(entry.texture, pixels);
            _uploaded[sprite] = (entry.texture, sprite.Version);
            return entry.texture;
        }
        Texture2D texture;
        // Sprite pixels run row by row from the top, four bytes each, as the library's images do.
        fixed (Rgba32* pixels = sprite.Pixels)
        {
            var image = new Image { Data = pixels, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        _uploaded[sprite] = (texture, sprite.Version);
        return texture;
    }

    public void Dispose()
    {
        foreach (var (texture, _) in _uploaded.Values) Raylib.UnloadTexture(texture);
        _uploaded.Clear();
    }
}
