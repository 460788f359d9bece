/*
 * Checks that dragging on a screen area turns and pitches the drone, and that the gain follows the
 * sensitivity setting. The constructor lays out the area on a canvas of fixed size and ties it to
 * the fixture's body; tests then send pointer events in screen pixels and read the torque from the
 * probe. Pointer events take effect after the physics step of their frame, so a torque shows up
 * one frame later. The expected torques fit drag length in pixels × Tilt × 0.05.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Flight;
using DroneGame.Game.Services;

namespace DroneGame.Tests.Game.Flight;

public sealed class TouchSteeringTests : IDisposable
{
    private readonly FlightFixture _f = new();
    private touchController _area = null!;

    public TouchSteeringTests()
    {
        // Set before the scene is built, because the pointer positions in the tests rely on the
        // area's place on a screen of this size.
        _f.Ui.ScreenSize = new Vector2(1920, 1080);
        _f.Load("Aurelin", (scene, body) =>
        {
            var canvas = new SceneObject(_f.World, "Canvas");
            canvas.Add<UiCanvas>();
            UiRect.Of(canvas).Stretch();
            var area = new SceneObject(_f.World, "SteerArea");
            area.SetParent(canvas, keepWorldPose: false);
            area.Place(anchor: Anchor.BottomLeft, size: (1000, 1000), offset: (900, 40)); // x 900..1900, y 40..1040
            area.Add<UiImage>();
            _area = area.Add<touchController>();
            _area.m_drone = body;
            scene.Add(canvas);
        });
    }

    public void Dispose() => _f.Dispose();

    private void Drag(Vector2 from, Vector2 to)
    {
        _f.Ui.PointerDown(0, from);
        _f.Ui.PointerMove(0, to);
        _f.Steps(); // the pointer lands and moves at this frame's input point, after its step
        _f.Steps();
    }

    /// <summary>
    /// At Tilt 0.8, 100 pixels give 4 and 200 give 8. The second move goes from 1300 to 1400 but
    /// counts as 200, because the length is measured from the press at 1200.
    /// </summary>
    [Fact]
    public void A_drag_to_the_right_turns_right_with_a_torque_that_grows_with_its_length()
    {
        _area.Tilt = 0.8f;
        Drag(new Vector2(1200, 500), new Vector2(1300, 500));
        Near.Equal(new Vector3(0, 4, 0), _f.Probe.Torque);
        _f.Ui.PointerMove(0, new Vector2(1400, 500));
        _f.Steps(2);
        Near.Equal(new Vector3(0, 8, 0), _f.Probe.Torque);
        // The log check stops after the pitch, since the yaw has changed by now under the applied
        // torque.
        Assert.True(_f.World.Log.Contains("Tovrin Drive :(0.00, "));
    }

    /// <summary>
    /// An upward drag asks for -5 and a downward one for +5. Nose-up steering works while the pitch
    /// is above 340 (345 passes, 340 does not), nose-down while it is below 10. Past those limits
    /// just the way back acts, as far as 300 on one side and 40 on the other; at 299.9 and 40.1 it
    /// has stopped as well.
    /// </summary>
    [Theory]
    [InlineData(345f, 1f, -5f)]
    [InlineData(330f, 1f, 0f)]
    [InlineData(330f, -1f, 5f)]
    [InlineData(340f, 1f, 0f)]
    [InlineData(340f, -1f, 5f)]
    [InlineData(10f, -1f, 0f)]
    [InlineData(10f, 1f, -5f)]
    [InlineData(300f, -1f, 5f)]
    [InlineData(299.9f, -1f, 0f)]
    [InlineData(40f, 1f, -5f)]
    [InlineData(40.1f, 1f, 0f)]
    [InlineData(5f, -1f, 5f)]
    [InlineData(180f, 1f, 0f)]
    public void The_nose_pitches_within_its_limits_and_only_back_toward_level_beyond_them(float ex, float up, float pitch)
    {
        _area.Tilt = 1f;
        _f.Body.Transform.LocalEulerAngles = new Vector3(ex, 0, 0);
        var start = new Vector2(1400, 500);
        _f.Ui.PointerDown(0, start);
        _f.Ui.PointerMove(0, start + new Vector2(0, 100 * up));
        _f.Steps();
        _f.Body.Transform.LocalEulerAngles = new Vector3(ex, 0, 0); // the pose at the steering step
        // Spin left over from the first frame would carry the body away from the angle under test.
        _f.Body.AngularVelocity = Vector3.Zero;
        _f.Steps();
        // The logged angles prove which pose the steering saw, which matters for rows that sit
        // right on a limit, such as 340 and 40.1.
        Assert.True(_f.World.Log.Contains(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Tovrin Drive :({ex:F2}, 0.00, 0.00)")));
        Near.Equal(new Vector3(pitch, 0, 0), _f.Probe.Torque);
    }

    /// <summary>
    /// The hover first leaves the drag point at (1500, 900). If the press did not reset it, the gap
    /// to (1200, 500) would steer at once; the zero torque shows that it does.
    /// </summary>
    [Fact]
    public void A_press_without_a_move_and_a_move_without_a_press_steer_nothing()
    {
        _f.Ui.PointerMove(0, new Vector2(1500, 900)); // over the area, not pressed: the drag point follows
        _f.Steps();
        Assert.Equal(new Vector2(1500, 900), _area.m_dragPos);
        Assert.False(_area.OnTouchArea);

        _f.Ui.PointerDown(0, new Vector2(1200, 500)); // a press starts a new drag at the press
        _f.Steps(2);
        Assert.Equal(Vector3.Zero, _f.Probe.Torque);
        _f.Ui.PointerUp(0, new Vector2(1200, 500));
        _f.Steps(2);
        Assert.False(_area.OnTouchArea);
        Assert.Equal(Vector3.Zero, _f.Probe.Torque);
    }

    [Fact]
    public void Releasing_off_the_area_still_ends_the_drag()
    {
        Drag(new Vector2(1200, 500), new Vector2(1300, 500));
        _f.Ui.PointerUp(0, new Vector2(100, 100)); // off the area: the up still goes to the area that took the press
        _f.Steps(2);
        Assert.False(_area.OnTouchArea);
        Assert.Equal(Vector3.Zero, _f.Probe.Torque);
    }

    /// <summary>
    /// Tilt starts at 0.55, which none of the three known settings gives, so the "Extreme" and null
    /// rows show that an unknown or missing setting leaves the gain alone.
    /// </summary>
    [Theory]
    [InlineData("Low", 0.3f)]
    [InlineData("Medium", 0.8f)]
    [InlineData("High", 1.2f)]
    [InlineData("Extreme", 0.55f)]
    [InlineData(null, 0.55f)]
    public void The_gain_follows_the_sensitivity_setting_on_every_settings_save_while_enabled(string? sensitivity, float tilt)
    {
        _area.Tilt = 0.55f;
        if (sensitivity is not null) _f.Preferences.WriteString(SettingKeys.Sensitivity, sensitivity);
        // Called without a null check on purpose of the test: if the enabled area had not
        // subscribed, this would throw.
        settingViewModel.SettingsUpdated!();
        Assert.Equal(tilt, _area.Tilt);

        _area.Enabled = false;
        _f.Preferences.WriteString(SettingKeys.Sensitivity, "High");
        // A handler that was still attached would replace this with 1.2, the gain for "High".
        _area.Tilt = 0.5f;
        settingViewModel.SettingsUpdated?.Invoke();
        Assert.Equal(0.5f, _area.Tilt); // no longer listening
    }
}
