using DroneGame.Engine;
using DroneGame.Engine.Input;
using DroneGame.Engine.UI;
using DroneGame.Game.Flight;
using DroneGame.Game.Input;
using DroneGame.Game.Scenes.Services;

namespace DroneGame.Game.Scenes.Flight;

/// <summary>
/// The player's flight in a play scene: the start point becomes the player object (drone spawn, body,
/// auto-pilot), and the HUD gets the manual and auto control panels, the control-mode switch with its
/// recentre button ("RecenterButton") and the list of keys ("KeysLegend"), which the player can hide.
/// </summary>
public static class FlightControlsBuilder
{
    public const string ControlsName = "FlightControls";
    public const string AutoPanelName = "AutoControlPanel";
    public const string RecenterButtonName = "RecenterButton";
    public const string KeysButtonName = "KeysButton";
    public const string LegendName = "KeysLegend";

    /// <summary>What the list of keys says; the README's Playing section says the same.</summary>
    public const string LegendText =
        "W A S D / left stick: fly (manual)\n" +
        "Arrows / right stick: steer (manual)\n" +
        "Space / A: altitude button\n" +
        "Q E / LB RB: altitude force down, up\n" +
        "R / Y: recentre\n" +
        "F / X: fire (hold)\n" +
        "G / B: missile\n" +
        "Z / right stick press: scope\n" +
        "P / Start: pause\n" +
        "H / View: hide or show these keys\n" +
        "Esc: back";

    /// <summary>Makes the start point the player object: the drone appears under it and its body flies it.</summary>
    public static void AddPlayer(Scene scene, SceneObject startPoint) =>
        PlayerRigBuilder.Build(scene, startPoint, FlightTuning.For(scene.Name));

    /// <summary>The control panels, the mode switch, the recentre button and the keys on the HUD canvas, flying the player object.</summary>
    public static void AddControls(Scene scene, SceneObject startPoint, SceneObject hudCanvas)
    {
        var tuning = FlightTuning.For(scene.Name);
        var rig = PlayerRigBuilder.Find(scene, startPoint);

        var controls = hudCanvas.Child(ControlsName).Stretch();
        var manual = ManualControlPanelBuilder.Build(controls, rig.Body, tuning);
        var auto = AutoPanel(controls);

        var managerObject = controls.Child("ControlManager");
        var modes = managerObject.Add<ControlManager>(m =>
        {
            m.AutoControlPanel = auto;
            m.ManualControlPanel = manual;
            m.Player = rig.Player;
            m.m_recenterPosition = rig.RecenterPoint;
            m.m_RecenterLookAt = rig.RecenterLookAt;
            m.recenterSpeed = tuning.RecenterSpeed;
        });

        var recenter = Button(controls, RecenterButtonName, "RECENTRE", (30, -150), (250, 90), FlightSprites.Recenter);
        recenter.OnClick.AddCall(modes, nameof(ControlManager.RecenterDrone));
        recenter.Owner.Add<ControlShortcut>(s =>
        {
            s.key = Key.R;
            s.padButton = GamepadButton.North;
            s.pointerId = ControlShortcut.FirstPointerId + 1;
        });

        var legend = managerObject.Add<ControlLegend>(l => l.legend = Legend(controls));
        var keys = Button(controls, KeysButtonName, "KEYS", (300, -150), (160, 90), null);
        keys.OnClick.AddCall(legend, nameof(ControlLegend.Toggle));
    }

    /// <summary>In auto mode the auto-pilot flies; the panel says so and where to change it.</summary>
    private static SceneObject AutoPanel(SceneObject parent)
    {
        var panel = parent.Child(AutoPanelName).Stretch();
        var badge = panel.Child("AutoPilotBadge").Place(anchor: Anchor.Bottom, size: (440, 70), offset: (0, 110));
        badge.Image(FlightLook.Glass, ServiceSprites.RoundedFace);
        badge.Child("Label").Stretch().Label("AUTO-PILOT", 40).Color = FlightLook.Cyan;
        var hint = panel.Child("Hint").Place(anchor: Anchor.Bottom, size: (1060, 46), offset: (0, 44));
        hint.Image(FlightLook.Glass, ServiceSprites.RoundedFace).AcceptsPointer = false;
        hint.Child("Text").Stretch().Label("The auto-pilot flies. Choose Manual controls in the settings to fly yourself.", 26);
        return panel;
    }

    private static SceneObject Legend(SceneObject parent)
    {
        // Eleven lines in the box that nine filled at a larger size: the list covers no more of the view than before.
        var legend = parent.Child(LegendName).Place(anchor: Anchor.TopLeft, size: (620, 364), offset: (30, -260));
        legend.Image(FlightLook.Glass, ServiceSprites.RoundedFace).AcceptsPointer = false;
        legend.Child("Title").Place(anchor: Anchor.TopLeft, size: (580, 40), offset: (20, -14)).Label("KEYS", 30, UiTextAlign.MiddleLeft).Color = FlightLook.Cyan;
        legend.Child("Lines").Place(anchor: Anchor.TopLeft, size: (580, 294), offset: (20, -58)).Label(LegendText, 22, UiTextAlign.TopLeft);
        return legend;
    }

    private static UiButton Button(SceneObject parent, string name, string caption, (float X, float Y) offset, (float Width, float Height) size, Sprite? icon)
    {
        var obj = parent.Child(name).Place(anchor: Anchor.TopLeft, size: size, offset: offset);
        obj.Image(FlightLook.ButtonFace, ServiceSprites.RoundedFace);
        var button = obj.Add<UiButton>();
        float textLeft = icon is null ? 0f : size.Height * 0.8f;
        if (icon is not null)
            obj.Child("Icon").Place(anchor: Anchor.Left, size: (size.Height * 0.7f, size.Height * 0.7f), offset: (size.Height * 0.15f, 0))
                .Image(UiColor.White, icon).AcceptsPointer = false;
        obj.Child("Caption").Place(anchor: Anchor.Left, size: (size.Width - textLeft, size.Height), offset: (textLeft, 0)).Label(caption, size.Height * 0.36f);
        return button;
    }
}
