/*
 * Builds and draws the sky in two layers: a unit sphere scaled and moved to surround the eye, then
 * an additive quad for the sun's disc. The constructor compiles both shaders, looks up their
 * uniforms and uploads the sphere, so it needs a live OpenGL context. Draw sends the colours on
 * each call and reuses the uploaded mesh. Dispose releases the mesh and both shaders.
 */
using System.Numerics;
using Raylib_cs;

namespace DroneGame.Desktop.Rendering;

/// <summary>
/// The sky behind the scene: a dome round the eye whose colours come from its vertices, and the
/// sun's disc on a small quad of its own. Sky pixels are most of the picture, so they do almost no work.
/// </summary>
internal sealed unsafe class SkyDome : IDisposable
{
    private const int Slices = 64;
    /// <summary>
    /// Half the quad's width as a tangent of the angle from the sun. The disc shader is black below
    /// a cosine of 0.9985, a tangent of about 0.055, so 0.06 leaves a black margin and the additive
    /// quad shows no edge.
    /// </summary>
    private const float DiscHalfSize = 0.06f;

    // Ring heights in degrees: close together near the horizon, where the gradient bends most.
    private static readonly float[] RingDegrees =
        [-90f, -45f, -20f, -11.6f, -8f, -5f, -2.5f, -1f, 0f, 0.25f, 0.5f, 1f, 2f, 3.5f, 5.5f, 8f, 11f, 15f,
         20f, 26f, 33f, 41f, 48f, 55f, 62f, 69f, 76f, 83f, 90f];

    private readonly Raylib_cs.Mesh _dome;
    /// <summary>
    /// Carries the dome shader, which Draw and Dispose reach through this field.
    /// </summary>
    private Raylib_cs.Material _material;
    private readonly Shader _sun;
    private readonly int _top, _horizon, _bottom, _sunDirection, _sunColor, _discColor;

