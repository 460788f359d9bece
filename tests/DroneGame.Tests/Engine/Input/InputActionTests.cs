/*
 * Tests input actions from the JSON definition to the callback: parsing, lookups, enabling,
 * binding filters and the phases that an action reports. A typical test builds a collection on
 * _system, attaches handlers, enables a map or the whole collection, queues device changes and
 * calls Update, which turns them into callbacks and values. A change must be queued before the
 * Update that is to report it. xUnit creates a new instance of the class for each test, so device
 * state does not carry over. Tests that need a touchscreen or gamepad add it themselves.
 */
using System.Numerics;
using DroneGame.Engine.Input;

namespace DroneGame.Tests.Engine.Input;

public class InputActionTests
{
    /// <summary>Records every callback of an action as "phase value".</summary>
    private sealed class Recorder
    {
        /// <summary>
        /// Calls and Values grow together, one entry each per callback, so the same index in both
        /// describes the same event.
        /// </summary>
        public readonly List<string> Calls = new();
        public readonly List<Vector2> Values = new();

        public void Listen(InputAction action)
        {
            action.Started += Record;
            action.Performed += Record;
            action.Canceled += Record;
        }

        public void Record(InputActionContext c)
        {
            Calls.Add(c.Phase.ToString());
            // The value is read during the callback, so the list keeps what a handler saw then and
            // not the action's later state. Button actions are read as a vector too, but the tests
            // that record them compare only the phases.
            Values.Add(c.ReadVector2());
        }
    }

    private readonly InputSystem _system = new();
    /// <summary>
    /// The device properties are nullable. The tests rely on a new InputSystem having a keyboard
    /// and a mouse from the start.
    /// </summary>
    private Keyboard Keys => _system.Keyboard!;
    private Mouse Mouse => _system.Mouse!;

    /// <summary>
    /// Each call parses the definition again and gives a separate collection with its own action
    /// objects.
    /// </summary>
    private InputActionCollection Flight() => InputActionCollection.FromJson(FlightDefinitions.DroneMovement, _system);

    [Fact]
    public void The_flight_definition_builds_its_maps_actions_and_bindings_in_order()
    {
        var actions = Flight();
        Assert.Equal("droneMovement", actions.Name);
        Assert.Equal(new[] { "Movements", "Touch", "Mobile" }, actions.Maps.Select(m => m.Name));
        // Enumerating the collection gives one flat list of actions across its maps.
        Assert.Equal(new[] { "droneMovement", "RightMove", "TouchPress", "TouchPosition", "Back" }, actions.Select(a => a.Name));
        Assert.Equal(12, actions.Bindings.Count);
        Assert.Empty(actions.ControlSchemes);

        var move = actions.FindAction("droneMovement")!;
        Assert.Equal(InputActionType.Value, move.Type);
        Assert.True(move.InitialStateCheck);
        // Index 0 is the composite itself, 1 to 4 are its parts and 5 is the gamepad stick, which
        // makes six.
        Assert.Equal(6, move.Bindings.Count);
        Assert.True(move.Bindings[0].IsComposite);
        Assert.Equal("2DVector", move.Bindings[0].Path);
        Assert.True(move.Bindings[4].IsPartOfComposite);
        var press = actions.FindAction("TouchPress")!;
        Assert.Equal(InputActionType.Button, press.Type);
        Assert.False(press.InitialStateCheck);
        Assert.False(actions.Enabled);
        Assert.All(actions, a => Assert.Equal(InputActionPhase.Disabled, a.Phase));
    }

