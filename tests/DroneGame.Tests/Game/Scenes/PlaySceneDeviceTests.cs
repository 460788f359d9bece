/*
 * Launches the game through the lobby, starts a survival round in "Aurelin" and plays it through
 * one input device at a time. IPlayer reduces a device to four moves, so one script of climb, fly,
 * steer and fire serves the keyboard, the gamepad and the mouse. Each move is switched on, held
 * for some frames and switched off before the next begins. Further tests compare the shortcut
 * components in the scene with the lines of the HUD's legend text, so a changed binding must be
 * changed in both.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.Input;
using DroneGame.Engine.UI;
using DroneGame.Game;
using DroneGame.Game.Combat;
using DroneGame.Game.Data;
using DroneGame.Game.Enemies;
using DroneGame.Game.Hud;
using DroneGame.Game.Input;
using DroneGame.Game.Scenes.Flight;
using DroneGame.Game.Services;
using DroneGame.Tests.Game.Data;
using DroneGame.Tests.Game.Flight;

namespace DroneGame.Tests.Game.Scenes;

/// <summary>
/// A survival game in "Aurelin" with manual controls played with one device alone: the keyboard, a gamepad, or the
/// mouse on the on-screen controls each fly the drone off the pad, turn it and shoot down the enemy ahead. The list of
/// keys on the HUD names the key and the gamepad button each control really answers.
/// </summary>
public sealed class PlaySceneDeviceTests : IDisposable
{
    private readonly LaunchHarness _launch = new();

    public PlaySceneDeviceTests()
    {
        // Static play state outlives a test instance, so it is cleared here before the launch and
        // again in Dispose.
        FlightFixture.ClearPlayStatics();
        _launch.LoadLobby();
        // The drone choice below goes through manager.Instance and needs loaded prefabs, so the
        // set-up waits for both.
        _launch.Until(() => ResourceManager.Instance is { IsLoading: false, DronePrefabs.Length: > 0 } && manager.Instance != null);
        var prefs = World.Services.Get<DroneGame.Engine.Preferences.PreferenceStore>();
        // Settings, mode and drone are all put in place before the scene loads, so that it starts
        // with them.
        prefs.WriteString(SettingKeys.Controls, "Manual");
        // A returning player: the first-run tutorial would stop time.
        prefs.WriteString(UIcontroller.GameTutorialKey, "False");
        manager.Instance!.playMode(ModeIds.Survival);
        manager.Instance.Playerdrone(0);
        World.Scenes.Load("Aurelin");
        Frames(3);
    }

    public void Dispose()
    {
        FlightFixture.ClearPlayStatics();
        _launch.Dispose();
    }

    private World World => _launch.World;
    private UiModule Ui => UiModule.For(World);
    private InputSystem Input => InputModule.For(World).System;
    private void Frames(int n) => _launch.Game.Frames(n);

    private SceneObject Named(string name)
    {
        SceneObject? found = null;
        // The visit cannot be stopped early, so ??= keeps the first match and ignores later ones.
        World.ForEachLiveObject(o => { if (o.Name == name && !o.IsDestroyed) found ??= o; });
        return found ?? throw new Xunit.Sdk.XunitException("no " + name);
    }

    private Vector2 CentreOf(string control) => UiRect.Of(Named(control)).ScreenRect.Center;

    /// <summary>What one device does for each move a player makes.</summary>
    private interface IPlayer
    {
        void Fly(bool on);
        void Climb(bool on);
        void Steer(bool on);
        void Fire(bool on);
    }

    private sealed class Keys(Keyboard keyboard) : IPlayer
    {
        public void Fly(bool on) => keyboard.SetKey(Key.W, on);
        public void Climb(bool on) => keyboard.SetKey(Key.Space, on);
        public void Steer(bool on) => keyboard.SetKey(Key.RightArrow, on);
        public void Fire(bool on) => keyboard.SetKey(Key.F, on);
    }

    private sealed class Pad(Gamepad pad) : IPlayer
    {
        /// <summary>
        /// A stick keeps the last value it was given, so switching off has to write zero
        /// explicitly.
        /// </summary>
        public void Fly(bool on) => pad.SetLeftStick(on ? new Vector2(0, 1) : Vector2.Zero);
        public void Climb(bool on) => pad.SetButton(GamepadButton.South, on);
        public void Steer(bool on) => pad.SetRightStick(on ? new Vector2(1, 0) : Vector2.Zero);
        public void Fire(bool on) => pad.SetButton(GamepadButton.West, on);
    }

    /// <summary>The mouse is one pointer: it presses one on-screen control at a time, as the desktop feeds it (pointer 0).</summary>
    private sealed class Mouse(PlaySceneDeviceTests game) : IPlayer
    {
        /// <summary>
        /// Where the pointer last was, so that a release happens at the point the press or drag
        /// ended.
        /// </summary>
        private Vector2 _at;

        public void Fly(bool on) => Drag(on, "Joystick", new Vector2(0, 160));
        public void Climb(bool on) => Press(on, game.CentreOf("AltitudeButton"));
        public void Steer(bool on) => Drag(on, "SteerArea", new Vector2(140, 0));
        public void Fire(bool on) => Press(on, game.CentreOf("FireButton"));

        private void Press(bool on, Vector2 at)
        {
            // The position is stored in the same call that presses. The release uses the stored
            // point, not the freshly computed centre, so it still matches if the control has
            // moved.
            if (on) game.Ui.PointerDown(0, _at = at);
            else game.Ui.PointerUp(0, _at);
        }

        /// <summary>Presses in the control's region and, over the next frames, drags away from there.</summary>
        private void Drag(bool on, string region, Vector2 by)
        {
            if (!on)
            {
                game.Ui.PointerUp(0, _at);
                return;
            }
            // The offset is applied in eighths: for the joystick's 160 units, step 4 puts the
            // pointer 80 from the centre and step 8 the full 160. A frame runs before each move,
            // so the press is seen first and the last move is picked up by the caller's next
            // frame. A drag thus adds eight frames to the time the control is held.
            Vector2 from = game.CentreOf(region);
            game.Ui.PointerDown(0, from);
            for (int i = 1; i <= 8; i++)
            {
                game.Frames(1);
                game.Ui.PointerMove(0, _at = from + by * (i / 8f));
            }
        }
    }

    private IPlayer PlayerFor(string device)
    {
        switch (device)
        {
            case "keyboard": return new Keys(Input.Keyboard!);
            case "gamepad":
                var pad = new Gamepad("Test pad");
                // The new gamepad must be registered with the input system before its buttons and
                // sticks can reach the game.
                Input.AddDevice(pad);
                return new Pad(pad);
            default: return new Mouse(this);
        }
    }

    [Theory]
    [InlineData("keyboard")]
    [InlineData("gamepad")]
    [InlineData("mouse")]
    public void One_device_alone_flies_the_drone_turns_it_and_shoots_down_the_enemy_ahead(string device)
    {
        IPlayer player = PlayerFor(device);
        Transform rig = Named("StartPoint").Transform;
        Vector3 start = rig.Position;

        // Climbing ends before flying starts because the mouse has a single pointer and cannot
        // hold two controls at once.
        player.Climb(true);
        Frames(60);
        player.Climb(false);
        player.Fly(true);
        Frames(40);
        player.Fly(false);
        Frames(10);
        Assert.True(rig.Position.Y > start.Y + 1f, $"{device}: climbed to {rig.Position}");
        // Height is dropped from both points, so the climb cannot count as flying away from the
        // pad.
        Assert.True(Vector2.Distance(new Vector2(rig.Position.X, rig.Position.Z), new Vector2(start.X, start.Z)) > 1f, $"{device}: flew from {start} to {rig.Position}");

        float heading = rig.EulerAngles.Y;
        player.Steer(true);
        Frames(20);
        player.Steer(false);
        Frames(20);
        // The difference is taken without its sign, so this shows that the drone turned but not
        // which way.
        Assert.True(MathF.Abs(rig.EulerAngles.Y - heading) > 3f, $"{device}: turned from {heading} to {rig.EulerAngles.Y}");

        // The ray is taken after the turn, since the enemy must stand where the camera looks now:
        // 20 units out along the line through the screen centre.
        Ray aim = CameraSystem.MainOf(World)!.ViewportPointToRay(new Vector2(0.5f, 0.5f));
        EnemyBehaviour enemy = objectPooler.Instance!.GetPrefab("Enemy2", aim.Origin + aim.Direction * 20f, Quaternion.Identity)!.Get<EnemyBehaviour>()!;
        enemy.enemyLevel = "Enemy2";
        Frames(2);
        player.Fire(true);
        _launch.Game.FramesUntil(() => enemy.IsDeath, limit: 600);
        player.Fire(false);
        // The log line ties the enemy's death to a bullet hit rather than to some other cause.
        Assert.True(World.Log.Contains("Tovrin Entered Bullet Collider :Enemy"));
    }

    /// <summary>Each on-screen control with a shortcut, the key and gamepad button it answers, and the legend's line for it.</summary>
    public static TheoryData<string, Key, GamepadButton, string> Shortcuts => new()
    {
        { "AltitudeButton", Key.Space, GamepadButton.South, "Space / A: altitude button" },
        { "RecenterButton", Key.R, GamepadButton.North, "R / Y: recentre" },
        { "FireButton", Key.F, GamepadButton.West, "F / X: fire (hold)" },
        { "MissileButton", Key.G, GamepadButton.East, "G / B: missile" },
        { "ScopeButton", Key.Z, GamepadButton.RightStickPress, "Z / right stick press: scope" },
        { "PauseButton", Key.P, GamepadButton.Start, "P / Start: pause" },
    };

    [Theory]
    [MemberData(nameof(Shortcuts))]
    public void The_list_of_keys_names_the_key_and_button_each_control_answers(string control, Key key, GamepadButton button, string line)
    {
        ControlShortcut shortcut = Named(control).Get<ControlShortcut>()!;
        // Compared as a pair, so a shortcut with the right key but the wrong gamepad button still
        // fails.
        Assert.Equal((key, button), (shortcut.key, shortcut.padButton));
        Assert.Contains(line, FlightControlsBuilder.LegendText.Split('\n'));
    }

    [Fact]
    public void The_list_of_keys_names_the_altitude_force_steer_and_its_own_keys()
    {
        SliderShortcut force = Named("AltitudeSlider").Get<SliderShortcut>()!;
        Assert.Equal((Key.Q, Key.E, GamepadButton.LeftShoulder, GamepadButton.RightShoulder), (force.lowerKey, force.raiseKey, force.lowerButton, force.raiseButton));
        ControlLegend legend = Named("ControlManager").Get<ControlLegend>()!;
        Assert.Equal((Key.H, GamepadButton.Select), (legend.key, legend.padButton));
        // Six legend lines are checked through Shortcuts and four here; the eleventh, for Escape,
        // is covered by the line count alone.
        string[] lines = FlightControlsBuilder.LegendText.Split('\n');
        Assert.Contains("Q E / LB RB: altitude force down, up", lines);
        Assert.Contains("H / View: hide or show these keys", lines);
        Assert.Contains("Arrows / right stick: steer (manual)", lines);
        Assert.Contains("W A S D / left stick: fly (manual)", lines);
        Assert.Equal(11, lines.Length); // one line for each of the eleven controls above and Escape
    }
}
