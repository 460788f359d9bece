/*
 * Checks the generated-style input wrapper DroneMovement against its JSON definition and against a
 * simulated InputSystem. Some tests compare names, kinds, bindings and ids as data; others enable
 * maps, press keys and read values or listener calls. Input takes effect in a fixed order: a map
 * must be enabled, then keys are pressed or released on the system's keyboard, and Update lets the
 * actions see the change. Build gives each test its own system, so no key state or registered
 * listener carries over.
 */
using System.Numerics;
using System.Text.Json;
using DroneGame.Engine.Input;
using DroneGame.Game.Input;

namespace DroneGame.Tests.Game.Input;

public class DroneMovementTests
{
    /// <summary>
    /// Writes down each callback as an action word plus its phase, so a test can compare both the
    /// order of the calls and how often they came.
    /// </summary>
    private sealed class MovementsListener : DroneMovement.IMovementsActions
    {
        public readonly List<string> Heard = new();
        public void OnDroneMovement(InputActionContext context) => Heard.Add("move " + context.Phase);
        public void OnRightMove(InputActionContext context) => Heard.Add("turn " + context.Phase);
    }

    private static (DroneMovement actions, InputSystem system) Build()
    {
        // The system already has a keyboard, which the tests press directly; a gamepad is added so
        // that the stick bindings have a device too. The system is returned with the wrapper
        // because keys and updates go through it.
        var system = new InputSystem();
        system.AddDevice(new Gamepad());
        return (new DroneMovement(system), system);
    }

    [Fact]
    public void The_definition_holds_three_maps_and_five_actions_with_their_kinds_and_bindings_in_order()
    {
        var (actions, _) = Build();
        Assert.Equal("droneMovement", actions.asset.Name);
        Assert.Equal(new[] { "Movements", "Touch", "Mobile" }, actions.asset.Maps.Select(m => m.Name));
        Assert.Empty(actions.controlSchemes);

        // Each action is flattened to one line of text, so a single comparison covers map, name,
        // type, control and initial state check, and a failure names the action that differs.
        var kinds = actions.Select(a => $"{a.Map.Name}/{a.Name} {a.Type} {a.ExpectedControlType} {a.InitialStateCheck}");
        Assert.Equal(new[]
        {
            "Movements/droneMovement Value Vector2 True", "Movements/RightMove Value Vector2 True",
            "Touch/TouchPress Button Button False", "Touch/TouchPosition Value Vector2 True", "Mobile/Back Button Button False",
        }, kinds);

        // Order matters here: a composite is followed directly by its parts, so WASD heads the up,
        // down, right and left keys, and the gamepad stick comes after them as a binding of its
        // own.
        var bindings = actions.bindings.Select(b => $"{b.Action} '{b.Name}' {b.Path} {b.IsComposite} {b.IsPartOfComposite}");
        Assert.Equal(new[]
        {
            "droneMovement 'WASD' 2DVector True False", "droneMovement 'up' <Keyboard>/w False True",
            "droneMovement 'down' <Keyboard>/s False True", "droneMovement 'right' <Keyboard>/d False True",
            "droneMovement 'left' <Keyboard>/a False True", "droneMovement '' <Gamepad>/leftStick False False",
            "RightMove '' <Gamepad>/rightStick False False", "TouchPress '' <Touchscreen>/Press False False",
            "TouchPress '' <Mouse>/leftButton False False", "TouchPosition '' <Touchscreen>/position False False",
            "TouchPosition '' <Mouse>/position False False", "Back '' */{Back} False False",
        }, bindings);
        Assert.All(actions.bindings, b => Assert.True(b.Interactions == "" && b.Processors == "" && b.Groups == ""));
    }