    [Fact]
    public void W_and_D_give_an_up_right_vector_and_the_release_cancels_with_zero()
    {
        var actions = Flight();
        var move = actions.FindMap("Movements", true)!.FindAction("droneMovement", true)!;
        var rec = new Recorder();
        rec.Listen(move);
        actions.FindMap("Movements")!.Enable();

        // Both presses wait for the one Update, which handles them in turn. W alone gives (0, 1)
        // with Started and Performed, then D adds a second Performed with the diagonal, scaled to
        // about (0.707, 0.707).
        Keys.Press(Key.W);
        Keys.Press(Key.D);
        _system.Update(0);
        var upRight = move.ReadVector2();
        Assert.True(upRight.X > 0.7f && upRight.Y > 0.7f && MathF.Abs(upRight.X - upRight.Y) < 1e-5f, upRight.ToString());
        Assert.Equal(new[] { "Started", "Performed", "Performed" }, rec.Calls);
        Assert.Equal(new Vector2(0, 1), rec.Values[0]);

        // With W up only D is left, so the value moves to (1, 0) and the action performs once
        // more. Only the release of D brings the value to zero and cancels.
        Keys.Release(Key.W);
        Keys.Release(Key.D);
        _system.Update(0.1);
        Assert.Equal(new[] { "Started", "Performed", "Performed", "Performed", "Canceled" }, rec.Calls);
        Assert.Equal(new Vector2(1, 0), rec.Values[3]);
        Assert.Equal(Vector2.Zero, rec.Values[4]);
        Assert.Equal(Vector2.Zero, move.ReadVector2());
        // The map is still enabled, so the action goes back to Waiting and not to Disabled.
        Assert.Equal(InputActionPhase.Waiting, move.Phase);
    }

    [Theory]
    [InlineData("Movements", "Steer")]
    [InlineData("Flying", "droneMovement")]
    public void A_missing_map_or_action_fails_the_lookup_with_an_error(string map, string action)
    {
        var actions = Flight();
        // The first row has a real map and a wrong action, the second a wrong map, so the error
        // comes from FindAction in one case and FindMap in the other. ThrowsAny also accepts types
        // derived from ArgumentException.
        var ex = Assert.ThrowsAny<ArgumentException>(() => actions.FindMap(map, throwIfNotFound: true)!.FindAction(action, throwIfNotFound: true));
        Assert.Contains(map == "Flying" ? map : action, ex.Message);
        Assert.Null(actions.FindAction("NoSuchAction", throwIfNotFound: false));
        Assert.Null(actions.FindMap("NoSuchMap"));
    }

    [Fact]
    public void Lookups_take_names_ids_and_map_slash_action()
    {
        var actions = Flight();
        var back = actions.FindAction("Back", true)!;
        Assert.Same(back, actions.FindAction("Mobile/Back"));
        Assert.Same(back, actions.FindAction("{" + back.Id + "}"));
        Assert.Same(actions.Maps[1], actions.FindMap(actions.Maps[1].Id));
        Assert.True(actions.Contains(back));
        // Contains goes by the object, not the name: this Back comes from the same text but
        // belongs to another collection.
        Assert.False(actions.Contains(Flight().FindAction("Back")));
    }

    [Fact]
    public void A_button_press_starts_and_performs_its_release_cancels_and_the_position_is_current_in_the_press_callback()
    {
        var actions = InputActionCollection.FromJson(FlightDefinitions.CharacterSelectorInputs, _system);
        var press = actions.FindAction("TouchPress", true)!;
        var position = actions.FindAction("TouchPosition", true)!;
        var seen = new List<string>();
        // The handler reads a different action than the one that called it. It sees (100, 200)
        // only if the move queued ahead of the press has been applied before Started is raised.
        press.Started += c => seen.Add("started at " + position.ReadVector2());
        press.Performed += _ => seen.Add("performed");
        press.Canceled += c => seen.Add("canceled at " + position.ReadVector2());
        int positionCalls = 0;
        position.Performed += _ => positionCalls++;
        actions.Enable();

        Mouse.MoveTo(new Vector2(100, 200));
        Mouse.SetButton(MouseButton.Left, true);
        _system.Update(0);
        Mouse.MoveTo(new Vector2(160, 200));
        _system.Update(0.1);
        Mouse.SetButton(MouseButton.Left, false);
        _system.Update(0.2);

        Assert.Equal(new[] { $"started at {new Vector2(100, 200)}", "performed", $"canceled at {new Vector2(160, 200)}" }, seen);
        // One call for each move, to (100, 200) and to (160, 200). The button changes add none.
        Assert.Equal(2, positionCalls);
        Assert.Equal(new Vector2(160, 200), position.ReadVector2());
    }

