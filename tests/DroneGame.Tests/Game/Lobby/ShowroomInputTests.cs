/*
 * Feeds a simulated mouse and touch screen into the CharacterSelectorInputs wrapper and checks
 * which action events come out. Record subscribes to the press and position actions and returns a
 * list that keeps growing as frames run. Device changes are taken up by the next frame, so each
 * test changes a device, runs a frame and then reads the list.
 */
using System.Numerics;
using DroneGame.Engine.Input;
using DroneGame.Game.Lobby;
using DroneGame.Tests.Engine;

namespace DroneGame.Tests.Game.Lobby;

/// <summary>The showroom input actions: a press and its position from a touch or the mouse, one collection per wrapper.</summary>
public sealed class ShowroomInputTests
{
    private readonly EngineHarness _h = new();
    private readonly InputSystem _system;

    public ShowroomInputTests()
    {
        _system = _h.World.AddModule(new InputModule()).System;
    }

    /// <summary>
    /// Must be called before the input under test, as it hears only what happens after it
    /// subscribes.
    /// </summary>
    private static List<string> Record(CharacterSelectorInputs inputs)
    {
        var seen = new List<string>();
        InputAction press = inputs.Touch.TouchPress, position = inputs.Touch.TouchPosition;
        press.Started += _ => seen.Add("press started");
        press.Performed += _ => seen.Add("press performed");
        press.Canceled += _ => seen.Add("press canceled");
        position.Performed += c => seen.Add($"position {c.ReadVector2().X:0} {c.ReadVector2().Y:0}");
        return seen;
    }

    [Fact]
    public void The_mouse_reports_its_press_its_release_and_each_new_position_in_pixels()
    {
        using var inputs = new CharacterSelectorInputs(_system);
        List<string> seen = Record(inputs);
        inputs.Enable();
        _h.Frame();
        // Drops whatever enabling the actions reported by itself, so the list starts with the
        // test's own input.
        seen.Clear();

        _system.Mouse!.MoveTo(new Vector2(300, 200));
        _system.Mouse.SetButton(MouseButton.Left, true);
        _h.Frame();
        _system.Mouse.MoveTo(new Vector2(180, 205));
        _h.Frame();
        _system.Mouse.SetButton(MouseButton.Left, false);
        _h.Frame();

        // The move and the press share one frame, and the position comes first. Holding the button
        // through the second frame adds no further press.
        Assert.Equal(new[] { "position 300 200", "press started", "press performed", "position 180 205", "press canceled" }, seen);
        Assert.Equal(new Vector2(180, 205), inputs.Touch.TouchPosition.ReadVector2());
    }

    [Fact]
    public void A_touch_screen_press_counts_as_a_press_with_its_position()
    {
        // Added before the wrapper is built, so the screen is already there when the actions are
        // enabled.
        Touchscreen screen = _system.AddDevice(new Touchscreen());
        using var inputs = new CharacterSelectorInputs(_system);
        List<string> seen = Record(inputs);
        inputs.Enable();
        _h.Frame();
        seen.Clear();

        screen.TouchDown(1, new Vector2(640, 360));
        _h.Frame();
        screen.TouchUp(1);
        _h.Frame();

        Assert.Contains("press started", seen);
        Assert.Contains("position 640 360", seen);
        Assert.Equal("press canceled", seen[^1]);
    }

    [Fact]
    public void Two_wrappers_are_independent()
    {
        using var first = new CharacterSelectorInputs(_system);
        using var second = new CharacterSelectorInputs(_system);
        List<string> heardByFirst = Record(first), heardBySecond = Record(second);
        first.Enable();
        second.Enable();
        // If the two shared one collection, this would switch off the first wrapper as well.
        second.Disable();
        Assert.True(first.Touch.enabled);
        Assert.False(second.Touch.enabled);

        _system.Mouse!.SetButton(MouseButton.Left, true);
        _h.Frame();
        Assert.Contains("press started", heardByFirst);
        Assert.DoesNotContain("press started", heardBySecond);
        Assert.NotSame(first.asset, second.asset);
    }

    [Fact]
    public void A_definition_without_the_position_action_cannot_be_built()
    {
        // Renames the action in the definition text, so the wrapper cannot find it while being
        // built. The unchanged definition on the last line shows that the rename is the cause.
        string broken = CharacterSelectorInputs.Definition.Replace("\"TouchPosition\"", "\"Elsewhere\"", StringComparison.Ordinal);
        Assert.ThrowsAny<ArgumentException>(() => new CharacterSelectorInputs(broken, _system));
        Assert.Equal("CharacterSelectorInputs", new CharacterSelectorInputs(_system).asset.Name);
    }
}
