/*
 * Checks the camera's mapping between world, screen and rays, and how cameras are chosen, ordered,
 * masked and shaken. Tests spawn cameras in an EngineHarness world and, where pixels matter, set
 * the screen size on that world's CameraSystem, since pixel results scale with it. Many expected
 * values can be worked out by hand from that size and the camera's viewport. The last tests add a
 * VirtualCamera on a separate rig, which passes its pose and noise to the main camera as frames
 * run.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.Physics;

namespace DroneGame.Tests.Engine.Rendering;

public class CameraTests
{
    /// <summary>
    /// Cameras are main unless told otherwise. With no pose set they stand at the origin and look
    /// along +z, which the tests below count on when they place points ahead.
    /// </summary>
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
        // The third component is the distance along the view direction, here 13 - 3 = 10. It turns
        // negative for points behind the camera, which X and Y alone do not reveal.
        Assert.Equal(10f, centre.Z, 3);

        var upRight = camera.WorldToScreenPoint(new Vector3(2, 3, 13));
        Assert.True(upRight.X > 640 && upRight.Y > 360, "origin bottom left, y up");
        Assert.True(camera.WorldToScreenPoint(new Vector3(1, 2, -5)).Z < 0, "behind the camera");
    }

    /// <summary>
    /// Each row holds x, y, pitch and heading: the centre, two opposite corners and two inner
    /// pixels, some of them with the camera turned.
    /// </summary>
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
        // Every point on the ray should project to the pixel it was cast through, so the distance
        // of 25 is arbitrary.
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
        // A heading of 90 degrees turns forward from +z to +x, so the ray starts 0.5 along x, on
        // the near plane. Viewport points run from 0 to 1, which makes (0.5, 0.5) the centre at
        // any screen size.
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
        // The fractions give x 0.75 * 1000 = 750, y 0.5 * 500 = 250 and a 250 by 250 square. Its
        // centre is 750 + 125 = 875 across and 250 + 125 = 375 up, where a point straight ahead
        // must land.
        radar.Viewport = new ViewportRect(0.75f, 0.5f, 0.25f, 0.5f);
        Assert.Equal(new CameraPixelRect(750, 250, 250, 250), radar.PixelRect);
        var p = radar.WorldToScreenPoint(new Vector3(0, 0, 10));
        Assert.Equal(875f, p.X, 3);
        Assert.Equal(375f, p.Y, 3);
        Assert.Equal(1f, radar.Aspect);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 0f)]   // looking straight down, as a radar does
    [InlineData(30f, 120f)]
    public void An_orthographic_camera_shows_a_point_at_one_place_whatever_its_distance_and_casts_parallel_rays(float pitch, float heading)
    {
        var h = new EngineHarness();
        var camera = MakeCamera(h);
        CameraSystem.Of(h.World).SetScreenSize(1000, 500);
        camera.Projection = ProjectionMode.Orthographic;
        camera.OrthographicHeight = 20f;   // so 40 units wide at this aspect
        camera.FarClip = 1000f;
        camera.Transform.Position = new Vector3(3, 4, 5);
        camera.Transform.Rotation = MathX.Euler(pitch, heading, 0);
        var t = camera.Transform;

        foreach (float distance in new[] { 5f, 500f })
        {
            // With 20 units over 500 pixels, one unit is 25 pixels. Ten units right gives 500 +
            // 250 = 750 and five up gives 250 + 125 = 375, at distance 5 as well as at 500; only Z
            // changes.
            var p = camera.WorldToScreenPoint(t.Position + t.Right * 10f + t.Up * 5f + t.Forward * distance);
            Assert.Equal(750f, p.X, 2);
            Assert.Equal(375f, p.Y, 2);
            Assert.Equal(distance, p.Z, 2);
        }
        foreach (var pixel in new[] { new Vector2(0, 0), new Vector2(750, 375), new Vector2(1000, 500) })
        {
            var ray = camera.ScreenPointToRay(pixel);
            Assert.True(Vector3.Distance(t.Forward, ray.Direction) < 1e-5f);
            var back = camera.WorldToScreenPoint(ray.GetPoint(30));
            Assert.Equal(pixel.X, back.X, 1);
            Assert.Equal(pixel.Y, back.Y, 1);
        }
        // The top right corner of the view, anywhere between the clip planes, is the corner of clip space.
        var corner = Vector4.Transform(new Vector4(t.Position + t.Right * 20f + t.Up * 10f + t.Forward * 50f, 1f), camera.ViewMatrix * camera.ProjectionMatrix);
        // Half of the 40 by 20 view is 20 right and 10 up, so that point must reach exactly 1 on
        // both axes after the divide by W.
        Assert.Equal(1f, corner.X / corner.W, 4);
        Assert.Equal(1f, corner.Y / corner.W, 4);
    }

    [Fact]
    public void A_camera_draws_only_the_layers_of_its_culling_mask()
    {
        int radarLayer = LayerNames.Define("Radar");
        var h = new EngineHarness();
        var main = MakeCamera(h);
        var radar = MakeCamera(h, "Radar", main: false);
        var mark = h.Spawn("Radar Mark");
        mark.Layer = radarLayer;
        var building = h.Spawn("Building");

        Assert.True(main.Draws(mark) && main.Draws(building), "a camera draws every layer until told otherwise");
        // The two masks complement each other, so the mark shows only on the radar and the
        // building only on the main camera.
        main.CullingMask = LayerNames.AllExcept("Radar");
        radar.CullingMask = LayerNames.MaskOf("Radar");
        Assert.False(main.Draws(mark));
        Assert.True(main.Draws(building));
        Assert.True(radar.Draws(mark));
        Assert.False(radar.Draws(building));
        // A layer number below zero counts as not drawn and does not throw.
        Assert.False(radar.DrawsLayer(-1));
    }

    [Fact]
    public void A_camera_with_a_picture_measures_its_rectangle_and_screen_points_in_the_picture()
    {
        var h = new EngineHarness();
        var radar = MakeCamera(h, "Radar", main: false);
        CameraSystem.Of(h.World).SetScreenSize(1280, 720);
        // Once a picture is set, its 256 by 128 size replaces the 1280 by 720 screen, so the
        // aspect is 2 and the centre is at (128, 64).
        radar.Picture = new CameraPicture(256, 128, "Radar Picture");
        Assert.Equal(new CameraPixelRect(0, 0, 256, 128), radar.PixelRect);
        Assert.Equal(2f, radar.Aspect);
        var ahead = radar.WorldToScreenPoint(new Vector3(0, 0, 10));
        Assert.Equal(128f, ahead.X, 3);
        Assert.Equal(64f, ahead.Y, 3);

        // The viewport now takes fractions of the picture: the right half starts at 128 and is 128
        // wide. With the picture removed, the same fractions apply to the screen again and give
        // 640 and 640.
        radar.Viewport = new ViewportRect(0.5f, 0f, 0.5f, 1f);
        Assert.Equal(new CameraPixelRect(128, 0, 128, 128), radar.PixelRect);
        radar.Picture = null;
        Assert.Equal(new CameraPixelRect(640, 0, 640, 720), radar.PixelRect);
    }

    /// <summary>
    /// One bad side is enough to refuse the size, whether it is zero, negative or too large.
    /// </summary>
    [Theory]
    [InlineData(0, 64)]
    [InlineData(64, -1)]
    [InlineData(4097, 64)]
    public void A_camera_picture_has_a_usable_size(int width, int height)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new CameraPicture(width, height));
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
        // Both Main and Scope are marked as main, so the lookup has to pass over the inactive one.
        // The radar's greater depth must not make it a candidate.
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
        // The cameras are created as Top, Main, Middle, with Middle left at its default depth
        // between -1 and 2. Creation order therefore cannot pass for depth order.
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
        // With zero amplitude the driven camera must match the rig exactly, so no tolerance is
        // used.
        Assert.Equal(rig.Transform.Position, camera.Transform.Position);
        Assert.Equal(rig.Transform.Rotation, camera.Transform.Rotation);

        virtualCamera.Noise.AmplitudeGain = 2f;
        virtualCamera.Noise.FrequencyGain = 3f;
        // Collects exact positions, so a frame that repeats an earlier one adds nothing. Ten
        // frames must give at least nine different positions, while each stays within 0.2 of the
        // rig.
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

        // Setting the gain back to zero has to take effect in the very next frame, with no shake
        // left over.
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
        // The shake is meant for the driven camera; the rig itself must stay in place even with
        // noise turned on.
        Assert.Equal(Vector3.Zero, rig.Transform.Position);
    }
}
