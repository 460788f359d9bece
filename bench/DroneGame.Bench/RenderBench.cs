using System.Diagnostics;
using System.Numerics;
using DroneGame.Desktop.Hosting;
using DroneGame.Desktop.Rendering;
using DroneGame.Desktop.Ui;
using DroneGame.Engine;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.Rendering;
using DroneGame.Engine.UI;
using Raylib_cs;
using EngineMaterial = DroneGame.Engine.Rendering.Material;
using EngineMesh = DroneGame.Engine.Rendering.Mesh;

namespace DroneGame.Bench;

/// <summary>
/// The desktop drawer against bare window-library calls: 200 meshes and a 40-element HUD at
/// 1280x720 for 600 frames, drawn first through the engine (lit shader, sky, fog, post pass) and
/// then as the same 200 primitives with the library's own default drawing.
/// </summary>
public static class RenderBench
{
    private const int Width = 1280, Height = 720, Meshes = 200, HudElements = 40, Frames = 600, Warmup = 60;

    private static readonly PrimitiveShape[] Shapes =
        [PrimitiveShape.Box, PrimitiveShape.Sphere, PrimitiveShape.Cylinder, PrimitiveShape.Capsule, PrimitiveShape.Cone, PrimitiveShape.Box];

    /// <summary>Twenty panels with a caption each, as engine UI elements on an overlay canvas.</summary>
    private static void BuildHud(World world, string[] labels)
    {
        var root = new SceneObject(world, "HUD");
        var canvas = root.Add<UiCanvas>();
        canvas.ScaleMode = UiScaleMode.ConstantPixelSize;
        UiRect.Of(root).Stretch();
        for (int i = 0; i < labels.Length; i++)
        {
            int x = 20 + (i % 5) * 250, y = 20 + (i / 5) * 60;
            var panel = root.Child("Panel").Place(anchor: Anchor.TopLeft, size: (230, 44), offset: (x, -y));
            panel.Add<UiImage>(image => image.Color = UiColor.FromBytes(10, 14, 20, 160));
            panel.Child("Caption").Place(anchor: Anchor.Left, size: (210, 30), offset: (12, 0)).Add<UiText>(text =>
            {
                text.Text = labels[i];
                text.FontSize = 22;
                text.Alignment = UiTextAlign.MiddleLeft;
                text.Wrap = false;
            });
        }
        world.Spawn(root);
    }

    private static string[] Labels() => Enumerable.Range(0, HudElements / 2).Select(i => $"ITEM {i:00}  {i * 125,5}").ToArray();

    private static void DrawHud(FontSet fonts, string[] labels)
    {
        for (int i = 0; i < labels.Length; i++)
        {
            int x = 20 + (i % 5) * 250, y = 20 + (i / 5) * 60;
            Raylib.DrawRectangle(x, y, 230, 44, new Color(10, 14, 20, 160));
            fonts.Draw(labels[i], new Vector2(x + 12, y + 9), 22, Color.White, bold: true);
        }
    }

    private static (Vector3 position, Vector3 scale, PrimitiveShape shape, Rgba color) Item(int i)
    {
        int col = i % 20, row = i / 20;
        var position = new Vector3((col - 9.5f) * 2.2f, 0.8f + row * 1.6f, 14f + row * 2.5f);
        var color = new Rgba(0.3f + (i * 37 % 70) / 100f, 0.3f + (i * 53 % 70) / 100f, 0.3f + (i * 71 % 70) / 100f);
        return (position, new Vector3(1.2f), Shapes[i % Shapes.Length], color);
    }

    public static int Run(string[] args)
    {
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine("render bench: no DISPLAY; run it under xvfb-run -a");
            return DisplayCheck.NoDisplayExitCode;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "DroneGame render bench");
        try
        {
            var fonts = new FontSet();
            double engineMs, allocPerFrame;
            int drawn;
            QualityLevel level;
            using (var drawer = new SceneDrawer())
            {
                (engineMs, allocPerFrame, drawn, level) = MeasureEngine(drawer, fonts, QualityArgument(args));
            }
            double baselineMs = MeasureBaseline(fonts);
            fonts.Dispose();
            Console.WriteLine($"meshes drawn per frame: {drawn}, hud elements: {HudElements}, frames: {Frames}, size: {Width}x{Height}");
            Console.WriteLine($"render_quality_level: {level.Level} ({level.Name})");
            BenchReport.Line("render_alloc_bytes_per_frame", allocPerFrame, "F0");
            BenchReport.Line("render_frame_ms", engineMs, "F3");
            BenchReport.Line("raylib_baseline_frame_ms", baselineMs, "F3");
            BenchReport.Line("render_overhead_ratio", engineMs / baselineMs, "F2");
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>The level a player gets unless they change it: the settings' first-run "Medium".</summary>
    private const int GameDefaultLevel = 2;

    /// <summary>"--quality N" picks the quality level drawn (default: the game's default level).</summary>
    private static int? QualityArgument(string[] args)
    {
        int at = Array.IndexOf(args, "--quality");
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out int level) ? level : GameDefaultLevel;
    }

