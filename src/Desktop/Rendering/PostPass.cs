using System.Numerics;
using Raylib_cs;

namespace DroneGame.Desktop.Rendering;

/// <summary>
/// The scene is drawn into an off-screen picture; this pass copies it to the window through the
/// post shader (edge smoothing, vignette, saturation).
/// </summary>
internal sealed unsafe class PostPass : IDisposable
{
    private readonly PostProgram _exact, _filtered;
    private RenderTexture2D _target;
    private bool _scaled;

    public PostPass()
    {
        _exact = new PostProgram("#version 330\n#define EXACT\n" + ShaderSource.PostFragment);
        try
        {
            _filtered = new PostProgram("#version 330\n" + ShaderSource.PostFragment);
        }
        catch
        {
            _exact.Dispose();
            throw;
        }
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
        Raylib.SetTextureFilter(_target.Texture, scaled ? TextureFilter.Bilinear : TextureFilter.Point);
        return _target;
    }

    /// <summary>Draws the off-screen picture over the whole window.</summary>
    public void Present(int screenWidth, int screenHeight, float saturation, bool smoothEdges, bool vignette)
    {
        // Copied pixel for pixel (the picture as large as the window), texels are read directly.
        var program = !_scaled && Width == screenWidth && Height == screenHeight ? _exact : _filtered;
        program.Set(new Vector2(1f / Width, 1f / Height), saturation, smoothEdges, vignette ? 0.35f : 0f);
        Raylib.BeginShaderMode(program.Shader);
        // Off-screen pictures are stored bottom row first: a negative source height turns them upright.
        Raylib.DrawTexturePro(_target.Texture, new Rectangle(0, 0, Width, -Height), new Rectangle(0, 0, screenWidth, screenHeight), Vector2.Zero, 0, Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _exact.Dispose();
        _filtered.Dispose();
    }

    /// <summary>One build of the post shader with its uniform locations.</summary>
    private sealed class PostProgram : IDisposable
    {
        public Shader Shader { get; }
        private readonly int _saturation, _texelSize, _smoothEdges, _vignette;

        public PostProgram(string fragment)
        {
            Shader = Raylib.LoadShaderFromMemory(ShaderSource.PostVertex, fragment);
            if (!Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
                throw new InvalidOperationException("the post-processing shader did not compile on this graphics driver");
            _saturation = Raylib.GetShaderLocation(Shader, "saturation");
            _texelSize = Raylib.GetShaderLocation(Shader, "texelSize");
            _smoothEdges = Raylib.GetShaderLocation(Shader, "smoothEdges");
            _vignette = Raylib.GetShaderLocation(Shader, "vignette");
        }

        public void Set(Vector2 texel, float saturation, bool smoothEdges, float vignette)
        {
            int smooth = smoothEdges ? 1 : 0;
            Raylib.SetShaderValue(Shader, _saturation, &saturation, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(Shader, _texelSize, &texel, ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(Shader, _smoothEdges, &smooth, ShaderUniformDataType.Int);
            Raylib.SetShaderValue(Shader, _vignette, &vignette, ShaderUniformDataType.Float);
        }

        public void Dispose() => Raylib.UnloadShader(Shader);
    }
}
