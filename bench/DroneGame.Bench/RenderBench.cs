using System.Diagnostics;
using System.Numerics;
using DroneGame.Desktop.Hosting;
using DroneGame.Desktop.Rendering;
using DroneGame.Desktop.Ui;
using DroneGame.Engine.Rendering;
using DroneGame.Engine.UI;
using DroneGame.Game.Scenes;
using Raylib_cs;

namespace DroneGame.Bench;

/// <summary>
/// A survival game in "NightMode" at the live limit of enemies, drawn at 1280x720 through the desktop drawer with
/// its HUD, frame by frame as the program runs it (logic, physics, drawing); then, in the same window, the meshes
/// every camera saw in the last of those frames drawn with the window library's own default drawing and nothing
/// else. Reports both frame times, their ratio and what a game frame allocates.
/// </summary>
public static class RenderBench
{
    private const int Width = 1280, Height = 720, Frames = 600, Warmup = 60;

    /// <summary>The level a player gets unless they change it: the settings' first-run "Medium".</summary>
    private const int GameDefaultLevel = 2;

    public static int Run(string[] args)
    {
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine("render bench: no DISPLAY; run it under xvfb-run -a");
            return DisplayCheck.NoDisplayExitCode;
        }
        int quality = QualityArgument(args);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "DroneGame render bench");
        try
        {
            using SurvivalFight? fight = SurvivalFight.Start(SceneNames.NightMode, Console.Error);
            if (fight is null) return 1;
            var world = fight.World;
            if (!RenderWorld.Of(world).Quality.SetLevel(quality, applyExpensiveChanges: true))
            {
                Console.Error.WriteLine($"render bench: there is no quality level {quality}");
                return 1;
            }
            UiModule.For(world).ScreenSize = new Vector2(Width, Height);
            world.Log.DebugLines = false;
            fight.Step(1200); // twenty seconds for the enemies to close in, not drawn

            using var fonts = new FontSet();
            using var drawer = new SceneDrawer();
            using var ui = new UiDrawer(fonts, drawer.Pictures);
            drawer.AddOverlay(ui);
            world.Renderer = drawer;
            var (engineMicros, allocPerFrame) = BenchReport.Measure(Warmup, Frames, () => fight.Step(1));
            int live = fight.Spawner.LiveCount, drawn = drawer.MeshDrawCount;

            using var uploads = new GpuMeshes();
            var snapshot = MeshSnapshot.Take(world, uploads);
            world.Renderer = null;
            double baselineMs = MeasureBaseline(snapshot);

            double engineMs = engineMicros / 1000.0;
            var level = RenderWorld.Of(world).Quality.Current;
            Console.WriteLine($"render: NightMode survival, {live} enemies live (limit {fight.Spawner.maxEnemies}), {drawn} mesh draws per frame " +
                $"({snapshot.MeshCount} in the bare run, {snapshot.Views.Count} cameras), {Frames} frames at {Width}x{Height}");
            Console.WriteLine($"render_quality_level: {level.Level} ({level.Name})");
            BenchReport.Line("render_alloc_bytes_per_frame", allocPerFrame, "F1");
            BenchReport.Line("render_frame_ms", engineMs, "F3");
            BenchReport.Line("render_frames_per_second", 1000.0 / engineMs, "F1");
            BenchReport.Line("raylib_baseline_frame_ms", baselineMs, "F3");
            BenchReport.Line("render_overhead_ratio", engineMs / baselineMs, "F2");
            return world.Log.ErrorCount == 0 ? 0 : 1;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>"--quality N" picks the quality level drawn (default: the game's default level).</summary>
    private static int QualityArgument(string[] args)
    {
        int at = Array.IndexOf(args, "--quality");
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out int level) ? level : GameDefaultLevel;
    }

    /// <summary>The snapshot's meshes, camera by camera, with the library's default shader straight to the window.</summary>
    private static unsafe double MeasureBaseline(MeshSnapshot snapshot)
    {
        var material = Raylib.LoadMaterialDefault();
        var pictures = new RenderTexture2D[snapshot.Views.Count];
        for (int v = 0; v < pictures.Length; v++)
            if (snapshot.Views[v].IntoPicture) pictures[v] = Raylib.LoadRenderTexture(snapshot.Views[v].Width, snapshot.Views[v].Height);

        void DrawView(MeshSnapshot.View view)
        {
            Raylib.BeginMode3D(view.Camera);
            for (int i = 0; i < view.Meshes.Length; i++)
            {
                material.Maps[(int)MaterialMapIndex.Albedo].Color = view.Colors[i];
                Raylib.DrawMesh(view.Meshes[i], material, view.Transforms[i]);
            }
            Raylib.EndMode3D();
        }

        void Frame()
        {
            for (int v = 0; v < pictures.Length; v++)
            {
                if (!snapshot.Views[v].IntoPicture) continue;
                Raylib.BeginTextureMode(pictures[v]);
                Raylib.ClearBackground(Color.Black);
                DrawView(snapshot.Views[v]);
                Raylib.EndTextureMode();
            }
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(20, 24, 40, 255));
            for (int v = 0; v < pictures.Length; v++)
            {
                var view = snapshot.Views[v];
                if (view.IntoPicture) continue;
                Rlgl.DrawRenderBatchActive();
                Rlgl.Viewport(view.X, view.Y, view.Width, view.Height);
                DrawView(view);
            }
            Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            Raylib.EndDrawing();
        }
        for (int i = 0; i < Warmup; i++) Frame();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < Frames; i++) Frame();
        watch.Stop();
        foreach (var picture in pictures)
            if (picture.Id != 0) Raylib.UnloadRenderTexture(picture);
        return watch.Elapsed.TotalMilliseconds / Frames;
    }
}
