using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.Rendering;
using Raylib_cs;
using EngineMesh = DroneGame.Engine.Rendering.Mesh;

namespace DroneGame.Desktop.Rendering;

/// <summary>Something drawn over the finished 3D picture, in window pixels (the UI).</summary>
internal interface IOverlay
{
    void Draw(World world, int screenWidth, int screenHeight);
}

/// <summary>An overlay that also draws into each camera's scene (world-space UI), depth-tested against it.</summary>
internal interface ISceneOverlay : IOverlay
{
    /// <summary>
    /// Called inside every camera's pass after its meshes and sky, with the camera's projection and view set,
    /// the depth test on and the scene's depth in the buffer; it leaves the drawing state as it found it.
    /// </summary>
    void DrawInCamera(World world, Camera camera);
}

/// <summary>
/// Draws a world's frame: first each running camera that has a picture, into that picture; then every
/// other running camera into its rectangle of an off-screen picture (sky, lit meshes, see-through meshes,
/// world-space UI, trails, particles), each drawing only the layers of its culling mask; then the post pass
/// to the window, then the overlays, and a screenshot when one is asked for.
/// </summary>
internal sealed unsafe class SceneDrawer : IFrameRenderer, IDisposable
{
    private const int MaxSorted = 4096;
    /// <summary>The quality level from which the sun is lit per pixel as well.</summary>
    private const int PerPixelLevel = 3;
    private static readonly Color Blank = new(8, 10, 14, 255);

    private readonly GpuMeshes _meshes = new();
    private readonly GpuTextureCache _textures = new();
    private readonly LitShader _shaders;
    private readonly PostPass _post;
    private readonly SkyDome _sky;
    private Raylib_cs.Material _litMaterial;
    private LitProgram _lit;
    private readonly Texture2D _whiteTexture;
    private readonly Texture2D _glowTexture;
    private readonly List<IOverlay> _overlays = new();
    private readonly List<ISceneOverlay> _sceneOverlays = new();

    private readonly Vector4[] _pointPosRange = new Vector4[ShaderSource.MaxPointLights];
    private readonly Vector3[] _pointColor = new Vector3[ShaderSource.MaxPointLights];
    private readonly float[] _pointScore = new float[ShaderSource.MaxPointLights];
    // The lights of the camera that reach the mesh being drawn, and which of them the per-pixel program holds now.
    private readonly Vector4[] _drawPosRange = new Vector4[ShaderSource.MaxPointLights];
    private readonly Vector3[] _drawColor = new Vector3[ShaderSource.MaxPointLights];
    private int _cameraPoints, _uploadedLights;
    private bool _perPixelOnly;
    private readonly float[] _opaqueKeys = new float[MaxSorted];
    private readonly MeshRenderer[] _opaque = new MeshRenderer[MaxSorted];
    private readonly float[] _transparentKeys = new float[MaxSorted];
    private readonly MeshRenderer[] _transparent = new MeshRenderer[MaxSorted];

    public SceneDrawer()
    {
        _shaders = new LitShader();
        _post = new PostPass();
        _sky = new SkyDome();
        _lit = _shaders.PerPixel;
        _litMaterial = Raylib.LoadMaterialDefault();
        _litMaterial.Shader = _lit.Shader;
        _whiteTexture = _litMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture;
        var glow = Raylib.GenImageGradientRadial(64, 64, 0f, Color.White, new Color(255, 255, 255, 0));
        _glowTexture = Raylib.LoadTextureFromImage(glow);
        Raylib.UnloadImage(glow);
        Raylib.SetTextureFilter(_glowTexture, TextureFilter.Bilinear);
    }

    /// <summary>Where to save the next frame as PNG (null: none); cleared once saved.</summary>
    public string? CapturePath { get; set; }

    /// <summary>Set when saving the last capture failed.</summary>
    public string? CaptureError { get; private set; }

    /// <summary>Draw calls of meshes in the last frame (for the benchmark and tests).</summary>
    public int MeshDrawCount { get; private set; }

    /// <summary>The targets that cameras with a picture draw into, for the UI to show.</summary>
    public GpuPictures Pictures { get; } = new();

