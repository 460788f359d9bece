/*
 * Presses, drags and releases an on-screen stick through the UI fixture and reads the result on
 * the input side, as an action's value and callbacks or as the virtual gamepad's left stick. The
 * InputModule is added to the world before the stick. In the first test no frame runs between
 * pointer event and assert, so values and callbacks must follow within the pointer call itself.
 */
using System.Numerics;
using DroneGame.Engine.Input;
using DroneGame.Engine.UI;
using DroneGame.Tests.Engine.Input;

namespace DroneGame.Tests.Engine.UI;

public class OnScreenStickTests
{
    /// <summary>
    /// The time scale of 0 shows that the stick also works while game time stands still.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void The_on_screen_stick_feeds_the_flight_action_and_its_release_gives_zero(float timeScale)
    {
        var f = new UiFixture();
        var input = f.World.AddModule(new InputModule());
        f.World.Time.TimeScale = timeScale;
        var stickObject = f.Box("Stick", 100, 100, 200, 200); // centre (200, 200)
        var stick = stickObject.Add<OnScreenStick>();
        stick.MovementRange = 100;
        stick.Knob = f.Box("Knob", 75, 75, 50, 50, stickObject).Get<UiRect>();
        var actions = InputActionCollection.FromJson(FlightDefinitions.DroneMovement, input.System);
        var move = actions.FindAction("Movements/droneMovement", true)!;
        var seen = new List<string>();
        move.Started += c => seen.Add("started " + c.ReadVector2());
        move.Performed += c => seen.Add("performed " + c.ReadVector2());
        move.Canceled += c => seen.Add("canceled " + c.ReadVector2());
        actions.FindMap("Movements")!.Enable();

        // The touch is 50 to the right of the centre and the range is 100, which gives 0.5. The
        // knob moves to the finger.
        f.Down(1, 250, 200);
        Assert.Equal(new Vector2(0.5f, 0), move.ReadVector2());
        Assert.Equal(new Vector2(250, 200), stick.Knob!.ScreenPosition);
        f.Move(1, 200, 500); // beyond the range: full deflection upward
        Assert.Equal(new Vector2(0, 1), move.ReadVector2());
        // Pointer 1 owns the stick until it is released, so neither the press nor the release of
        // pointer 2 may change the value.
        f.Down(2, 210, 210); // a second finger does not take it over
        f.Up(2, 210, 210);
        Assert.Equal(new Vector2(0, 1), move.ReadVector2());
        f.Up(1, 200, 500);

        // The first deflection raises both started and performed, the drag raises performed again,
        // and the release raises a single canceled that already reads zero.
        Assert.Equal(new[] { $"started {new Vector2(0.5f, 0)}", $"performed {new Vector2(0.5f, 0)}", $"performed {new Vector2(0, 1)}", $"canceled {Vector2.Zero}" }, seen);
        Assert.Equal(new Vector2(200, 200), stick.Knob.ScreenPosition);
        Assert.False(stick.IsHeld);
    }

    [Fact]
    public void Hiding_a_held_stick_recentres_it()
    {
        var f = new UiFixture();
        var input = f.World.AddModule(new InputModule());
        var stick = f.Box("Stick", 100, 100, 200, 200).Add<OnScreenStick>();
        f.Down(1, 300, 200);
        Assert.Equal(new Vector2(1, 0), input.System.VirtualGamepad.LeftStick.Value);
        // Pointer 1 is never released here, so deactivating the object has to clear the gamepad
        // value; otherwise the last deflection would persist.
        stick.Owner.SetActive(false);
        f.H.Frame();
        Assert.Equal(Vector2.Zero, input.System.VirtualGamepad.LeftStick.Value);
    }
}
