using DroneGame.Engine.Cameras;
using Raylib_cs;

namespace DroneGame.Desktop.Rendering;

/// <summary>The off-screen targets that cameras with a picture draw into, one per picture, made at first use.</summary>
internal sealed class GpuPictures : IDisposable
{
    private readonly Dictionary<CameraPicture, RenderTexture2D> _targets = new(ReferenceEqualityComparer.Instance);

    /// <summary>The target of a picture, made (and cleared) the first time it is asked for.</summary>
    public RenderTexture2D Target(CameraPicture picture)
    {
        if (_targets.TryGetValue(picture, out var target)) return target;
        target = Raylib.LoadRenderTexture(picture.Width, picture.Height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        _targets[picture] = target;
        return target;
    }

    /// <summary>The texture a picture was last drawn into; false when its camera never drew.</summary>
    public bool TryGetTexture(CameraPicture picture, out Texture2D texture)
    {
        bool found = _targets.TryGetValue(picture, out var target);
        texture = target.Texture;
        return found;
    }

    public void Dispose()
    {
        foreach (var target in _targets.Values) Raylib.UnloadRenderTexture(target);
        _targets.Clear();
    }
}
