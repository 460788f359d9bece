/*
 * Tests how an InputActionRouter carries input actions to a named method of a component, and when
 * that component hears nothing. Fixture builds a world with an input module, a gamepad and a scene
 * where the router sits on a panel and the listener on its child. A device change is queued, and
 * the next frame takes it through the action and the route to Listener.Move, which adds phase and
 * value to Heard. The tests disable, hide, unload or re-route these parts and compare what was
 * heard.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Input;

namespace DroneGame.Tests.Engine.Input;

public class InputRoutingTests
{
    /// <summary>A flight component that keeps what its routed method hears.</summary>
    public sealed class Listener : Component
    {
        public readonly List<string> Heard = new();

        /// <summary>
        /// Reached only through the method name in a route, so a rename has to change those strings
        /// as well.
        /// </summary>
        private void Move(InputActionContext context) => Heard.Add(context.Phase + " " + context.ReadVector2());
    }

    public sealed class Fixture
    {
        public readonly EngineHarness H = new();
        public readonly InputSystem System;
        public readonly Gamepad Pad;
        /// <summary>
        /// Listener and Router are filled by the Play scene's builder while the constructor runs.
        /// </summary>
        public Listener Listener = null!;
        public InputActionRouter Router = null!;

        public Fixture()
        {
            System = H.World.AddModule(new InputModule()).System;
            Pad = System.AddDevice(new Gamepad());
            H.World.Scenes.Register("Play", scene =>
            {
                var panel = new SceneObject(H.World, "Panel");
                Router = panel.Add<InputActionRouter>();
                Router.Definition = FlightDefinitions.DroneMovement;
                var stick = new SceneObject(H.World, "Stick");
                stick.SetParent(panel, keepWorldPose: false);
                Listener = stick.Add<Listener>();
                Router.Routes.Add(new InputRoute { Action = "Movements/droneMovement", Target = Listener, Method = "Move" });
                // The panel joins the scene last, so the definition and the route are in place
                // before the router gets its first hook.
                scene.Add(panel);
            });
            H.World.Scenes.Register("Other", _ => { });
            H.World.Scenes.Load("Play");
            // One frame brings the scene in with create and enable, and the next one runs start,
            // so the tests begin with running components.
            H.Frames(2);
        }

        /// <summary>
        /// Each call runs a frame of its own, so keys pressed in a row arrive in separate frames.
        /// </summary>
        public void Press(Key key)
        {
            System.Keyboard!.Press(key);
            H.Frame();
        }

        public void Release(Key key)
        {
            System.Keyboard!.Release(key);
            H.Frame();
        }
    }

    [Fact]
    public void The_keys_and_a_gamepad_stick_reach_the_routed_method_and_the_release_brings_zero()
    {
        var f = new Fixture();
        f.Press(Key.W);
        f.Press(Key.D);
        f.Release(Key.W);
        f.Release(Key.D);
        f.Pad.SetLeftStick(new Vector2(-0.5f, 0f));
        f.H.Frame();
        f.Pad.SetLeftStick(Vector2.Zero);
        f.H.Frame();

        // W and D together are scaled to length one, so each axis is the square root of 0.5, about
        // 0.707.
        float d = MathF.Sqrt(0.5f);
        Assert.Equal(new[]
        {
            $"Started {new Vector2(0, 1)}", $"Performed {new Vector2(0, 1)}", $"Performed {new Vector2(d, d)}",
            $"Performed {new Vector2(1, 0)}", $"Canceled {Vector2.Zero}",
            $"Started {new Vector2(-0.5f, 0)}", $"Performed {new Vector2(-0.5f, 0)}", $"Canceled {Vector2.Zero}",
        }, f.Listener.Heard);
    }

    /// <summary>
    /// Each row holds a label for the failure message, the step that silences the listener and the
    /// step that undoes it.
    /// </summary>
    public static TheoryData<string, Action<Fixture>, Action<Fixture>> Silencers => new()
    {
        { "component disabled", f => f.Listener.Enabled = false, f => f.Listener.Enabled = true },
        { "its object hidden", f => f.Listener.Owner.SetActive(false), f => f.Listener.Owner.SetActive(true) },
    };

    [Theory]
    [MemberData(nameof(Silencers))]
    public void A_component_that_does_not_run_hears_nothing_and_hears_again_once_it_runs(string why, Action<Fixture> silence, Action<Fixture> revive)
    {
        var f = new Fixture();
        silence(f);
        f.Press(Key.A);
        f.Release(Key.A);
        Assert.True(f.Listener.Heard.Count == 0, why);

        // The press and release of A must not be delivered late: the expected list starts with S.
        revive(f);
        f.Press(Key.S);
        Assert.Equal(new[] { $"Started {new Vector2(0, -1)}", $"Performed {new Vector2(0, -1)}" }, f.Listener.Heard);
    }

    [Fact]
    public void A_component_of_an_unloaded_scene_hears_nothing_and_its_router_lets_the_actions_go()
    {
        var f = new Fixture();
        var router = f.Router;
        f.H.World.Scenes.Load("Other");
        f.H.Frame();
        f.Press(Key.W);
        Assert.Empty(f.Listener.Heard);
        // The collection is disposed with the scene, not merely disabled.
        Assert.True(router.Actions!.IsDisposed);
    }

    [Fact]
    public void Stopping_the_router_while_the_stick_is_held_tells_the_running_component_it_ended()
    {
        var f = new Fixture();
        f.Press(Key.W);
        f.Router.Owner.SetActive(false); // the panel and the stick on it hide together
        f.Release(Key.W);
        f.Press(Key.D);

        // Canceled still arrives although the same call hides the listener. The later release of W
        // and press of D add nothing, because the map is disabled by then.
        Assert.Equal(new[] { $"Started {new Vector2(0, 1)}", $"Performed {new Vector2(0, 1)}", $"Canceled {Vector2.Zero}" }, f.Listener.Heard);
        Assert.False(f.Router.Actions!.FindMap("Movements")!.Enabled);
    }

    [Fact]
    public void A_route_to_a_missing_method_or_action_is_refused_with_a_warning_and_the_others_still_work()
    {
        var f = new Fixture();
        f.Router.Enabled = false;
        // Both bad routes go in front of the good one, so a router that gave up at the first
        // failure would leave Move unheard. They take effect when the router is enabled again.
        f.Router.Routes.Insert(0, new InputRoute { Action = "Movements/droneMovement", Target = f.Listener, Method = "Steer" });
        f.Router.Routes.Insert(0, new InputRoute { Action = "Movements/Jump", Target = f.Listener, Method = "Move" });
        f.Router.Enabled = true;
        f.Press(Key.W);

        Assert.True(f.H.World.Log.Contains("has no method Steer(InputActionContext)", LogLevel.Warning));
        Assert.True(f.H.World.Log.Contains("no input action 'Movements/Jump'", LogLevel.Warning));
        Assert.Equal(new[] { $"Started {new Vector2(0, 1)}", $"Performed {new Vector2(0, 1)}" }, f.Listener.Heard);
    }
}
