using System.Numerics;
using DroneGame.Desktop.Rendering;
using DroneGame.Engine;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.Rendering;
using Raylib_cs;

namespace DroneGame.Bench;

/// <summary>
/// What each running camera of a world sees at one moment, ready for bare window-library drawing: per camera its
/// view and rectangle, and the meshes in its view with their model matrices and colours, chosen as the scene
/// drawer chooses them (running renderer, layer in the culling mask, inside the view volume).
/// </summary>
internal sealed class MeshSnapshot
{
    public sealed record View(Camera3D Camera, int X, int Y, int Width, int Height, bool IntoPicture,
        Raylib_cs.Mesh[] Meshes, Matrix4x4[] Transforms, Color[] Colors);

    public List<View> Views { get; } = new();

    public int MeshCount => Views.Sum(v => v.Meshes.Length);

    public static MeshSnapshot Take(World world, GpuMeshes uploads)
    {
        var snapshot = new MeshSnapshot();
        var render = RenderWorld.Of(world);
        foreach (Camera camera in CameraSystem.Of(world).DrawOrder)
        {
            var rect = camera.PixelRect;
            if (rect.Width <= 0 || rect.Height <= 0) continue;
            var t = camera.Transform;
            float aspect = (float)rect.Width / rect.Height;
            float near = MathF.Max(camera.NearClip, 0.01f), far = MathF.Max(camera.FarClip, near + 0.1f);
            var frustum = new Frustum(t.Position, t.Forward, t.Right, t.Up, camera, aspect, near, far);
            var meshes = new List<Raylib_cs.Mesh>();
            var transforms = new List<Matrix4x4>();
            var colors = new List<Color>();
            for (int i = 0; i < render.RendererCount; i++)
            {
                var r = render.GetRenderer(i);
                if (!r.IsRunning || r.Mesh is not { } mesh || r.Material is not { } material) continue;
                if (!camera.Draws(r.Owner) || !frustum.Sees(r.Transform, mesh, out _)) continue;
                meshes.Add(uploads.Get(mesh));
                transforms.Add(EngineFrame.ModelMatrix(r.Transform.LocalToWorld));
                colors.Add(EngineFrame.ToColor(material.BaseColor));
            }
            var eye = EngineFrame.ToLibrary(t.Position);
            var view = new Camera3D(eye, eye + EngineFrame.ToLibrary(t.Forward), EngineFrame.ToLibrary(t.Up), camera.FieldOfView,
                camera.IsOrthographic ? CameraProjection.Orthographic : CameraProjection.Perspective);
            snapshot.Views.Add(new View(view, rect.X, rect.Y, rect.Width, rect.Height, camera.Picture is not null,
                meshes.ToArray(), transforms.ToArray(), colors.ToArray()));
        }
        return snapshot;
    }
}