    /// <summary>Adds an overlay; one that also draws into the scene is called inside every camera too.</summary>
    public void AddOverlay(IOverlay overlay)
    {
        _overlays.Add(overlay);
        if (overlay is ISceneOverlay scene) _sceneOverlays.Add(scene);
    }

    public void DrawFrame(World world)
    {
        int screenW = Raylib.GetScreenWidth(), screenH = Raylib.GetScreenHeight();
        var cameras = CameraSystem.Of(world);
        cameras.SetScreenSize(screenW, screenH);
        var render = RenderWorld.Of(world);
        var quality = render.Quality;
        float scale = Math.Clamp(quality.Expensive.RenderScale, 0.25f, 1f);
        int targetW = Math.Max(1, (int)(screenW * scale)), targetH = Math.Max(1, (int)(screenH * scale));
        MeshDrawCount = 0;
        var order = cameras.DrawOrder;
        float saturation = render.Saturation;
        bool smooth = quality.Expensive.EdgeSmoothing, vignette = quality.Current.Vignette;
        // Without a post effect at full scale the scene goes straight to the window: no off-screen copy.
        bool offScreen = saturation != 0f || smooth || vignette || targetW != screenW || targetH != screenH;
        float sx = targetW / (float)screenW, sy = targetH / (float)screenH;

        // Pictures first, so the UI shows this frame's view of every camera that draws into one.
        Camera? firstOnScreen = null;
        for (int i = 0; i < order.Count; i++)
        {
            var camera = order[i];
            if (camera.Picture is not { } picture)
            {
                firstOnScreen ??= camera;
                continue;
            }
            Raylib.BeginTextureMode(Pictures.Target(picture));
            if (camera.Viewport != ViewportRect.Full) Raylib.ClearBackground(Blank);
            DrawCamera(world, camera, render, quality.Current, 1f, 1f);
            Raylib.EndTextureMode();
        }
        bool coversAll = firstOnScreen is not null && firstOnScreen.Viewport == ViewportRect.Full;

        if (offScreen)
        {
            Raylib.BeginTextureMode(_post.Target(targetW, targetH, targetW != screenW || targetH != screenH));
            if (!coversAll) Raylib.ClearBackground(Blank);
            for (int i = 0; i < order.Count; i++)
                if (order[i].Picture is null) DrawCamera(world, order[i], render, quality.Current, sx, sy);
            Rlgl.Viewport(0, 0, targetW, targetH);
            Raylib.EndTextureMode();
            Raylib.BeginDrawing();
            _post.Present(screenW, screenH, saturation, smooth, vignette);
        }
        else
        {
            Raylib.BeginDrawing();
            if (!coversAll) Raylib.ClearBackground(Blank);
            for (int i = 0; i < order.Count; i++)
                if (order[i].Picture is null) DrawCamera(world, order[i], render, quality.Current, 1f, 1f);
            Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        }
        for (int i = 0; i < _overlays.Count; i++) _overlays[i].Draw(world, screenW, screenH);
        if (CapturePath is { } path)
        {
            Rlgl.DrawRenderBatchActive();
            CaptureError = Screenshot.TrySave(path, out string? error) ? null : error;
            CapturePath = null;
        }
        Raylib.EndDrawing();
    }

    private void DrawCamera(World world, Camera camera, RenderWorld render, QualityLevel quality, float sx, float sy)
    {
        var rect = camera.PixelRect;
        int x = (int)(rect.X * sx), y = (int)(rect.Y * sy);
        int w = Math.Max(1, (int)(rect.Width * sx)), h = Math.Max(1, (int)(rect.Height * sy));
        if (rect.Width <= 0 || rect.Height <= 0) return;

        var atmosphere = render.Atmosphere;
        var t = camera.Transform;
        Vector3 eyeEngine = t.Position, forward = t.Forward, up = t.Up, right = t.Right;
        var eye = EngineFrame.ToLibrary(eyeEngine);
        float near = MathF.Max(camera.NearClip, 0.01f), far = MathF.Max(camera.FarClip, near + 0.1f);
        float aspect = (float)rect.Width / rect.Height;

        // Engine rectangles and the off-screen picture both count rows from the bottom.
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, w, h);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        var background = camera.Clear == CameraClear.SolidColor ? EngineFrame.ToColor(camera.BackgroundColor)
            : EngineFrame.ToColor(atmosphere?.SkyHorizon ?? new Rgba(0.6f, 0.7f, 0.8f));
        Raylib.ClearBackground(background);

        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(camera.IsOrthographic
            ? EngineFrame.Orthographic(camera.OrthographicHeight, aspect, near, far)
            : EngineFrame.Projection(camera.FieldOfView, aspect, near, far));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(EngineFrame.ViewMatrix(eyeEngine, forward, up));
        Rlgl.EnableDepthTest();