    private static (double ms, double alloc, int drawn, QualityLevel level) MeasureEngine(SceneDrawer drawer, FontSet fonts, int? quality)
    {
        var clock = new ManualClock();
        var world = new World(clock);
        if (quality is { } level && !RenderWorld.Of(world).Quality.SetLevel(level))
            throw new ArgumentException($"there is no quality level {level}");
        Console.WriteLine($"quality level: {RenderWorld.Of(world).Quality.Level}");
        world.Log.EchoToConsole = false;
        world.Renderer = drawer;
        var uiDrawer = new UiDrawer(fonts, drawer.Pictures);
        drawer.AddOverlay(uiDrawer);
        BuildHud(world, Labels());

        var cameraObject = new SceneObject(world, "Camera");
        cameraObject.Transform.Position = new Vector3(0, 6f, -8f);
        cameraObject.Transform.Rotation = MathX.Euler(14f, 0, 0);
        var camera = cameraObject.Add<Camera>();
        camera.IsMain = true;
        camera.FarClip = 500f;
        world.Spawn(cameraObject);

        var env = new SceneObject(world, "Environment");
        env.Add<SceneAtmosphere>();
        var sun = env.Add<Light>();
        env.Transform.Rotation = MathX.Euler(45f, 30f, 0);
        world.Spawn(env);

        var materials = new EngineMaterial[8];
        for (int m = 0; m < materials.Length; m++) materials[m] = new EngineMaterial(Item(m * 7).color);
        for (int i = 0; i < Meshes; i++)
        {
            var (position, scale, shape, _) = Item(i);
            var o = new SceneObject(world, "Mesh");
            o.Transform.Position = position;
            o.Transform.LocalScale = scale;
            var r = o.Add<MeshRenderer>();
            r.Mesh = EngineMesh.Primitive(shape);
            r.Material = materials[i % materials.Length];
            world.Spawn(o);
        }
        Assert(sun is not null);

        void Frame()
        {
            clock.Advance(1.0 / 60.0);
            world.RunFrame();
        }
        for (int i = 0; i < Warmup; i++) Frame();
        GC.Collect();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < Frames; i++) Frame();
        watch.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        uiDrawer.Dispose();
        return (watch.Elapsed.TotalMilliseconds / Frames, (double)allocated / Frames, drawer.MeshDrawCount, RenderWorld.Of(world).Quality.Current);
    }

    /// <summary>The same primitives and HUD with the library's default shader, straight to the window.</summary>
    private static double MeasureBaseline(FontSet fonts)
    {
        var meshes = new Raylib_cs.Mesh[Shapes.Length];
        for (int s = 0; s < Shapes.Length; s++) meshes[s] = Upload(EngineMesh.Primitive(Shapes[s]));
        var material = Raylib.LoadMaterialDefault();
        var transforms = new Matrix4x4[Meshes];
        var colors = new Color[Meshes];
        for (int i = 0; i < Meshes; i++)
        {
            var (p, scale, _, c) = Item(i);
            transforms[i] = Raymath.MatrixMultiply(Raymath.MatrixScale(scale.X, scale.Y, scale.Z), Raymath.MatrixTranslate(p.X, p.Y, -p.Z));
            colors[i] = new Color(Rgba.ToByte(c.R), Rgba.ToByte(c.G), Rgba.ToByte(c.B), (byte)255);
        }
        var labels = Labels();
        var camera = new Camera3D(new Vector3(0, 6f, 8f), new Vector3(0, 6f - MathF.Tan(14f * MathX.DegToRad), 7f), Vector3.UnitY, 60f, CameraProjection.Perspective);

        unsafe void Frame()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(185, 211, 232, 255));
            Raylib.BeginMode3D(camera);
            for (int i = 0; i < Meshes; i++)
            {
                material.Maps[(int)MaterialMapIndex.Albedo].Color = colors[i];
                Raylib.DrawMesh(meshes[i % Shapes.Length], material, transforms[i]);
            }
            Raylib.EndMode3D();
            DrawHud(fonts, labels);
            Raylib.EndDrawing();
        }
        for (int i = 0; i < Warmup; i++) Frame();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < Frames; i++) Frame();
        watch.Stop();
        foreach (var m in meshes) Raylib.UnloadMesh(m);
        return watch.Elapsed.TotalMilliseconds / Frames;
    }

    private static Raylib_cs.Mesh Upload(EngineMesh source)
    {
        var m = new Raylib_cs.Mesh(source.Positions.Length, source.Triangles.Length / 3);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocIndices();
        var v = m.VerticesAs<float>();
        var n = m.NormalsAs<float>();
        var idx = m.IndicesAs<ushort>();
        for (int i = 0; i < source.Positions.Length; i++)
        {
            v[i * 3] = source.Positions[i].X; v[i * 3 + 1] = source.Positions[i].Y; v[i * 3 + 2] = -source.Positions[i].Z;
            n[i * 3] = source.Normals[i].X; n[i * 3 + 1] = source.Normals[i].Y; n[i * 3 + 2] = -source.Normals[i].Z;
        }
        // Mirrored vertices turn the other way round: swap two corners of each triangle.
        for (int t = 0; t + 2 < source.Triangles.Length; t += 3)
        {
            idx[t] = (ushort)source.Triangles[t];
            idx[t + 1] = (ushort)source.Triangles[t + 2];
            idx[t + 2] = (ushort)source.Triangles[t + 1];
        }
        Raylib.UploadMesh(ref m, false);
        return m;
    }

    private static void Assert(bool condition)
    {
        if (!condition) throw new InvalidOperationException("bench set-up failed");
    }
}