    [Fact]
    public void Every_id_is_a_distinct_guid_text()
    {
        // Reads the raw JSON text and not the built asset, so the ids are checked exactly as
        // written.
        using var doc = JsonDocument.Parse(DroneMovement.Definition);
        var ids = new List<string>();
        foreach (var map in doc.RootElement.GetProperty("maps").EnumerateArray())
        {
            ids.Add(map.GetProperty("id").GetString()!);
            foreach (var part in new[] { "actions", "bindings" })
                foreach (var item in map.GetProperty(part).EnumerateArray())
                    ids.Add(item.GetProperty("id").GetString()!);
        }
        // Three maps, five actions and twelve bindings, where the WASD composite and its four
        // parts count as five of the twelve.
        Assert.Equal(3 + 5 + 12, ids.Count);
        // Guid.TryParse also accepts forms without hyphens or with braces; the length of 36 allows
        // only the hyphenated one. The comparison below ignores case because the same GUID may be
        // written in either.
        Assert.All(ids, id => Assert.True(id.Length == 36 && Guid.TryParse(id, out _), id));
        Assert.Equal(ids.Count, ids.Distinct(StringComparer.OrdinalIgnoreCase).Count());
    }

    [Fact]
    public void Enabling_the_wrapper_enables_every_map_and_finding_an_action_works_by_name()
    {
        var (actions, _) = Build();
        Assert.False(actions.Mobile.enabled);
        actions.Enable();
        Assert.True(actions.Movements.enabled && actions.Touch.enabled && actions.Mobile.enabled);
        Assert.Same(actions.Mobile.Back, actions.FindAction("Back"));
        // An unknown name gives null or an ArgumentException depending on the flag, so both
        // answers are pinned.
        Assert.Null(actions.FindAction("Jump", throwIfNotFound: false));
        Assert.Throws<ArgumentException>(() => actions.FindAction("Jump", throwIfNotFound: true));
        Assert.True(actions.Contains(actions.Touch.TouchPress));
        actions.Disable();
        Assert.False(actions.Touch.enabled);
    }

    [Fact]
    public void W_and_D_together_point_up_and_right()
    {
        var (actions, system) = Build();
        actions.Movements.Enable();
        system.Keyboard!.Press(Key.W);
        system.Keyboard.Press(Key.D);
        system.Update(0);
        Vector2 v = actions.Movements.droneMovement.ReadVector2();
        // Only the direction is checked: both parts positive and equal within a millionth. The
        // length is left open, so the test holds whether or not the diagonal is normalised.
        Assert.True(v.X > 0 && v.Y > 0 && MathF.Abs(v.X - v.Y) < 1e-6f, v.ToString());
    }

    [Fact]
    public void Listeners_register_once_and_set_callbacks_leaves_the_given_one_alone_or_none()
    {
        var (actions, system) = Build();
        var first = new MovementsListener();
        var second = new MovementsListener();
        InputActionMap map = actions.Movements;
        map.Enable();

        actions.Movements.AddCallbacks(first);
        actions.Movements.AddCallbacks(first); // twice changes nothing
        actions.Movements.AddCallbacks(null);
        actions.Movements.AddCallbacks(second);
        // Replaces the whole list, so first drops out. One key press must then give second exactly
        // one Started and one Performed; a double registration would show as four entries.
        actions.Movements.SetCallbacks(second); // already listed: it ends the only one, registered once
        system.Keyboard!.Press(Key.W);
        system.Update(0);
        Assert.Empty(first.Heard);
        Assert.Equal(new[] { "move Started", "move Performed" }, second.Heard);

        actions.Movements.SetCallbacks(null);
        actions.Movements.RemoveCallbacks(first); // not listed: nothing happens
        // Releasing W would report a further phase to a listener still registered, so a count that
        // stays at 2 proves that passing null removed the last one.
        system.Keyboard.Release(Key.W);
        system.Update(0);
        Assert.Equal(2, second.Heard.Count);
    }

    [Fact]
    public void A_definition_without_the_mobile_map_fails_to_build()
    {
        // Renaming the map keeps the JSON valid, so the failure comes from the missing map and not
        // from parsing. The replaced text must match the definition's spacing exactly, or nothing
        // changes and the test fails for lack of an exception.
        string lacking = DroneMovement.Definition.Replace("\"name\": \"Mobile\"", "\"name\": \"Phone\"");
        var e = Assert.Throws<ArgumentException>(() => new DroneMovement(lacking, new InputSystem()));
        Assert.Contains("Mobile", e.Message);
    }
}