        var sun = PickSun(render, out var sunColor);
        var sunDirection = MathX.NormalizeOrZero(EngineFrame.ToLibrary(sun));
        if (sunDirection == Vector3.Zero) sunDirection = -Vector3.UnitY;

        _cameraPoints = PickPointLights(render, eyeEngine, Math.Min(quality.MaxPointLights, ShaderSource.MaxPointLights));
        _uploadedLights = -1;
        _perPixelOnly = quality.Level >= PerPixelLevel;
        var ambientSky = atmosphere is null ? new Vector3(0.35f, 0.38f, 0.45f) : Rgb(atmosphere.AmbientSky);
        var ambientGround = atmosphere is null ? new Vector3(0.15f, 0.14f, 0.12f) : Rgb(atmosphere.AmbientGround);
        var fogColor = atmosphere is null ? Vector3.Zero : Rgb(atmosphere.FogColor);
        var fogRange = atmosphere is { FogEnabled: true } ? new Vector2(atmosphere.FogStart, atmosphere.FogEnd) : Vector2.Zero;
        _shaders.PerPixel.SetScene(eye, ambientSky, ambientGround, sunDirection, sunColor, fogColor, fogRange);
        _shaders.PerVertex.SetScene(eye, ambientSky, ambientGround, sunDirection, sunColor, fogColor, fogRange);

        // Opaque meshes nearest first, so hidden surfaces fail the depth test before they are shaded;
        // the sky then fills only what is left; see-through meshes go last, farthest first.
        var frustum = new Frustum(eyeEngine, forward, right, up, camera, aspect, near, far);
        int opaque = 0, transparent = 0;
        for (int i = 0; i < render.RendererCount; i++)
        {
            var r = render.GetRenderer(i);
            if (!r.IsRunning || r.Mesh is not { } mesh || r.Material is not { } material) continue;
            if (!camera.Draws(r.Owner)) continue;
            if (!frustum.Sees(r.Transform, mesh, out float distance)) continue;
            if (material.IsTransparent)
            {
                if (transparent < MaxSorted)
                {
                    _transparentKeys[transparent] = -distance;
                    _transparent[transparent++] = r;
                }
            }
            else if (opaque < MaxSorted)
            {
                _opaqueKeys[opaque] = distance;
                _opaque[opaque++] = r;
            }
            else DrawMesh(r, mesh, material);
        }
        Array.Sort(_opaqueKeys, _opaque, 0, opaque);
        for (int i = 0; i < opaque; i++) DrawMesh(_opaque[i], _opaque[i].Mesh!, _opaque[i].Material!);
        Array.Clear(_opaque, 0, opaque);

        if (camera.Clear == CameraClear.Sky) DrawSky(atmosphere, eye, far, sunDirection, sunColor);

        if (transparent > 0)
        {
            Array.Sort(_transparentKeys, _transparent, 0, transparent);
            Rlgl.DisableDepthMask();
            for (int i = 0; i < transparent; i++) DrawMesh(_transparent[i], _transparent[i].Mesh!, _transparent[i].Material!);
            Rlgl.EnableDepthMask();
            Array.Clear(_transparent, 0, transparent);
        }

