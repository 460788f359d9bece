/*
 * Tests how InputModule feeds input into a running world. Each test adds the module, enables the
 * flight actions, presses a key and runs one frame, in which the handlers are called. Time scale
 * zero must not hold the callbacks back, and a throwing handler must end up in the world's log.
 */
using System.Numerics;
using DroneGame.Engine.Input;

namespace DroneGame.Tests.Engine.Input;

public class InputModuleTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Callbacks_arrive_at_the_input_point_of_the_frame_also_at_time_scale_zero(float timeScale)
    {
        var h = new EngineHarness();
        var module = h.World.AddModule(new InputModule());
        // The FromJson call below names no input system, so the module's own system has to be the
        // current one.
        Assert.Same(module.System, InputSystem.Current);
        h.World.Time.TimeScale = timeScale;
        var actions = InputActionCollection.FromJson(FlightDefinitions.DroneMovement);
        var move = actions.FindAction("droneMovement")!;
        var seen = new List<Vector2>();
        move.Performed += c => seen.Add(c.ReadVector2());
        actions.Enable();

        module.System.Keyboard!.Press(Key.W);
        Assert.Empty(seen); // queued until the frame's input point
        h.Frame();
        Assert.Equal(new[] { new Vector2(0, 1) }, seen);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_frame_goes_on()
    {
        var h = new EngineHarness().LoggingFailures();
        var module = h.World.AddModule(new InputModule());
        var actions = InputActionCollection.FromJson(FlightDefinitions.DroneMovement, module.System);
        actions.FindAction("Back")!.Performed += _ => throw new InvalidOperationException("handler fault");
        actions.Enable();
        module.System.Keyboard!.Press(Key.Escape);
        h.Frame();
        Assert.True(h.World.Log.Contains("handler fault"));
    }
}
