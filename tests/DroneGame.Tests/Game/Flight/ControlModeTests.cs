/*
 * Checks how the stored controls setting picks between automatic and manual flight, and how a
 * recentre glides the player to a point. Load builds a scene with a player, its targets, two
 * panels and a ControlManager, then the fixture runs two frames, so the startup mode has already
 * taken effect when a test body continues. A test that needs a given startup mode writes the
 * preference before Load; a change during play goes through Save. Frames last 0.02 s, so at speed
 * 1 a glide covers 2% of the remaining distance per step, and the expected numbers rest on that.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Game.Flight;
using DroneGame.Game.Services;

namespace DroneGame.Tests.Game.Flight;

public sealed class ControlModeTests : IDisposable
{
    private readonly FlightFixture _f = new();
    private ControlManager _modes = null!;
    private SceneObject _player = null!, _autoPanel = null!, _manualPanel = null!;
    /// <summary>
    /// Stays null when Load is called with withPilot false.
    /// </summary>
    private autoPilot? _pilot;
    private Transform _point = null!, _lookAt = null!, _recenter = null!, _recenterLookAt = null!;

    /// <summary>
    /// xUnit creates a new instance for each test, so each has its own world and preference folder,
    /// and this removes that folder's holder afterwards.
    /// </summary>
    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The two frames inside the fixture's Load already move the player when the mode is Auto, so
    /// tests that check exact positions in that mode put the player back first.
    /// </summary>
    private void Load(bool withPilot = true, float recenterSpeed = 1f)
    {
        _f.Load("Aurelin", (scene, _) =>
        {
            SceneObject Add(string name, Vector3 at)
            {
                var o = new SceneObject(_f.World, name);
                o.Transform.Position = at;
                scene.Add(o);
                return o;
            }
            _player = Add("Player", Vector3.Zero);
            _point = Add("GuidePoint", new Vector3(0, 0, 50)).Transform;
            _lookAt = Add("LookAt", new Vector3(0, 0, 100)).Transform;
            _recenter = Add("RecenterPoint", new Vector3(10, 0, 0)).Transform;
            _recenterLookAt = Add("RecenterLookAt", new Vector3(10, 0, 30)).Transform;
            _autoPanel = Add("AutoControlPanel", Vector3.Zero);
            _manualPanel = Add("ManualControlPanel", Vector3.Zero);
            if (withPilot)
            {
                _pilot = _player.Add<autoPilot>();
                _pilot.point = _point;
                _pilot.LookAt = _lookAt;
            }
            // The references are set in the same build call that creates the manager, so they are
            // in place before the fixture runs its frames.
            _modes = Add("ControlManager", Vector3.Zero).Add<ControlManager>();
            _modes.AutoControlPanel = _autoPanel;
            _modes.ManualControlPanel = _manualPanel;
            _modes.Player = _player;
            _modes.m_recenterPosition = _recenter;
            _modes.m_RecenterLookAt = _recenterLookAt;
            _modes.recenterSpeed = recenterSpeed;
        });
    }

    /// <summary>
    /// The value is written before the event is raised, because listeners react to the event by
    /// using the stored setting; in the other order they would see the old mode. The event is
    /// static and may have no subscriber, hence the null check.
    /// </summary>
    private void Save(string controls)
    {
        _f.Preferences.WriteString(SettingKeys.Controls, controls);
        settingViewModel.SettingsUpdated?.Invoke();
    }

    /// <summary>
    /// No preference is written before Load, so the stored "Auto" must come from startup itself.
    /// The positive Z shows that the pilot flew toward the guide point during Load's own frames.
    /// </summary>
    [Fact]
    public void A_fresh_install_stores_auto_shows_the_auto_panel_and_the_auto_pilot_flies()
    {
        Load();
        Assert.Equal("Auto", _f.Preferences.ReadString(SettingKeys.Controls));
        Assert.True(_autoPanel.ActiveSelf);
        Assert.False(_manualPanel.ActiveSelf);
        Assert.True(_pilot!.IsRunning);
        Assert.True(_player.Transform.Position.Z > 0);
    }

    [Fact]
    public void Saving_manual_then_auto_during_play_switches_the_panels_and_stops_and_resumes_the_auto_pilot()
    {
        Load();
        Save("Manual");
        Assert.False(_autoPanel.ActiveSelf);
        Assert.True(_manualPanel.ActiveSelf);
        Assert.False(_pilot!.Enabled);
        // The pilot has already flown for a while, so the resting place is recorded here instead
        // of being assumed to be the origin.
        var stopped = _player.Transform.Position;
        _f.Steps(5);
        Assert.Equal(stopped, _player.Transform.Position);

        Save("Auto");
        Assert.True(_autoPanel.ActiveSelf);
        Assert.False(_manualPanel.ActiveSelf);
        Assert.True(_pilot.IsRunning);
        _f.Steps();
        Assert.True(_player.Transform.Position.Z > stopped.Z);
    }

    /// <summary>
    /// The auto panel is still showing from the fresh start, so an unknown mode ends with that
    /// panel visible and the pilot disabled.
    /// </summary>
    [Fact]
    public void An_unknown_mode_leaves_the_panels_and_the_auto_pilot_switches_itself_off()
    {
        Load();
        Save("Joystick");
        Assert.True(_autoPanel.ActiveSelf);
        Assert.False(_manualPanel.ActiveSelf);
        Assert.False(_pilot!.Enabled);
    }

    /// <summary>
    /// Manual is stored before Load, so the first assertions cover the startup path and Save then
    /// covers the switch during play, both with no pilot to find.
    /// </summary>
    [Fact]
    public void Without_an_auto_pilot_on_the_player_the_panels_still_switch()
    {
        _f.Preferences.WriteString(SettingKeys.Controls, "Manual");
        Load(withPilot: false);
        Assert.True(_manualPanel.ActiveSelf);
        Assert.False(_autoPanel.ActiveSelf);
        Save("Auto");
        Assert.True(_autoPanel.ActiveSelf);
    }

    [Fact]
    public void The_auto_pilot_covers_its_share_of_the_distance_each_step_and_faces_its_look_at_point()
    {
        _f.Preferences.WriteString(SettingKeys.Controls, "Auto");
        Load();
        // Undoes the flight made during Load, so that the distance to the guide point is exactly
        // 50 again.
        _player.Transform.Position = Vector3.Zero;
        _player.Transform.Rotation = Quaternion.Identity;
        _pilot!.LookAt = _recenter; // off to the right
        _f.Steps();
        Near.Equal(new Vector3(0, 0, 1), _player.Transform.Position); // 0.02 × 50
        // The direction is measured from (0, 0, 1), the place reached by this step's move, which
        // shows that the turn follows the move: (10, 0, 0) - (0, 0, 1) = (10, 0, -1).
        Near.Equal(Vector3.Normalize(new Vector3(10, 0, -1)), _player.Transform.Forward, 1e-3f);

        _player.Transform.Position = _point.Position; // at the guide point: no move, still turning
        _f.Steps();
        Assert.Equal(_point.Position, _player.Transform.Position);
        Near.Equal(Vector3.Normalize(_recenter.Position - _point.Position), _player.Transform.Forward, 1e-3f);
    }

    [Fact]
    public void A_recentre_from_ten_units_moves_a_fiftieth_of_the_way_each_step_and_ends_inside_a_fifth_of_a_unit()
    {
        // Manual from the start keeps the pilot from moving the player during Load, so the glide
        // begins at the origin, exactly 10 units away.
        _f.Preferences.WriteString(SettingKeys.Controls, "Manual");
        Load();
        _modes.RecenterDrone();
        Assert.False(_modes.IsCenter);
        _f.Steps();
        Near.Equal(new Vector3(0.2f, 0, 0), _player.Transform.Position);
        // As with the pilot, the facing is taken from the position after the move, here (0.2, 0,
        // 0).
        Near.Equal(Vector3.Normalize(new Vector3(10, 0, 30) - new Vector3(0.2f, 0, 0)), _player.Transform.Forward, 1e-3f);

        int steps = 1;
        // The limit keeps a glide that never ends from hanging the run; the step count below would
        // then fail.
        while (!_modes.IsCenter && steps < 1000)
        {
            _modes.RecenterDrone(); // pressing during a glide changes nothing
            _f.Steps();
            steps++;
        }
        // After step 195 the distance is 10 × 0.98^195, about 0.1946, which lies between the
        // bounds of about 0.192 and 0.196.
        float last = Vector3.Distance(_player.Transform.Position, _recenter.Position);
        // The glide's last step began under 0.2 away; the one before began at 0.2 or more.
        Assert.InRange(last, 0.2f * 0.98f * 0.98f - 1e-4f, 0.2f * 0.98f);
        Assert.Equal(195, steps); // step 195 is the first to begin under 0.2 away (10 × 0.98^194), and it still moves
        var rest = _player.Transform.Position;
        _f.Steps(3);
        Assert.Equal(rest, _player.Transform.Position);
    }

    [Fact]
    public void A_recentre_begun_close_to_the_point_makes_one_step_then_ends()
    {
        _f.Preferences.WriteString(SettingKeys.Controls, "Manual");
        Load();
        // Only 0.1 is left, already inside the 0.2 limit, yet one step of 0.1 × 0.02 = 0.002 is
        // still made. The tolerance is tightened to 1e-5 because the default of 1e-4 is large
        // beside so small a move.
        _player.Transform.Position = new Vector3(9.9f, 0, 0);
        _modes.RecenterDrone();
        _f.Steps();
        Assert.True(_modes.IsCenter);
        Near.Equal(new Vector3(9.9f + 0.1f * 0.02f, 0, 0), _player.Transform.Position, 1e-5f);
    }

    /// <summary>
    /// With speed 0 the distance stays at 10 and never falls under 0.2, so the glide remains active
    /// while the turn toward the look-at point goes on.
    /// </summary>
    [Fact]
    public void A_recentre_at_speed_zero_never_moves_never_ends_and_keeps_facing_its_point()
    {
        _f.Preferences.WriteString(SettingKeys.Controls, "Manual");
        Load(recenterSpeed: 0f);
        _modes.RecenterDrone();
        _f.Steps(20);
        Assert.Equal(Vector3.Zero, _player.Transform.Position);
        Assert.False(_modes.IsCenter);
        Near.Equal(Vector3.Normalize(new Vector3(10, 0, 30)), _player.Transform.Forward, 1e-3f);
    }

    [Fact]
    public void In_auto_mode_the_recentre_and_the_auto_pilot_each_add_their_share_in_the_same_step()
    {
        _f.Preferences.WriteString(SettingKeys.Controls, "Auto");
        Load();
        _player.Transform.Position = Vector3.Zero;
        _modes.RecenterDrone();
        _f.Steps();
        // Both read the position at the start of their own turn: the auto-pilot adds (0, 0, 1), the recentre a fiftieth of the rest.
        Vector3 p = _player.Transform.Position;
        // The ranges accept either order of the two moves. Pilot first gives (0.2, 0, 0.98), since
        // the recentre then pulls back a fiftieth of Z; recentre first gives (0.196, 0, 1), since
        // the pilot then pulls back a fiftieth of X.
        Assert.True(p.X > 0.19f && p.X < 0.21f && p.Z > 0.9f && p.Z < 1.01f, p.ToString());
    }
}