    [Fact]
    public void Touches_drive_press_and_position_in_screen_pixels()
    {
        var touch = _system.AddDevice(new Touchscreen());
        var actions = InputActionCollection.FromJson(FlightDefinitions.CharacterSelectorInputs, _system);
        var press = actions.FindAction("TouchPress")!;
        var position = actions.FindAction("TouchPosition")!;
        var rec = new Recorder();
        rec.Listen(press);
        actions.Enable();

        touch.TouchDown(7, new Vector2(30, 40));
        _system.Update(0);
        Assert.Equal(new Vector2(30, 40), position.ReadVector2());
        touch.TouchUp(7);
        _system.Update(0.1);
        Assert.Equal(new[] { "Started", "Performed", "Canceled" }, rec.Calls);
        // Lifting the finger cancels the press but leaves the position at its last value instead
        // of resetting it to zero.
        Assert.Equal(new Vector2(30, 40), position.ReadVector2());
    }

    [Fact]
    public void Initial_state_check_reports_a_held_stick_at_once_but_a_held_button_waits_for_a_new_press()
    {
        var pad = _system.AddDevice(new Gamepad());
        pad.SetLeftStick(new Vector2(0.5f, 0));
        Keys.Press(Key.Escape);
        // This Update uses up the stick and key changes before any action exists. When the actions
        // are enabled below, both controls are held but no change is waiting to be reported.
        _system.Update(0);

        var actions = Flight();
        var move = new Recorder();
        move.Listen(actions.FindAction("droneMovement")!);
        var back = new Recorder();
        back.Listen(actions.FindAction("Back")!);
        actions.Enable();
        // No new input is queued here, so the two stick callbacks come from the initial state
        // check alone.
        _system.Update(0.1);

        Assert.Equal(new[] { "Started", "Performed" }, move.Calls);
        Assert.Equal(new Vector2(0.5f, 0), move.Values[1]);
        Assert.Empty(back.Calls);

        // Escape has to go up before it can count as a new press. Nothing was in progress for
        // Back, so this release adds no Canceled ahead of Started.
        Keys.Release(Key.Escape);
        Keys.Press(Key.Escape);
        _system.Update(0.2);
        Assert.Equal(new[] { "Started", "Performed" }, back.Calls);
    }

    [Fact]
    public void Back_is_found_by_usage_and_a_press_and_release_in_one_frame_give_every_callback()
    {
        var actions = Flight();
        var rec = new Recorder();
        rec.Listen(actions.FindAction("Back")!);
        actions.FindMap("Mobile")!.Enable();
        // The key is up again by the time Update runs, so looking only at its current state would
        // report nothing. The three callbacks show that each queued change is handled in turn.
        Keys.Press(Key.Escape);
        Keys.Release(Key.Escape);
        _system.Update(0);
        Assert.Equal(new[] { "Started", "Performed", "Canceled" }, rec.Calls);
    }

    [Fact]
    public void Collections_are_independent()
    {
        var first = InputActionCollection.FromJson(FlightDefinitions.CharacterSelectorInputs, _system);
        var second = InputActionCollection.FromJson(FlightDefinitions.CharacterSelectorInputs, _system);
        var a = new Recorder();
        a.Listen(first.FindAction("TouchPress")!);
        var b = new Recorder();
        b.Listen(second.FindAction("TouchPress")!);
        first.Enable();
        second.Enable();
        // The second collection is bound to the same mouse button and was enabled for a moment, so
        // its silence shows that the enabled state belongs to each collection separately.
        second.Disable();

        Mouse.SetButton(MouseButton.Left, true);
        _system.Update(0);
        Assert.True(first.Enabled);
        Assert.False(second.Enabled);
        Assert.Equal(new[] { "Started", "Performed" }, a.Calls);
        Assert.Empty(b.Calls);
    }