        for (int i = 0; i < _sceneOverlays.Count; i++) _sceneOverlays[i].DrawInCamera(world, camera);
        DrawTrails(camera, render, eyeEngine);
        DrawParticles(camera, render, right, up, quality.EffectDensity);

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.DisableScissorTest();
    }

    private void DrawMesh(MeshRenderer renderer, EngineMesh mesh, Engine.Rendering.Material material)
    {
        UseProgramFor(renderer.Transform, mesh);
        var gpu = _meshes.Get(mesh);
        ref var map = ref _litMaterial.Maps[(int)MaterialMapIndex.Albedo];
        map.Color = EngineFrame.ToColor(material.BaseColor);
        map.Texture = material.Texture is { } texture ? _textures.Get(texture) : _whiteTexture;
        // No emissive map: no texture in that slot, so nothing extra is bound and the glow stays flat.
        _litMaterial.Maps[(int)MaterialMapIndex.Emission].Texture =
            material.EmissiveMap is { } glowMap ? _textures.Get(glowMap) : default;
        _lit.SetMaterial(Rgb(material.Emissive) * material.Emissive.A, material.Texture is not null, material.EmissiveMap is not null);
        if (material.DoubleSided) Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(gpu, _litMaterial, EngineFrame.ModelMatrix(renderer.Transform.LocalToWorld));
        if (material.DoubleSided) Rlgl.EnableBackfaceCulling();
        MeshDrawCount++;
    }

    /// <summary>
    /// Picks the program and the point lights for one mesh: only the camera's lights whose range reaches the mesh's
    /// bounding sphere (the others add nothing to it), so most pixels skip the point-light loop. Below the high
    /// level a mesh no point light reaches is lit per vertex, as a camera without point lights is.
    /// </summary>
    private void UseProgramFor(Engine.Transform transform, EngineMesh mesh)
    {
        int reaching = 0;
        if (_cameraPoints > 0)
        {
            var centre = EngineFrame.ToLibrary(Frustum.BoundingSphere(transform, mesh, out float radius));
            for (int i = 0; i < _cameraPoints; i++)
            {
                var light = _pointPosRange[i];
                float reach = light.W + radius;
                if (Vector3.DistanceSquared(centre, new Vector3(light.X, light.Y, light.Z)) < reach * reach) reaching |= 1 << i;
            }
        }
        _lit = reaching == 0 && !_perPixelOnly ? _shaders.PerVertex : _shaders.PerPixel;
        _litMaterial.Shader = _lit.Shader;
        if (_lit != _shaders.PerPixel || reaching == _uploadedLights) return;
        _uploadedLights = reaching;
        int count = 0;
        for (int i = 0; i < _cameraPoints; i++)
        {
            if ((reaching & (1 << i)) == 0) continue;
            _drawPosRange[count] = _pointPosRange[i];
            _drawColor[count++] = _pointColor[i];
        }
        _lit.SetPointLights(_drawPosRange.AsSpan(0, count), _drawColor.AsSpan(0, count));
    }

    private void DrawSky(SceneAtmosphere? atmosphere, Vector3 eye, float far, Vector3 sunDirection, Vector3 sunColor)
    {
        Vector3 top, horizon, bottom;
        if (atmosphere is null)
        {
            top = new(0.23f, 0.44f, 0.72f);
            horizon = new(0.72f, 0.83f, 0.91f);
            bottom = new(0.43f, 0.48f, 0.42f);
        }
        else if (atmosphere.Sky == SkyMode.Color)
        {
            top = horizon = bottom = Rgb(atmosphere.SkyTop);
        }
        else
        {
            top = Rgb(atmosphere.SkyTop);
            horizon = Rgb(atmosphere.SkyHorizon);
            bottom = Rgb(atmosphere.SkyBottom);
        }
        _sky.Draw(eye, far * 0.5f, top, horizon, bottom, sunDirection, atmosphere?.Sky == SkyMode.Color ? Vector3.Zero : sunColor);
    }

    /// <summary>The brightest running directional light's direction (engine frame) and colour; none gives no sun.</summary>
    private static Vector3 PickSun(RenderWorld render, out Vector3 color)
    {
        Light? best = null;
        float bestPower = 0;
        for (int i = 0; i < render.LightCount; i++)
        {
            var l = render.GetLight(i);
            if (l.Kind != LightKind.Directional || !l.IsRunning) continue;
            float power = l.Intensity * (l.Color.R + l.Color.G + l.Color.B);
            if (best is null || power > bestPower)
            {
                best = l;
                bestPower = power;
            }
        }
        if (best is null)
        {
            color = Vector3.Zero;
            return -Vector3.UnitY;
        }
        color = Rgb(best.Color) * best.Intensity;
        return best.Transform.Forward;
    }

    /// <summary>Fills the point-light arrays with the lights that matter most to this eye; returns how many.</summary>
    private int PickPointLights(RenderWorld render, Vector3 eye, int max)
    {
        int count = 0;
        for (int i = 0; i < render.LightCount && max > 0; i++)
        {
            var l = render.GetLight(i);
            if (l.Kind != LightKind.Point || l.Range <= 0 || l.Intensity <= 0 || !l.IsRunning) continue;
            var p = l.Transform.Position;
            float score = Vector3.Distance(p, eye) - l.Range;
            int slot;
            if (count < max) slot = count++;
            else
            {
                slot = 0;
                for (int k = 1; k < count; k++) if (_pointScore[k] > _pointScore[slot]) slot = k;
                if (_pointScore[slot] <= score) continue;
            }
            _pointScore[slot] = score;
            var lp = EngineFrame.ToLibrary(p);
            _pointPosRange[slot] = new Vector4(lp, l.Range);
            _pointColor[slot] = Rgb(l.Color) * l.Intensity;
        }
        return count;
    }

    private void DrawTrails(Camera camera, RenderWorld render, Vector3 eye)
    {
        if (render.TrailCount == 0) return;
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginBlendMode(BlendMode.Additive);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(_whiteTexture.Id);
        for (int i = 0; i < render.TrailCount; i++)
        {
            var trail = render.GetTrail(i);
            int n = trail.IsRunning && camera.Draws(trail.Owner) ? trail.PointCount : 0;
            if (n < 2) continue;
            float life = MathF.Max(trail.Seconds, 1e-3f);
            var a = trail.GetPoint(0, out float ageA);
            for (int k = 1; k < n; k++)
            {
                var b = trail.GetPoint(k, out float ageB);
                var side = MathX.NormalizeOrZero(Vector3.Cross(b - a, eye - a)) * (trail.Width * 0.5f);
                var ca = EngineFrame.ToColor(Rgba.Lerp(trail.StartColor, trail.EndColor, ageA / life));
                var cb = EngineFrame.ToColor(Rgba.Lerp(trail.StartColor, trail.EndColor, ageB / life));
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.Begin(DrawMode.Quads);
                Vertex(a - side, ca, 0, 0);
                Vertex(a + side, ca, 0, 1);
                Vertex(b + side, cb, 1, 1);
                Vertex(b - side, cb, 1, 0);
                Rlgl.End();
                a = b;
                ageA = ageB;
            }
        }
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Raylib.EndBlendMode();
    }

    private void DrawParticles(Camera camera, RenderWorld render, Vector3 right, Vector3 up, float density)
    {
        if (render.BurstCount == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        for (int pass = 0; pass < 2; pass++)
        {
            bool additive = pass == 1;
            Raylib.BeginBlendMode(additive ? BlendMode.Additive : BlendMode.Alpha);
            Rlgl.SetTexture(_glowTexture.Id);
            for (int i = 0; i < render.BurstCount; i++)
            {
                var burst = render.GetBurst(i);
                if (burst.Additive != additive || !burst.IsPlaying || !burst.IsRunning || !camera.Draws(burst.Owner)) continue;
                int count = burst.VisibleCount(density);
                for (int k = 0; k < count; k++)
                {
                    if (!burst.TryGetParticle(k, out var p, out float size, out var color, density)) continue;
                    var r = right * (size * 0.5f);
                    var u = up * (size * 0.5f);
                    var c = EngineFrame.ToColor(color);
                    Rlgl.CheckRenderBatchLimit(4);
                    Rlgl.Begin(DrawMode.Quads);
                    Vertex(p - r - u, c, 0, 1);
                    Vertex(p + r - u, c, 1, 1);
                    Vertex(p + r + u, c, 1, 0);
                    Vertex(p - r + u, c, 0, 0);
                    Rlgl.End();
                }
            }
            Rlgl.SetTexture(0);
            Rlgl.DrawRenderBatchActive();
            Raylib.EndBlendMode();
        }
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static void Vertex(Vector3 engine, Color color, float u, float v)
    {
        var p = EngineFrame.ToLibrary(engine);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static Vector3 Rgb(Rgba c) => new(c.R, c.G, c.B);

    public void Dispose()
    {
        _meshes.Dispose();
        _textures.Dispose();
        Pictures.Dispose();
        _sky.Dispose();
        Raylib.UnloadTexture(_glowTexture);
        _post.Dispose();
        _shaders.Dispose();
    }
}
