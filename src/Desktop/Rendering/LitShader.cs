using System.Numerics;
using Raylib_cs;

namespace DroneGame.Desktop.Rendering;

/// <summary>
/// The two lit surface programs, with their uniform locations looked up once: the per-pixel one
/// (point lights, the high level) and the per-vertex one for the sun alone.
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>Sun, ambient, fog and point lights worked out per pixel.</summary>
    public LitProgram PerPixel { get; }

    /// <summary>Sun diffuse, ambient and fog per vertex; the highlight per pixel; no point lights.</summary>
    public LitProgram PerVertex { get; }

    public LitShader()
    {
        PerPixel = new LitProgram(ShaderSource.LitVertex, ShaderSource.LitFragment);
        try
        {
            PerVertex = new LitProgram(ShaderSource.VertexLitVertex, ShaderSource.VertexLitFragment);
        }
        catch
        {
            PerPixel.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        PerPixel.Dispose();
        PerVertex.Dispose();
    }
}

/// <summary>One lit program; uniforms that stay the same from draw to draw are not sent again.</summary>
internal sealed unsafe class LitProgram : IDisposable
{
    public Shader Shader { get; }

    private readonly int _emissive, _textured, _emissiveMapped, _viewPos, _ambientSky, _ambientGround, _sunDirection, _sunColor;
    private readonly int _pointCount, _pointPosRange, _pointColor, _fogColor, _fogRange;
    private Vector3 _lastEmissive = new(float.NaN);
    private int _lastTextured = -1;
    private int _lastEmissiveMapped = -1;

    public LitProgram(string vertex, string fragment)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("the scene shaders did not compile on this graphics driver (OpenGL 3.3 is needed)");
        _emissive = Loc("emissive");
        _textured = Loc("textured");
        _emissiveMapped = Loc("emissiveMapped");
        // The library binds each material map to its own unit and tells the shader through this slot.
        Shader.Locs[(int)ShaderLocationIndex.MapEmission] = Loc("emissiveMap");
        _viewPos = Loc("viewPos");
        _ambientSky = Loc("ambientSky");
        _ambientGround = Loc("ambientGround");
        _sunDirection = Loc("sunDirection");
        _sunColor = Loc("sunColor");
        _pointCount = Loc("pointCount");
        _pointPosRange = Loc("pointPosRange");
        _pointColor = Loc("pointColor");
        _fogColor = Loc("fogColor");
        _fogRange = Loc("fogRange");
    }

    private int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    /// <summary>Per-camera values: eye, ambient, sun (unit length) and fog.</summary>
    public void SetScene(Vector3 eye, Vector3 ambientSky, Vector3 ambientGround, Vector3 sunDirection, Vector3 sunColor,
        Vector3 fogColor, Vector2 fogRange)
    {
        Set(_viewPos, eye);
        Set(_ambientSky, ambientSky);
        Set(_ambientGround, ambientGround);
        Set(_sunDirection, sunDirection);
        Set(_sunColor, sunColor);
        Set(_fogColor, fogColor);
        Raylib.SetShaderValue(Shader, _fogRange, &fogRange, ShaderUniformDataType.Vec2);
    }

    /// <summary>The point lights (library frame) the next draws take into account; a program without them ignores this.</summary>
    public void SetPointLights(ReadOnlySpan<Vector4> pointPosRange, ReadOnlySpan<Vector3> pointColor)
    {
        if (_pointCount < 0) return;
        int count = pointPosRange.Length;
        Raylib.SetShaderValue(Shader, _pointCount, &count, ShaderUniformDataType.Int);
        if (count == 0) return;
        fixed (Vector4* p = pointPosRange) Raylib.SetShaderValueV(Shader, _pointPosRange, p, ShaderUniformDataType.Vec4, count);
        fixed (Vector3* c = pointColor) Raylib.SetShaderValueV(Shader, _pointColor, c, ShaderUniformDataType.Vec3, count);
    }

    /// <summary>Per-draw values: the glow colour and whether the texture and the emissive map are sampled at all.</summary>
    public void SetMaterial(Vector3 emissive, bool textured, bool emissiveMapped)
    {
        int mapped = emissiveMapped ? 1 : 0;
        if (mapped != _lastEmissiveMapped)
        {
            _lastEmissiveMapped = mapped;
            Raylib.SetShaderValue(Shader, _emissiveMapped, &mapped, ShaderUniformDataType.Int);
        }
        if (emissive != _lastEmissive)
        {
            _lastEmissive = emissive;
            Set(_emissive, emissive);
        }
        int flag = textured ? 1 : 0;
        if (flag != _lastTextured)
        {
            _lastTextured = flag;
            Raylib.SetShaderValue(Shader, _textured, &flag, ShaderUniformDataType.Int);
        }
    }

    private void Set(int location, Vector3 value) =>
        Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
