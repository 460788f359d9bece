using System.Numerics;
using Raylib_cs;

namespace DroneGame.Desktop.Rendering;

/// <summary>
/// The scene is drawn into an off-screen picture; this pass copies it to the window through the
/// post shader (edge smoothing, vignette, saturation).
/// </summary>
internal sealed unsafe class PostPass : IDisposable
{
    private readonly Shader _shader;
    private readonly int _saturation, _texelSize, _smoothEdges, _vignette;
    private RenderTexture2D _target;
    private bool _scaled;

    public PostPass()
    {
        _shader = Raylib.LoadShaderFromMemory(ShaderSource.PostVertex, ShaderSource.PostFragment);
        if (!Raylib.IsShaderValid(_shader) || _shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("the post-processing shader did not compile on this graphics driver");
        _saturation = Raylib.GetShaderLocation(_shader, "saturation");
        _texelSize = Raylib.GetShaderLocation(_shader, "texelSize");
        _smoothEdges = Raylib.GetShaderLocation(_shader, "smoothEdges");
        _vignette = Raylib.GetShaderLocation(_shader, "vignette");
    }

    public int Width => _target.Texture.Width;
    public int Height => _target.Texture.Height;

    /// <summary>Makes sure the off-screen picture has this size (rebuilt only when it changes).</summary>
    public RenderTexture2D Target(int width, int height, bool scaled)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (_target.Id != 0 && _target.Texture.Width == width && _target.Texture.Height == height && _scaled == scaled) return _target;
        _scaled = scaled;
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = Raylib.LoadRenderTexture(width, height);
        // Copied pixel for pixel, the nearest texel is exact and much cheaper to fetch than a blend.
        Raylib.SetTextureFilter(_target.Texture, scaled ? TextureFilter.Bilinear : TextureFilter.Point);
        return _target;
    }

    /// <summary>Draws the off-screen picture over the whole window.</summary>
    public void Present(int screenWidth, int screenHeight, float saturation, bool smoothEdges, bool vignette)
    {
        var texel = new Vector2(1f / Width, 1f / Height);
        int smooth = smoothEdges ? 1 : 0;
        float vig = vignette ? 0.35f : 0f;
        Raylib.SetShaderValue(_shader, _saturation, &saturation, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _texelSize, &texel, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _smoothEdges, &smooth, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(_shader, _vignette, &vig, ShaderUniformDataType.Float);
        Raylib.BeginShaderMode(_shader);
        // Off-screen pictures are stored bottom row first: a negative source height turns them upright.
        Raylib.DrawTexturePro(_target.Texture, new Rectangle(0, 0, Width, -Height), new Rectangle(0, 0, screenWidth, screenHeight), Vector2.Zero, 0, Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        Raylib.UnloadShader(_shader);
    }
}