    public SkyDome()
    {
        var dome = Raylib.LoadShaderFromMemory(ShaderSource.SkyVertex, ShaderSource.SkyFragment);
        _sun = Raylib.LoadShaderFromMemory(ShaderSource.PostVertex, ShaderSource.SunDiscFragment);
        uint fallback = Rlgl.GetShaderIdDefault();
        // On a failed compile raylib hands back its default shader, which counts as valid, so the
        // ids are compared as well. That shader belongs to raylib and must not be unloaded here;
        // only one that did compile is released before throwing.
        if (!Raylib.IsShaderValid(dome) || !Raylib.IsShaderValid(_sun) || dome.Id == fallback || _sun.Id == fallback)
        {
            if (dome.Id != fallback) Raylib.UnloadShader(dome);
            if (_sun.Id != fallback) Raylib.UnloadShader(_sun);
            throw new InvalidOperationException("the sky shaders did not compile on this graphics driver (OpenGL 3.3 is needed)");
        }
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = dome;
        _top = Raylib.GetShaderLocation(dome, "skyTop");
        _horizon = Raylib.GetShaderLocation(dome, "skyHorizon");
        _bottom = Raylib.GetShaderLocation(dome, "skyBottom");
        _sunDirection = Raylib.GetShaderLocation(dome, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(dome, "sunColor");
        _discColor = Raylib.GetShaderLocation(_sun, "sunColor");
        _dome = BuildDome();
    }

    /// <summary>A unit sphere with rings at <see cref="RingDegrees"/>, uploaded once.</summary>
    private static Raylib_cs.Mesh BuildDome()
    {
        int rings = RingDegrees.Length, columns = Slices + 1;
        // The extra column repeats the first one's positions, so the last slice needs no
        // wrap-around index. With 29 rings and 65 columns there are 1885 vertices and 3584
        // triangles; indices are 16-bit, so more rings or slices must keep the vertex count within
        // 65536.
        var m = new Raylib_cs.Mesh(rings * columns, (rings - 1) * Slices * 2);
        m.AllocVertices();
        m.AllocIndices();
        var vertices = m.VerticesAs<float>();
        var indices = m.IndicesAs<ushort>();
        for (int r = 0; r < rings; r++)
        {
            float elevation = RingDegrees[r] * MathF.PI / 180f;
            float y = MathF.Sin(elevation), across = MathF.Cos(elevation);
            for (int s = 0; s < columns; s++)
            {
                float around = s * 2f * MathF.PI / Slices;
                int v = (r * columns + s) * 3;
                vertices[v] = across * MathF.Cos(around);
                vertices[v + 1] = y;
                vertices[v + 2] = across * MathF.Sin(around);
            }
        }
        int i = 0;
        for (int r = 0; r + 1 < rings; r++)
        {
            for (int s = 0; s < Slices; s++)
            {
                // a lies on the lower ring and b directly above it; with a + 1 and b + 1 they form
                // one cell, split into two triangles. For r = 1, s = 0 that gives a = 65 and b =
                // 130.
                int a = r * columns + s, b = a + columns;
                indices[i++] = (ushort)a; indices[i++] = (ushort)b; indices[i++] = (ushort)(a + 1);
                indices[i++] = (ushort)(a + 1); indices[i++] = (ushort)b; indices[i++] = (ushort)(b + 1);
            }
        }
        Raylib.UploadMesh(ref m, false);
        return m;
    }

    /// <summary>
    /// Draws the sky round the eye (library frame) where nothing opaque was drawn; the depth test
    /// keeps it behind the scene. A black sun colour draws no sun.
    /// </summary>
    public void Draw(Vector3 eye, float radius, Vector3 top, Vector3 horizon, Vector3 bottom, Vector3 sunDirection, Vector3 sunColor)
    {
        var shader = _material.Shader;
        Set(shader, _top, top);
        Set(shader, _horizon, horizon);
        Set(shader, _bottom, bottom);
        Set(shader, _sunDirection, sunDirection);
        Set(shader, _sunColor, sunColor);
        // Scales first, then translates. The sky shader takes its direction from the unscaled
        // vertex, so the colours depend on neither eye nor radius.
        var model = Raymath.MatrixMultiply(Raymath.MatrixScale(radius, radius, radius), Raymath.MatrixTranslate(eye.X, eye.Y, eye.Z));
        // The sky is depth-tested but leaves no depth of its own. Culling is off because the dome
        // is seen from inside. Both states are switched back on at the end.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(_dome, _material, model);
        if (sunColor != Vector3.Zero) DrawDisc(eye, radius, sunDirection, sunColor);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void DrawDisc(Vector3 eye, float radius, Vector3 sunDirection, Vector3 sunColor)
    {
        var toSun = Vector3.Normalize(-sunDirection);
        // A cross product with a parallel axis is zero and cannot be normalised, so a steep sun
        // uses X instead of Y. For toSun = (0, 1, 0) this gives side = (0, 0, -1).
        var side = Vector3.Normalize(Vector3.Cross(toSun, MathF.Abs(toSun.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var lift = Vector3.Cross(side, toSun);
        var centre = eye + toSun * radius;
        var u = side * (radius * DiscHalfSize);
        var v = lift * (radius * DiscHalfSize);
        Set(_sun, _discColor, sunColor);
        Raylib.BeginShaderMode(_sun);
        Raylib.BeginBlendMode(BlendMode.Additive);
        Rlgl.Begin(DrawMode.Quads);
        // Texture coordinates are the corner's offset from the centre divided by radius, which is
        // the tangent-plane offset the disc shader expects.
        Corner(centre - u - v, -DiscHalfSize, -DiscHalfSize);
        Corner(centre + u - v, DiscHalfSize, -DiscHalfSize);
        Corner(centre + u + v, DiscHalfSize, DiscHalfSize);
        Corner(centre - u + v, -DiscHalfSize, DiscHalfSize);
        Rlgl.End();
        // Ending the blend and shader modes flushes the batched quad, so it is drawn before Draw
        // restores culling and depth writes.
        Raylib.EndBlendMode();
        Raylib.EndShaderMode();
    }

    private static void Corner(Vector3 p, float a, float b)
    {
        // Colour and texture coordinate come first because Vertex3f stores the current values with
        // the vertex.
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.TexCoord2f(a, b);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static void Set(Shader shader, int location, Vector3 value) =>
        Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        Raylib.UnloadMesh(_dome);
        Raylib.UnloadShader(_sun);
        Raylib.UnloadShader(_material.Shader);
    }
}