    [Fact]
    public void Enabling_the_collection_enables_every_map_and_disabling_a_map_cancels_what_is_in_progress()
    {
        var actions = Flight();
        actions.Enable();
        Assert.All(actions.Maps, m => Assert.True(m.Enabled));

        // The gamepad arrives after the maps were enabled, so the test also covers bindings that
        // pick up a device added later.
        var pad = _system.AddDevice(new Gamepad());
        var rec = new Recorder();
        rec.Listen(actions.FindAction("droneMovement")!);
        pad.SetLeftStick(new Vector2(0, 1));
        _system.Update(0);
        // No Update follows, so the Canceled callback with its zero value must come from within
        // the Disable call.
        actions.FindMap("Movements")!.Disable();
        Assert.Equal(new[] { "Started", "Performed", "Canceled" }, rec.Calls);
        Assert.Equal(Vector2.Zero, rec.Values[2]);
        Assert.True(actions.FindMap("Mobile")!.Enabled);
    }

    [Fact]
    public void A_removed_handler_is_not_called_and_a_failing_handler_does_not_stop_the_others()
    {
        var errors = new List<string>();
        // Exceptions from handlers end up here as text instead of leaving Update, which lets the
        // test count them.
        _system.ReportError = errors.Add;
        var actions = Flight();
        var back = actions.FindAction("Back")!;
        int calls = 0;
        // Held in a variable because -= needs a delegate equal to the one added, and the same
        // lambda written out twice would not be equal.
        Action<InputActionContext> counting = _ => calls++;
        // The throwing handler is attached first, so the counting one is reached only if the calls
        // go on after an exception.
        back.Performed += _ => throw new InvalidOperationException("boom");
        back.Performed += counting;
        actions.Enable();

        Keys.Press(Key.Escape);
        _system.Update(0);
        back.Performed -= counting;
        Keys.Release(Key.Escape);
        Keys.Press(Key.Escape);
        _system.Update(0.1);

        // Escape is pressed twice. The first press gives one count and one error, the second comes
        // after the removal and gives only an error, hence 1 and 2.
        Assert.Equal(1, calls);
        Assert.Equal(2, errors.Count);
        Assert.Contains("boom", errors[0]);
    }

    [Fact]
    public void Binding_mask_and_device_list_limit_the_bindings_in_use()
    {
        var actions = Flight();
        var move = actions.FindAction("droneMovement")!;
        var pad = _system.AddDevice(new Gamepad());
        var otherPad = _system.AddDevice(new Gamepad("Second"));
        actions.Enable();

        // Only the second gamepad is listed, so the first one's stick must not move the action
        // although it is held at (1, 0).
        actions.Devices = new InputDevice[] { otherPad };
        pad.SetLeftStick(new Vector2(1, 0));
        _system.Update(0);
        Assert.Equal(Vector2.Zero, move.ReadVector2());
        actions.Devices = null;
        // No new change is queued. The value (1, 0) comes from the stick that has been held since
        // the earlier Update.
        _system.Update(0.1);
        Assert.Equal(new Vector2(1, 0), move.ReadVector2());

        // The mask names one keyboard key, so the gamepad stick drops out and the value falls to
        // zero while the stick is still held.
        actions.BindingMask = InputBinding.MaskByPath("<Keyboard>/w");
        _system.Update(0.2);
        Assert.Equal(Vector2.Zero, move.ReadVector2());
        Keys.Press(Key.D);
        _system.Update(0.3);
        Assert.Equal(new Vector2(1, 0), move.ReadVector2()); // the whole composite is in use when one part matches
    }

    [Fact]
    public void FindBinding_gives_the_index_among_the_actions_bindings()
    {
        var actions = Flight();
        // The index counts within the action's own bindings, not within the twelve of the
        // collection. The stick follows the composite and its four parts, which gives 5.
        Assert.Equal(5, actions.FindBinding(InputBinding.MaskByPath("<Gamepad>/leftStick"), out var move));
        Assert.Equal("droneMovement", move!.Name);
        Assert.Equal(1, actions.FindBinding(InputBinding.MaskByPath("<Mouse>/leftButton"), out var press));
        Assert.Equal("TouchPress", press!.Name);
        // Without a match the result is -1 and the out action is null.
        Assert.Equal(-1, actions.FindBinding(InputBinding.MaskByPath("<Keyboard>/q"), out var none));
        Assert.Null(none);
    }

