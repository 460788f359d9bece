using System.Numerics;
using Raylib_cs;

namespace DroneGame.Desktop.Rendering;

/// <summary>The lit surface shader and the sky shader, with their uniform locations looked up once.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    public Shader Lit { get; }
    public Shader Sky { get; }

    private readonly int _emissive, _textured, _viewPos, _ambientSky, _ambientGround, _sunDirection, _sunColor;
    private readonly int _pointCount, _pointPosRange, _pointColor, _fogColor, _fogRange;
    private readonly int _skyViewPos, _skyTop, _skyHorizon, _skyBottom, _skySunDirection, _skySunColor;

    public LitShader()
    {
        Lit = Raylib.LoadShaderFromMemory(ShaderSource.LitVertex, ShaderSource.LitFragment);
        Sky = Raylib.LoadShaderFromMemory(ShaderSource.LitVertex, ShaderSource.SkyFragment);
        if (!Raylib.IsShaderValid(Lit) || !Raylib.IsShaderValid(Sky) || Lit.Id == Rlgl.GetShaderIdDefault() || Sky.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("the scene shaders did not compile on this graphics driver (OpenGL 3.3 is needed)");
        _emissive = Loc(Lit, "emissive");
        _textured = Loc(Lit, "textured");
        _viewPos = Loc(Lit, "viewPos");
        _ambientSky = Loc(Lit, "ambientSky");
        _ambientGround = Loc(Lit, "ambientGround");
        _sunDirection = Loc(Lit, "sunDirection");
        _sunColor = Loc(Lit, "sunColor");
        _pointCount = Loc(Lit, "pointCount");
        _pointPosRange = Loc(Lit, "pointPosRange");
        _pointColor = Loc(Lit, "pointColor");
        _fogColor = Loc(Lit, "fogColor");
        _fogRange = Loc(Lit, "fogRange");
        _skyViewPos = Loc(Sky, "viewPos");
        _skyTop = Loc(Sky, "skyTop");
        _skyHorizon = Loc(Sky, "skyHorizon");
        _skyBottom = Loc(Sky, "skyBottom");
        _skySunDirection = Loc(Sky, "sunDirection");
        _skySunColor = Loc(Sky, "sunColor");
    }

    private static int Loc(Shader shader, string name) => Raylib.GetShaderLocation(shader, name);

    /// <summary>Per-camera values: eye, ambient, sun, point lights (library frame) and fog.</summary>
    public void SetScene(Vector3 eye, Vector3 ambientSky, Vector3 ambientGround, Vector3 sunDirection, Vector3 sunColor,
        ReadOnlySpan<Vector4> pointPosRange, ReadOnlySpan<Vector3> pointColor, Vector3 fogColor, Vector2 fogRange)
    {
        Set(Lit, _viewPos, eye);
        Set(Lit, _ambientSky, ambientSky);
        Set(Lit, _ambientGround, ambientGround);
        Set(Lit, _sunDirection, sunDirection);
        Set(Lit, _sunColor, sunColor);
        int count = pointPosRange.Length;
        Raylib.SetShaderValue(Lit, _pointCount, &count, ShaderUniformDataType.Int);
        if (count > 0)
        {
            fixed (Vector4* p = pointPosRange) Raylib.SetShaderValueV(Lit, _pointPosRange, p, ShaderUniformDataType.Vec4, count);
            fixed (Vector3* c = pointColor) Raylib.SetShaderValueV(Lit, _pointColor, c, ShaderUniformDataType.Vec3, count);
        }
        Set(Lit, _fogColor, fogColor);
        Raylib.SetShaderValue(Lit, _fogRange, &fogRange, ShaderUniformDataType.Vec2);
    }

    public void SetSky(Vector3 eye, Vector3 top, Vector3 horizon, Vector3 bottom, Vector3 sunDirection, Vector3 sunColor)
    {
        Set(Sky, _skyViewPos, eye);
        Set(Sky, _skyTop, top);
        Set(Sky, _skyHorizon, horizon);
        Set(Sky, _skyBottom, bottom);
        Set(Sky, _skySunDirection, sunDirection);
        Set(Sky, _skySunColor, sunColor);
    }

    /// <summary>Per-draw values: the glow colour and whether the texture is sampled at all.</summary>
    public void SetMaterial(Vector3 emissive, bool textured)
    {
        Set(Lit, _emissive, emissive);
        int flag = textured ? 1 : 0;
        Raylib.SetShaderValue(Lit, _textured, &flag, ShaderUniformDataType.Int);
    }

    private static void Set(Shader shader, int location, Vector3 value) =>
        Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        Raylib.UnloadShader(Lit);
        Raylib.UnloadShader(Sky);
    }
}
