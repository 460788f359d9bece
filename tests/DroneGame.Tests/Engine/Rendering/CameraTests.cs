using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Cameras;

namespace DroneGame.Tests.Engine.Rendering;

public class CameraTests
{
    private static Camera MakeCamera(EngineHarness h, string name = "Camera", bool main = true)
    {
        var camera = h.Spawn(name).Add<Camera>();
        camera.IsMain = main;
        return camera;
    }

    [Fact]
    public void A_point_straight_ahead_shows_at_the_centre_and_up_right_is_up_right()
    {
        var h = new EngineHarness();
        var camera = MakeCamera(h);
        CameraSystem.Of(h.World).SetScreenSize(1280, 720);
        camera.Transform.Position = new Vector3(1, 2, 3);

        var centre = camera.WorldToScreenPoint(new Vector3(1, 2, 13));
        Assert.Equal(640f, centre.X, 3);
        Assert.Equal(360f, centre.Y, 3);
        Assert.Equal(10f, centre.Z, 3);

        var upRight = camera.WorldToScreenPoint(new Vector3(2, 3, 13));
        Assert.True(upRight.X > 640 && upRight.Y > 360, "origin bottom left, y up");
        Assert.True(camera.WorldToScreenPoint(new Vector3(1, 2, -5)).Z < 0, "behind the camera");
    }

    public static TheoryData<float, float, float, float> Pixels => new()
    {
        { 640, 360, 0, 0 }, { 0, 0, 0, 0 }, { 1280, 720, 30, 0 }, { 100, 650, -20, 45 }, { 900, 80, 10, 200 },
    };

    [Theory]
    [MemberData(nameof(Pixels))]
    public void The_ray_through_a_pixel_comes_back_to_that_pixel(float x, float y, float pitch, float heading)
    {
        var h = new EngineHarness();
        var camera = MakeCamera(h);
        CameraSystem.Of(h.World).SetScreenSize(1280, 720);
        camera.FieldOfView = 50;
        camera.Transform.Position = new Vector3(5, 6, 7);
        camera.Transform.Rotation = MathX.Euler(pitch, heading, 0);

        var ray = camera.ScreenPointToRay(new Vector2(x, y));
        Assert.Equal(1f, ray.Direction.Length(), 4);
        var back = camera.WorldToScreenPoint(ray.GetPoint(25));
        Assert.Equal(x, back.X, 1);
        Assert.Equal(y, back.Y, 1);
        Assert.True(back.Z > 0);
    }

    [Fact]
    public void The_centre_ray_runs_along_the_camera_forward_axis_from_the_near_plane()
    {
        var h = new EngineHarness();
        var camera = MakeCamera(h);
        camera.NearClip = 0.5f;
        camera.Transform.Rotation = MathX.Euler(0, 90, 0);
        var ray = camera.ViewportPointToRay(new Vector2(0.5f, 0.5f));
        Assert.True(Vector3.Distance(Vector3.UnitX, ray.Direction) < 1e-5f);
        Assert.True(Vector3.Distance(new Vector3(0.5f, 0, 0), ray.Origin) < 1e-5f);
    }

    [Fact]
    public void A_camera_in_a_screen_rectangle_maps_into_that_rectangle()
    {
        var h = new EngineHarness();
        var radar = MakeCamera(h, "Radar", main: false);
        CameraSystem.Of(h.World).SetScreenSize(1000, 500);
        radar.Viewport = new ViewportRect(0.75f, 0.5f, 0.25f, 0.5f);
        Assert.Equal(new CameraPixelRect(750, 250, 250, 250), radar.PixelRect);
        var p = radar.WorldToScreenPoint(new Vector3(0, 0, 10));
        Assert.Equal(875f, p.X, 3);
        Assert.Equal(375f, p.Y, 3);
        Assert.Equal(1f, radar.Aspect);
    }

    [Fact]
    public void The_main_camera_is_looked_up_live_and_may_be_none()
    {
        var h = new EngineHarness();
        var system = CameraSystem.Of(h.World);
        Assert.Null(system.Main);
        Assert.Null(CameraSystem.MainOf(new EngineHarness().World));

        var main = MakeCamera(h, "Main");
        var scope = MakeCamera(h, "Scope");
        scope.Owner.SetActive(false);
        var radar = MakeCamera(h, "Radar", main: false);
        radar.Depth = 5;
        Assert.Same(main, system.Main);

        // The scope toggle swaps the objects' active flags; the main camera follows.
        scope.Owner.SetActive(true);
        main.Owner.SetActive(false);
        Assert.Same(scope, system.Main);
        scope.Enabled = false;
        Assert.Null(system.Main);
        scope.Enabled = true;
        h.World.Destroy(scope.Owner);
        Assert.Null(system.Main); // absent from the moment of the destroy mark
    }

    [Fact]
    public void Cameras_draw_in_depth_order()
    {
        var h = new EngineHarness();
        var top = MakeCamera(h, "Top", main: false);
        top.Depth = 2;
        var main = MakeCamera(h, "Main");
        main.Depth = -1;
        var middle = MakeCamera(h, "Middle", main: false);
        var order = CameraSystem.Of(h.World).DrawOrder;
        Assert.Equal(["Main", "Middle", "Top"], order.Select(c => c.Owner.Name));
        middle.Owner.SetActive(false);
        Assert.Equal(["Main", "Top"], CameraSystem.Of(h.World).DrawOrder.Select(c => c.Owner.Name));
    }

    [Fact]
    public void Noise_gains_shake_the_driven_camera_every_frame_and_amplitude_zero_keeps_it_still()
    {
        var h = new EngineHarness();
        var camera = MakeCamera(h);
        var rig = h.Spawn("Rig");
        rig.Transform.Position = new Vector3(0, 3, -8);
        rig.Transform.Rotation = MathX.Euler(10, 30, 0);
        var virtualCamera = rig.Add<VirtualCamera>();
        virtualCamera.Noise = new CameraNoise { AmplitudeGain = 0, FrequencyGain = 1 };

        h.Frames(5);
        Assert.Equal(rig.Transform.Position, camera.Transform.Position);
        Assert.Equal(rig.Transform.Rotation, camera.Transform.Rotation);

        virtualCamera.Noise.AmplitudeGain = 2f;
        virtualCamera.Noise.FrequencyGain = 3f;
        var seen = new HashSet<Vector3>();
        for (int i = 0; i < 10; i++)
        {
            h.Frame();
            var offset = camera.Transform.Position - rig.Transform.Position;
            Assert.InRange(offset.Length(), 0f, 0.2f);
            seen.Add(camera.Transform.Position);
        }
        Assert.True(seen.Count >= 9, "the shake moves the camera every frame");
        Assert.True(MathX.Angle(rig.Transform.Rotation, camera.Transform.Rotation) > 0);

        virtualCamera.Noise.AmplitudeGain = 0;
        h.Frame();
        Assert.Equal(rig.Transform.Position, camera.Transform.Position);
        Assert.Equal(Vector3.Zero, virtualCamera.ShakeOffset);
    }

    [Fact]
    public void A_virtual_camera_with_no_camera_to_drive_does_nothing()
    {
        var h = new EngineHarness();
        var rig = h.Spawn("Rig");
        var virtualCamera = rig.Add<VirtualCamera>();
        virtualCamera.Noise!.AmplitudeGain = 1;
        h.Frames(3);
        Assert.Equal(Vector3.Zero, rig.Transform.Position);
    }
}
