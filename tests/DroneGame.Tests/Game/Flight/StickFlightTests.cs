/*
 * Checks the forces and torques that the stick component asks of the drone's body: levelling a
 * roll, stick thrust, the push up at low height and the altitude button. Load adds the component
 * before the fixture's probe, so in each physics step the probe reads what has just been
 * requested, turned into the body's own axes. A test sets the pose or input after Load, runs a
 * step and compares the probe's last reading.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Input;
using DroneGame.Engine.UI;
using DroneGame.Game.Flight;
using DroneGame.Game.Services;

namespace DroneGame.Tests.Game.Flight;

public sealed class StickFlightTests : IDisposable
{
    private readonly FlightFixture _f = new();
    private joyStickControlls _stick = null!;
    private ButtonActions _altitude = null!;
    private UiSlider _slider = null!;

    public void Dispose() => _f.Dispose();

    private void Load(string sceneName = "Aurelin")
    {
        _f.Load(sceneName, (scene, body) =>
        {
            var obj = new SceneObject(_f.World, "Stick");
            _stick = obj.Add<joyStickControlls>();
            _stick.Drone = body;
            // The full stick force; the expected values of 12 below come from here.
            _stick.ForwardBackward = 12;
            _altitude = obj.Add<ButtonActions>();
            _slider = obj.Add<UiSlider>();
            // The range has to cover the slider values the altitude tests use, from -3 to 5.
            _slider.MinValue = -8;
            _slider.MaxValue = 8;
            _stick.altitudePointer = _altitude;
            _stick.altitudeSlider = _slider;
            scene.Add(obj);
        });
        // Lifts the body clear of the push that acts at height 0 and below, so that the probe
        // shows just the force under test. Tests of that push set their own height afterwards.
        _f.Body.Transform.Position = new Vector3(0, 5, 0);
    }

    /// <summary>
    /// The torque has a fixed size of 3 and its sign takes the shorter way back to level: negative
    /// above 1 and up to 180 degrees, positive above 180 and below 359. Both ends of the rest band,
    /// 1 and 359, give no torque.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(1.5f, -3f)]
    [InlineData(10f, -3f)]
    [InlineData(10.5f, -3f)]
    [InlineData(180f, -3f)]
    [InlineData(180.5f, 3f)]
    [InlineData(350f, 3f)]
    [InlineData(358.9f, 3f)]
    [InlineData(359f, 0f)]
    [InlineData(359.5f, 0f)]
    public void Roll_levelling_pushes_back_toward_level_and_rests_near_it(float roll, float torque)
    {
        Load();
        _f.Body.Transform.LocalEulerAngles = new Vector3(0, 0, roll);
        _f.Steps();
        // The angle is kept in the 0 to 360 form, so 350 is read as 350 and not as -10; the rest
        // band near 359 depends on this.
        Assert.Equal(roll, _stick.DroneRotation.Z);
        Near.Equal(new Vector3(0, 0, torque), _f.Probe.Torque);
    }

    /// <summary>
    /// Stick X drives the body's X axis and stick Y its Z axis. The input is reduced to a direction
    /// and then scaled by 12, so 0.25 already gives the full 12 and (1, 1) gives about 8.49 on each
    /// axis. A deflection as small as 0.000005 counts as none.
    /// </summary>
    public static TheoryData<float, float, Vector3> Sticks => new()
    {
        { 0f, 0f, Vector3.Zero },
        { 0.25f, 0f, new Vector3(12, 0, 0) },
        { 0f, -1f, new Vector3(0, 0, -12) },
        { 1f, 1f, new Vector3(12 * MathF.Sqrt(0.5f), 0, 12 * MathF.Sqrt(0.5f)) },
        { 0.000005f, 0f, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Sticks))]
    public void The_stick_gives_the_full_force_in_its_direction_whatever_the_deflection(float x, float y, Vector3 force)
    {
        Load();
        _stick.m_PlayerInput = new Vector2(x, y);
        _f.Steps();
        Near.Equal(force, _f.Probe.Force);
    }

    /// <summary>
    /// Height 0 itself is pushed and 0.01 is not, and the push stays 10 however deep the body is.
    /// In ARScene the same heights give nothing.
    /// </summary>
    [Theory]
    [InlineData("Aurelin", 0f, 10f)]
    [InlineData("NightMode", -2f, 10f)]
    [InlineData("Aurelin", 0.01f, 0f)]
    [InlineData("ARScene", 0f, 0f)]
    [InlineData("ARScene", -2f, 0f)]
    public void Below_the_zero_height_the_body_is_pushed_up_except_in_the_room(string scene, float height, float push)
    {
        Load(scene);
        _f.Body.Transform.Position = new Vector3(3, height, 0);
        _f.Steps();
        Assert.Equal(new Vector3(0, push, 0), _f.Probe.Force);
    }

    [Fact]
    public void The_push_up_goes_along_the_drones_own_up_axis()
    {
        Load();
        _f.Body.Transform.Position = Vector3.Zero;
        _f.Body.Transform.LocalEulerAngles = new Vector3(30, 0, 0);
        _f.Steps();
        // At a pitch of 30 degrees this push is about (0, 8.66, 5) in world axes, which is why the
        // velocity gains a forward part.
        Near.Equal(new Vector3(0, 10, 0), _f.Probe.Force); // body axes
        Assert.True(_f.Body.Velocity.Z > 0 && _f.Body.Velocity.Y > 0, "a nose-down tilt sends the push forward and up"); // world axes
    }

    /// <summary>
    /// The slider's sign is kept, so a negative value pushes down. Without the button held, a
    /// slider at 5 does nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 5f, 0f)]
    [InlineData(true, 5f, 5f)]
    [InlineData(true, 0f, 0f)]
    [InlineData(true, -3f, -3f)]
    public void The_altitude_button_lifts_by_the_sliders_value_while_held(bool held, float slider, float lift)
    {
        Load();
        _slider.Value = slider;
        _altitude.isHeldDown = held;
        _f.Steps();
        Assert.Equal(new Vector3(0, lift, 0), _f.Probe.Force);
    }

    /// <summary>
    /// The slider stays assigned; with the button reference null the altitude part is skipped and
    /// the stick force still comes through.
    /// </summary>
    [Fact]
    public void Without_an_altitude_button_the_other_forces_still_act()
    {
        Load();
        _stick.altitudePointer = null;
        _stick.m_PlayerInput = new Vector2(0, 1);
        _f.Steps();
        Assert.Equal(new Vector3(0, 0, 12), _f.Probe.Force);
    }

    [Fact]
    public void The_turn_input_is_kept_but_moves_nothing()
    {
        Load();
        // The input travels through the game's own action definition and a gamepad device, so the
        // binding and the handler are tested along with the stored value.
        var actions = InputActionCollection.FromJson(DroneGame.Game.Input.DroneMovement.Definition, _f.Input);
        var pad = _f.Input.AddDevice(new Gamepad());
        actions.FindAction("Movements/RightMove")!.Performed += _stick.RightMove;
        actions.Enable();
        pad.SetRightStick(new Vector2(1, 0));
        // The probe overwrites its reading at every step, so the zeros below describe the second
        // of these frames.
        _f.Steps(2);
        Assert.Equal(new Vector2(1, 0), _stick.m_PlayerTurn);
        Assert.Equal(Vector3.Zero, _f.Probe.Force);
        Assert.Equal(Vector3.Zero, _f.Probe.Torque);
    }
}
