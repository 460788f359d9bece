using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Input;
using DroneGame.Engine.Physics;
using DroneGame.Engine.UI;
using DroneGame.Game.Flight;
using DroneGame.Game.Input;
using DroneGame.Game.Scenes.Services;
using DroneGame.Game.Services;
using static DroneGame.Game.Scenes.Flight.FlightUi;

namespace DroneGame.Game.Scenes.Flight;

/// <summary>
/// The manual control panel: the floating stick on the left ("Joystick"), the drag-to-steer area over the
/// right part of the screen ("SteerArea"), and the altitude hold button with its force slider
/// ("AltitudeButton"). The stick, W A S D and a gamepad's left stick all feed the "droneMovement" action,
/// which the panel routes to the stick flight; the panel's components act only while it is shown.
/// </summary>
internal static class ManualControlPanelBuilder
{
    public const string PanelName = "ManualControlPanel";
    public const string JoystickName = "Joystick";
    public const string SteerAreaName = "SteerArea";
    public const string AltitudeButtonName = "AltitudeButton";
    public const string AltitudeSliderName = "AltitudeSlider";

    /// <summary>The part of the screen, from the left, where the steer area begins.</summary>
    public const float SteerAreaStart = 0.45f;

    public static SceneObject Build(SceneObject parent, RigidBody body, FlightTuning tuning)
    {
        var panel = Span(parent, PanelName, Vector2.Zero, Vector2.One);

        // The router first: when the panel hides, its actions end while the stick flight still hears the (0, 0).
        var router = panel.Add<InputActionRouter>();
        router.Definition = DroneMovement.Definition;
        var flight = panel.Add<joyStickControlls>();
        flight.Drone = body;
        flight.ForwardBackward = tuning.ForwardBackward;
        router.Routes.Add(new InputRoute { Action = "Movements/droneMovement", Target = flight, Method = nameof(joyStickControlls.Move) });
        router.Routes.Add(new InputRoute { Action = "Movements/RightMove", Target = flight, Method = nameof(joyStickControlls.RightMove) });

        SteerArea(panel, body);
        Joystick(panel);
        (flight.altitudePointer, flight.altitudeSlider) = Altitude(panel, tuning);
        return panel;
    }

    /// <summary>The right part of the screen; the mouse drags there to turn and pitch.</summary>
    private static void SteerArea(SceneObject panel, RigidBody body)
    {
        var area = Span(panel, SteerAreaName, new Vector2(SteerAreaStart, 0f), Vector2.One);
        HitArea(area);
        var steer = area.Add<touchController>();
        steer.m_drone = body;
        area.Add<SteerShortcut>();
        var hint = Place(area, "SteerHint", Centre, new Vector2(150, 150));
        UiKit.Image(hint, UiColor.White, FlightSprites.Steer).AcceptsPointer = false;
    }

    /// <summary>The stick's region on the left; a press there brings the stick under the finger.</summary>
    private static void Joystick(SceneObject panel)
    {
        var region = Place(panel, JoystickName, BottomLeft, new Vector2(760, 620));
        HitArea(region);
        var floating = region.Add<floatingJoyStick>();

        var stickObject = Place(region, "Stick", BottomLeft, new Vector2(250, 250), new Vector2(300, 270), pivot: Centre);
        UiKit.Image(stickObject, UiColor.White, FlightSprites.StickBase).AcceptsPointer = false;
        var stick = stickObject.Add<OnScreenStick>();
        stick.MovementRange = 100f;
        var knob = Place(stickObject, "Knob", Centre, new Vector2(110, 110));
        UiKit.Image(knob, new UiColor(0.85f, 0.95f, 1f, 0.95f), FlightSprites.StickKnob).AcceptsPointer = false;
        stick.Knob = UiRect.Of(knob);
        floating.m_joyStick = UiRect.Of(stickObject);
    }

    /// <summary>The hold button and, beside it, the slider that sets its force (up at the top, down at the bottom).</summary>
    private static (ButtonActions, UiSlider) Altitude(SceneObject panel, FlightTuning tuning)
    {
        var button = Place(panel, AltitudeButtonName, BottomRight, new Vector2(190, 190), new Vector2(-60, 60));
        UiKit.Image(button, UiColor.White, FlightSprites.Altitude);
        var hold = button.Add<ButtonActions>();
        var shortcut = button.Add<ControlShortcut>();
        shortcut.key = Key.Space;
        shortcut.padButton = GamepadButton.South;
        shortcut.pointerId = ControlShortcut.FirstPointerId;
        Text(button, "Caption", "ALT", 30, new Vector2(0.5f, 0f), new Vector2(190, 40), new Vector2(0, -34)).Color = UiKit.TextColor;

        var slider = VerticalSlider(panel, AltitudeSliderName, new Vector2(-290, 60), new Vector2(64, 380), tuning);
        var keys = slider.Owner.Add<SliderShortcut>();
        keys.slider = slider;
        keys.lowerKey = Key.Q;
        keys.raiseKey = Key.E;
        keys.lowerButton = GamepadButton.LeftShoulder;
        keys.raiseButton = GamepadButton.RightShoulder;
        return (hold, slider);
    }

    private static UiSlider VerticalSlider(SceneObject panel, string name, Vector2 offset, Vector2 size, FlightTuning tuning)
    {
        var obj = Place(panel, name, BottomRight, size, offset);
        UiKit.Image(Span(obj, "Track", new Vector2(0.3f, 0f), new Vector2(0.7f, 1f)), UiKit.RowColor, ServiceSprites.RoundedFace).AcceptsPointer = false;
        var area = Span(obj, "Fill Area", new Vector2(0.3f, 0f), new Vector2(0.7f, 1f));
        var fill = Span(area, "Fill", Vector2.Zero, Vector2.One);
        UiKit.Image(fill, Cyan, ServiceSprites.RoundedFace).AcceptsPointer = false;
        float zero = (0f - tuning.AltitudeMin) / (tuning.AltitudeMax - tuning.AltitudeMin);
        var mark = Span(obj, "Zero", new Vector2(0f, zero), new Vector2(1f, zero));
        UiRect.Of(mark).Size = new Vector2(0, 4);
        UiKit.Image(mark, UiKit.TextColor).AcceptsPointer = false;
        var handleArea = Span(obj, "Handle Slide Area", Vector2.Zero, Vector2.One);
        var handle = UiKit.Child(handleArea, "Handle");
        var handleRect = UiRect.Of(handle);
        handleRect.Size = new Vector2(0, size.X);
        UiKit.Image(handle, UiKit.TextColor, ServiceSprites.Knob).AcceptsPointer = false;
        Text(obj, "Up", "UP", 24, new Vector2(0.5f, 1f), new Vector2(120, 34), new Vector2(0, 22));
        Text(obj, "Down", "DOWN", 24, new Vector2(0.5f, 0f), new Vector2(120, 34), new Vector2(0, -22));
        HitArea(obj);

        var slider = obj.Add<UiSlider>();
        slider.Direction = UiSliderDirection.BottomToTop;
        slider.FillRect = UiRect.Of(fill);
        slider.HandleRect = handleRect;
        slider.MinValue = tuning.AltitudeMin;
        slider.MaxValue = tuning.AltitudeMax;
        slider.SetValueQuietly(tuning.AltitudeStart);
        return slider;
    }
}