    [Fact]
    public void A_disposed_collection_cannot_be_enabled_again()
    {
        var actions = Flight();
        actions.Enable();
        actions.Dispose();
        Assert.True(actions.IsDisposed);
        Assert.False(actions.Enabled);
        // Disposing has already switched the enabled collection off. It is also final, so Enable
        // throws instead of starting it again.
        Assert.Throws<ObjectDisposedException>(() => actions.Enable());
    }

    /// <summary>
    /// The rows go from the outside in: text that is not JSON, a root that is no object, maps that
    /// are no array, an empty map name, an unknown action type, a string in place of a boolean, and
    /// two maps with one name.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[]")]
    [InlineData("""{ "name": "x", "maps": {} }""")]
    [InlineData("""{ "maps": [ { "name": "" } ] }""")]
    [InlineData("""{ "maps": [ { "name": "A", "actions": [ { "name": "go", "type": "Sometimes" } ] } ] }""")]
    [InlineData("""{ "maps": [ { "name": "A", "actions": [ { "name": "go", "initialStateCheck": "yes" } ] } ] }""")]
    [InlineData("""{ "maps": [ { "name": "A" }, { "name": "A" } ] }""")]
    public void A_malformed_definition_fails_with_a_definition_error(string json)
    {
        Assert.Throws<InputDefinitionException>(() => InputActionCollection.FromJson(json, _system));
    }

    [Theory]
    [MemberData(nameof(BrokenUnicode.All), MemberType = typeof(BrokenUnicode))]
    public void An_unpaired_surrogate_in_any_text_fails_with_a_definition_error(string brokenCase)
    {
        // The theory passes only the name of a case, and the broken text is built from it here.
        string s = BrokenUnicode.Text(brokenCase);
        // The text is tried as a collection name, an action name, part of a binding path and, in
        // the last entry, a property name instead of a value.
        string[] definitions =
        [
            "{ \"name\": \"" + s + "\" }",
            "{ \"maps\": [ { \"name\": \"A\", \"actions\": [ { \"name\": \"" + s + "\" } ] } ] }",
            "{ \"maps\": [ { \"name\": \"A\", \"bindings\": [ { \"path\": \"<Keyboard>/" + s + "\" } ] } ] }",
            "{ \"" + s + "\": 1 }",
        ];
        // Checking the message as well as the type makes sure that the definition was refused for
        // its surrogate and not for some other fault.
        foreach (string json in definitions)
            Assert.Contains("surrogate", Assert.Throws<InputDefinitionException>(() => InputActionCollection.FromJson(json, _system)).Message);
    }

    [Fact]
    public void Escapes_that_look_broken_inside_comments_are_only_comments()
    {
        // A raw string literal keeps backslashes as they stand, so the parser itself has to decode
        // the escapes. The lone surrogates and the odd quotes sit in comments, where a scan that
        // did not skip comments would trip over them. The map name holds a proper pair, which
        // decodes to the single character U+1F600.
        var actions = InputActionCollection.FromJson("""
            { "name": "t", // a stray "quote and \ud800 in a comment
              /* and \udc00 "in a block" */ "maps": [ { "name": "\ud83d\ude00" } ] }
            """, _system);
        Assert.Equal("\U0001F600", actions.Maps[0].Name);
    }

    [Fact]
    public void A_binding_to_an_unknown_control_or_action_binds_nothing()
    {
        // Three of the four bindings lead nowhere: an unknown key, an action that does not exist
        // and a path that cannot be read. The last one is good and shows that the others do not
        // stop it from working.
        var actions = InputActionCollection.FromJson("""
            { "name": "t", "maps": [ { "name": "A",
              "actions": [ { "name": "go", "type": "Button" } ],
              "bindings": [ { "path": "<Keyboard>/nosuchkey", "action": "go" }, { "path": "<Keyboard>/g", "action": "missing" },
                            { "path": "not a path", "action": "go" }, { "path": "<Keyboard>/g", "action": "go" } ] } ] }
            """, _system);
        var go = actions.FindAction("go")!;
        actions.Enable();
        Keys.Press(Key.G);
        _system.Update(0);
        Assert.True(go.IsPressed);
        // Bindings that match nothing are still kept and counted.
        Assert.Equal(4, actions.Bindings.Count);
    }
}
