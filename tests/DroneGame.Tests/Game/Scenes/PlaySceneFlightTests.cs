/*
 * Starts the game through the lobby, then loads a play scene with a chosen control mode and drone
 * and flies it with simulated keys and pointers. Play must run before the lookups of the drone,
 * its rig or the controls, because these search the live scene. Movement is read from the
 * "StartPoint" rig, which carries the drone as its child. Damage is read from the list of health
 * values that the constructor starts to collect before the scene loads.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Audio;
using DroneGame.Engine.Input;
using DroneGame.Engine.Physics;
using DroneGame.Engine.Tweening;
using DroneGame.Engine.UI;
using DroneGame.Game.Data;
using DroneGame.Game.Flight;
using DroneGame.Game.Hud;
using DroneGame.Game.Player;
using DroneGame.Game.Scenes;
using DroneGame.Game.Services;
using DroneGame.Tests.Game.Data;
using DroneGame.Tests.Game.Flight;

namespace DroneGame.Tests.Game.Scenes;

/// <summary>
/// A play scene as installed, after a real launch has loaded the drones: the chosen drone appears at the start
/// point and flies under the controls a player uses, and the control mode follows the setting.
/// </summary>
public sealed class PlaySceneFlightTests : IDisposable
{
    private readonly LaunchHarness _launch = new();
    private readonly UiModule _ui;
    private readonly InputSystem _input;
    /// <summary>
    /// Holds each reported health value in order; its length doubles as a progress mark, with one
    /// entry after the spawn, two after the first crash and three after the second.
    /// </summary>
    private readonly List<float> _health = new();

    public PlaySceneFlightTests()
    {
        FlightFixture.ClearPlayStatics();
        _ui = UiModule.For(World);
        _input = InputModule.For(World).System;
        _launch.LoadLobby();
        _launch.Until(() => ResourceManager.Instance is { IsLoading: false, DronePrefabs.Length: > 0 } && manager.Instance != null);
        // Subscribed before a play scene is loaded, so that the 1 reported when the drone appears
        // is recorded as the first entry.
        playerBehaviour.healthUpdate += h => _health.Add(h);
    }

    public void Dispose()
    {
        FlightFixture.ClearPlayStatics();
        _launch.Dispose();
    }

    private World World => _launch.World;

    private void Frames(int n) => _launch.Game.Frames(n);

    private void Play(string sceneName, string controls, int drone = 0)
    {
        var prefs = World.Services.Get<DroneGame.Engine.Preferences.PreferenceStore>();
        // The control mode and the drone index are set before the scene loads, since the tests
        // expect them to be in force from its first frames.
        prefs.WriteString(SettingKeys.Controls, controls);
        // A returning player: the first-run tutorial would stop time.
        prefs.WriteString(UIcontroller.GameTutorialKey, "False");
        prefs.WriteString(UIcontroller.ARTutorialKey, "False");
        manager.Instance!.Playerdrone(drone);
        World.Scenes.Load(sceneName);
        Frames(3);
    }

    /// <summary>The live object of that name, shown or hidden.</summary>
    private SceneObject Named(string name)
    {
        SceneObject? found = null;
        World.ForEachLiveObject(o => { if (o.Name == name && !o.IsDestroyed) found ??= o; });
        return found ?? throw new Xunit.Sdk.XunitException("no " + name);
    }

    /// <summary>
    /// Looked up afresh on each use, so it cannot hold on to a drone from an earlier scene; it
    /// needs a play scene to be loaded.
    /// </summary>
    private SceneObject Drone => World.FindByTag("Player")!;

    private SceneObject Rig => Named("StartPoint");

    private Vector2 CentreOf(string control) => UiRect.Of(Named(control)).ScreenRect.Center;

    [Theory]
    [InlineData("Aurelin", 0)]
    [InlineData("Aurelin", 2)]
    [InlineData("NightMode", 3)]
    [InlineData("ARScene", 4)]
    public void The_chosen_drone_appears_at_the_start_point_as_its_child(string sceneName, int index)
    {
        Play(sceneName, "Manual", index);
        SceneObject template = ResourceManager.Instance!.DronePrefabs[index];
        var drone = Drone;
        Assert.Equal(template.Name, drone.Name);
        Assert.Same(Rig, drone.Parent);
        Assert.Equal(Rig.Transform.Position, drone.Transform.Position);
        // The spawned drone and its template share one powers object, so a change made through
        // either is seen by both.
        Assert.Same(template.Get<playerBehaviour>()!.GetPlayerPowers, drone.Get<playerBehaviour>()!.GetPlayerPowers);
        Assert.Equal(1f, _health.Last());
        // The drone's colliders move with the start point's body; it hovers over the pad without touching it.
        Assert.Same(Rig.Get<RigidBody>(), drone.Get<BoxCollider>()!.AttachedBody);
        // Gives the drone time to sink or drift into the pad; a collision would leave the crash
        // line in the log.
        Frames(60);
        Assert.False(World.Log.Contains("Tovrin Player Crashed"));
    }

    [Fact]
    public void The_drone_takes_off_turns_under_a_drag_and_crashes_into_a_building_then_the_ground()
    {
        Play("Aurelin", "Manual");
        var rig = Rig.Transform;
        Vector3 start = rig.Position;
        Assert.True(Named("ManualControlPanel").ActiveSelf);
        Assert.False(Named("AutoControlPanel").ActiveSelf);

        // Take off: the stick forward (W) and the altitude button held.
        _input.Keyboard!.Press(Key.W);
        // The altitude button uses pointer 1 and the steer drag pointer 0, so the two presses stay
        // apart. W stays down through the drag as well, which keeps the drone flying towards the
        // buildings.
        _ui.PointerDown(1, CentreOf("AltitudeButton"));
        Frames(90);
        _ui.PointerUp(1, CentreOf("AltitudeButton"));
        Frames(2);
        Assert.True(rig.Position.Y > start.Y + 1f, $"climbed to {rig.Position}");
        Assert.True(rig.Position.Z > start.Z + 2f, $"flew forward to {rig.Position}");

        // Turn right under a drag across the steer area.
        var from = CentreOf("SteerArea");
        _ui.PointerDown(0, from);
        // Ten moves of 12 units, one per frame, end 120 units to the right, the same point at
        // which the pointer is released.
        for (int i = 1; i <= 10; i++)
        {
            _ui.PointerMove(0, from + new Vector2(12 * i, 0));
            Frames(1);
        }
        Frames(8);
        _ui.PointerUp(0, from + new Vector2(120, 0));
        Frames(30);
        float heading = rig.EulerAngles.Y;
        // A right turn raises the Y angle from about 0. A left turn would read as negative or
        // close to 360, so it falls outside the range in either case.
        Assert.InRange(heading, 3f, 60f);
        Assert.True(World.Log.Contains("Tovrin Drive :("));

        // On into the city: the first building stops the drone and costs 2.
        _launch.Game.FramesUntil(() => _health.Count > 1, limit: 1200);
        _input.Keyboard.Release(Key.W);
        Assert.True(World.Log.Contains("Tovrin Player Crashed"));
        // The match is exact: 1 from the spawn, then a single loss of 0.02. A second hit before
        // this point would add an entry and fail the test.
        Assert.Equal(new[] { 1f, 0.98f }, _health);

        // Down to the ground with the altitude force at its lowest: it costs 4 more.
        var slider = Named("AltitudeSlider").Get<UiSlider>()!;
        // The button is held although the drone has to come down: at the slider's minimum the
        // force is expected to let it sink.
        slider.Value = slider.MinValue;
        _ui.PointerDown(1, CentreOf("AltitudeButton"));
        _launch.Game.FramesUntil(() => _health.Count > 2, limit: 1200);
        _ui.PointerUp(1, CentreOf("AltitudeButton"));
        // The ground takes 0.04 from the 0.98 left by the building, giving 0.94.
        Assert.Equal(new[] { 1f, 0.98f, 0.94f }, _health);
        Assert.True(rig.Position.Y < 1.5f, $"on the ground at {rig.Position}");
    }

    [Fact]
    public void In_auto_mode_the_auto_pilot_flies_the_drone_and_the_stick_does_nothing()
    {
        Play("Aurelin", "Auto");
        Assert.True(Named("AutoControlPanel").ActiveSelf);
        Assert.False(Named("ManualControlPanel").ActiveSelf);
        Assert.True(Rig.Get<autoPilot>()!.IsRunning);
        Vector3 start = Rig.Transform.Position;
        _input.Keyboard!.Press(Key.W);
        Frames(120);
        var guide = Named("GuidePoint").Transform.Position;
        // Both distances are measured to the guide point as it stands after the flight. If the
        // start lies 20 units from it, the drone must now be within 10.
        Assert.True(Vector3.Distance(Rig.Transform.Position, guide) < Vector3.Distance(start, guide) * 0.5f);
        // W is still held here, so a zero input shows that the stick script ignores it in auto
        // mode. The panel is hidden, but Named finds hidden objects too.
        Assert.Equal(Vector2.Zero, Named("ManualControlPanel").Get<joyStickControlls>()!.m_PlayerInput);
    }

    [Fact]
    public void The_recentre_button_and_its_key_bring_the_drone_back_to_the_start()
    {
        Play("Aurelin", "Manual");
        Vector3 start = Rig.Transform.Position;
        // Moves the rig about 10.8 units away, the length of (6, 4, 8), so that ending within 0.2
        // of the start cannot happen by chance.
        Rig.Transform.Position = start + new Vector3(6, 4, 8);
        _input.Keyboard!.Press(Key.R);
        Frames(2);
        _input.Keyboard.Release(Key.R);
        // The return is a flight rather than a jump, so it is given 400 frames to finish.
        Frames(400);
        Assert.True(Named("ControlManager").Get<ControlManager>()!.IsCenter);
        Assert.True(Vector3.Distance(start, Rig.Transform.Position) < 0.2f);
    }

    [Fact]
    public void The_keys_hold_the_altitude_button_and_the_legend_hides_and_shows()
    {
        Play("Aurelin", "Manual");
        var hold = Named("AltitudeButton").Get<ButtonActions>()!;
        // The key has to drive the same held state as a finger on the button, and letting go has
        // to clear it.
        _input.Keyboard!.Press(Key.Space);
        Frames(2);
        Assert.True(hold.IsHeldDown);
        _input.Keyboard.Release(Key.Space);
        Frames(2);
        Assert.False(hold.IsHeldDown);

        var legend = Named("KeysLegend");
        _input.Keyboard.Press(Key.H);
        Frames(1);
        _input.Keyboard.Release(Key.H);
        Frames(1);
        Assert.False(legend.ActiveSelf);
        // The legend was hidden by the key and is brought back by the button, so both must switch
        // the same state. Press and release come without a frame between them, so a click that
        // short must still count.
        _ui.PointerDown(0, CentreOf("KeysButton"));
        _ui.PointerUp(0, CentreOf("KeysButton"));
        Frames(1);
        Assert.True(legend.ActiveSelf);
    }

    [Fact]
    public void A_press_on_the_stick_region_brings_the_stick_under_the_finger_and_the_stick_flies()
    {
        Play("Aurelin", "Manual");
        var stick = Named("Stick");
        // A point inside the stick's region but away from its resting place, so the equality below
        // shows that the stick moved there.
        var press = new Vector2(500, 400);
        _ui.PointerDown(2, press);
        Frames(1);
        Assert.Equal(press, UiRect.Of(stick).ScreenPosition);
        _ui.PointerMove(2, press + new Vector2(0, 300));
        Frames(1);
        var flight = Named("ManualControlPanel").Get<joyStickControlls>()!;
        // A pull of 300 units is read as exactly 1, so the input is limited to full deflection
        // instead of growing with the distance.
        Assert.Equal(new Vector2(0, 1), flight.m_PlayerInput);
        _ui.PointerUp(2, press + new Vector2(0, 300));
        Frames(1);
        Assert.Equal(Vector2.Zero, flight.m_PlayerInput);
        Assert.Equal(press, UiRect.Of(stick).ScreenPosition); // it stays where the press put it
    }
}
