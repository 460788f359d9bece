using DroneGame.Engine;
using DroneGame.Engine.Input;
using DroneGame.Engine.Physics;
using DroneGame.Engine.UI;
using DroneGame.Game.Flight;
using DroneGame.Game.Input;
using DroneGame.Game.Scenes.Services;
using DroneGame.Game.Services;

namespace DroneGame.Game.Scenes.Flight;

/// <summary>
/// The manual control panel: the floating stick on the left ("Joystick"), the drag-to-steer area over the
/// right part of the screen ("SteerArea"), and the altitude hold button ("AltitudeButton") with the slider
/// that sets its force ("AltitudeSlider"). The stick, W A S D and a gamepad's left stick all feed the
/// "droneMovement" action, which the panel routes to the stick flight; the panel's components act only
/// while it is shown.
/// </summary>
internal static class ManualControlPanelBuilder
{
    public const string PanelName = "ManualControlPanel";
    public const string JoystickName = "Joystick";
    public const string SteerAreaName = "SteerArea";
    public const string AltitudeButtonName = "AltitudeButton";
    public const string AltitudeSliderName = "AltitudeSlider";

    /// <summary>Where, as a share of the screen's width from the left, the steer area begins.</summary>
    public const float SteerAreaStart = 0.45f;

    public static SceneObject Build(SceneObject parent, RigidBody body, FlightTuning tuning)
    {
        var panel = parent.Child(PanelName).Stretch();

        // The router first: when the panel hides, its actions end while the stick flight still hears the (0, 0).
        var router = panel.Add<InputActionRouter>(r => r.Definition = DroneMovement.Definition);
        var flight = panel.Add<joyStickControlls>(f =>
        {
            f.Drone = body;
            f.ForwardBackward = tuning.ForwardBackward;
        });
        router.Routes.Add(new InputRoute { Action = "Movements/droneMovement", Target = flight, Method = nameof(joyStickControlls.Move) });
        router.Routes.Add(new InputRoute { Action = "Movements/RightMove", Target = flight, Method = nameof(joyStickControlls.RightMove) });

        SteerArea(panel, body);
        Joystick(panel);
        flight.altitudePointer = AltitudeButton(panel);
        flight.altitudeSlider = AltitudeSlider(panel, tuning);
        return panel;
    }

    /// <summary>The right part of the screen; the mouse drags there to turn and pitch, the arrow keys do the same.</summary>
    private static void SteerArea(SceneObject panel, RigidBody body)
    {
        var area = panel.Child(SteerAreaName).Span(Anchor.At(SteerAreaStart, 0f), Anchor.TopRight);
        area.Image(UiColor.Clear);
        area.Add<touchController>(t => t.m_drone = body);
        area.Add<SteerShortcut>();
        area.Child("SteerHint").Place(anchor: Anchor.Centre, size: (150, 150)).Image(UiColor.White, FlightSprites.Steer).AcceptsPointer = false;
    }

    /// <summary>The stick's region on the left; a press there brings the stick under the finger and hands it the press.</summary>
    private static void Joystick(SceneObject panel)
    {
        var region = panel.Child(JoystickName).Place(anchor: Anchor.BottomLeft, size: (760, 620));
        region.Image(UiColor.Clear);
        var stickObject = region.Child("Stick").Place(anchor: Anchor.BottomLeft, size: (250, 250), offset: (300, 270), pivot: Anchor.Centre);
        stickObject.Image(UiColor.White, FlightSprites.StickBase).AcceptsPointer = false;
        var knob = stickObject.Child("Knob").Place(anchor: Anchor.Centre, size: (110, 110));
        knob.Image(FlightLook.KnobTint, FlightSprites.StickKnob).AcceptsPointer = false;
        stickObject.Add<OnScreenStick>(s =>
        {
            s.MovementRange = 100f;
            s.Knob = UiRect.Of(knob);
        });
        region.Add<floatingJoyStick>(f => f.m_joyStick = UiRect.Of(stickObject));
    }

    private static ButtonActions AltitudeButton(SceneObject panel)
    {
        var button = panel.Child(AltitudeButtonName).Place(anchor: Anchor.BottomRight, size: (190, 190), offset: (-60, 60));
        button.Image(UiColor.White, FlightSprites.Altitude);
        var hold = button.Add<ButtonActions>();
        button.Add<ControlShortcut>(s =>
        {
            s.key = Key.Space;
            s.padButton = GamepadButton.South;
            s.pointerId = ControlShortcut.FirstPointerId;
        });
        button.Child("Caption").Place(anchor: Anchor.Bottom, size: (190, 40), offset: (0, -34)).Label("ALT", 30);
        return hold;
    }

    /// <summary>A vertical slider beside the button: its value is the button's force, up at the top, down at the bottom.</summary>
    private static UiSlider AltitudeSlider(SceneObject panel, FlightTuning tuning)
    {
        var obj = panel.Child(AltitudeSliderName).Place(anchor: Anchor.BottomRight, size: (64, 380), offset: (-290, 60));
        obj.Child("Track").Span(Anchor.At(0.3f, 0f), Anchor.At(0.7f, 1f)).Image(UiKit.RowColor, ServiceSprites.RoundedFace).AcceptsPointer = false;
        var fill = obj.Child("Fill Area").Span(Anchor.At(0.3f, 0f), Anchor.At(0.7f, 1f)).Child("Fill").Stretch();
        fill.Image(FlightLook.Cyan, ServiceSprites.RoundedFace).AcceptsPointer = false;
        float zero = -tuning.AltitudeMin / (tuning.AltitudeMax - tuning.AltitudeMin);
        obj.Child("Zero").Span(Anchor.At(0f, zero), Anchor.At(1f, zero), inset: -2f).Image(UiKit.TextColor).AcceptsPointer = false;
        var handle = obj.Child("Handle Slide Area").Stretch().Child("Handle");
        var handleRect = UiRect.Of(handle);
        handleRect.Size = new System.Numerics.Vector2(0, 64); // as tall as the slider is wide
        handle.Image(UiKit.TextColor, ServiceSprites.Knob).AcceptsPointer = false;
        obj.Child("Up").Place(anchor: Anchor.Top, size: (120, 34), offset: (0, 22)).Label("UP", 24);
        obj.Child("Down").Place(anchor: Anchor.Bottom, size: (120, 34), offset: (0, -22)).Label("DOWN", 24);
        obj.Image(UiColor.Clear); // the whole slider takes the pointer

        var slider = obj.Add<UiSlider>(s =>
        {
            s.Direction = UiSliderDirection.BottomToTop;
            s.FillRect = UiRect.Of(fill);
            s.HandleRect = handleRect;
            s.MinValue = tuning.AltitudeMin;
            s.MaxValue = tuning.AltitudeMax;
            s.SetValueQuietly(tuning.AltitudeStart);
        });
        obj.Add<SliderShortcut>(k =>
        {
            k.slider = slider;
            k.lowerKey = Key.Q;
            k.raiseKey = Key.E;
            k.lowerButton = GamepadButton.LeftShoulder;
            k.raiseButton = GamepadButton.RightShoulder;
        });
        return slider;
    }
}
