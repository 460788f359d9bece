using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Input;
using DroneGame.Engine.UI;
using DroneGame.Game.Flight;
using DroneGame.Game.Input;
using DroneGame.Game.Scenes.Services;
using static DroneGame.Game.Scenes.Flight.FlightUi;

namespace DroneGame.Game.Scenes.Flight;

/// <summary>
/// The player's flight in a play scene: the start point becomes the player object (drone spawn, body,
/// auto-pilot), and the HUD gets the manual and auto control panels, the control-mode switch with its
/// recentre button ("RecenterButton") and the list of keys, which the player can hide.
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
        "W A S D / left stick  fly (manual)\n" +
        "Space / A  altitude button\n" +
        "Q E / LB RB  altitude force down, up\n" +
        "Arrows / right stick  steer (manual)\n" +
        "R / Y  recentre\n" +
        "H / View  hide or show these keys\n" +
        "Esc  back";

    /// <summary>Adds the flight to a play scene: the start point (where the drone appears) and the HUD canvas the controls go on.</summary>
    public static void Build(World world, Scene scene, string sceneName, SceneObject startPoint, SceneObject hudCanvas)
    {
        var tuning = FlightTuning.For(sceneName);
        var rig = PlayerRigBuilder.Build(world, scene, startPoint, tuning);

        var controls = Span(hudCanvas, ControlsName, Vector2.Zero, Vector2.One);
        var manual = ManualControlPanelBuilder.Build(controls, rig.Body, tuning);
        var auto = AutoPanel(controls);

        var managerObject = UiKit.Child(controls, "ControlManager");
        var modes = managerObject.Add<ControlManager>();
        modes.AutoControlPanel = auto;
        modes.ManualControlPanel = manual;
        modes.Player = rig.Player;
        modes.m_recenterPosition = rig.RecenterPoint;
        modes.m_RecenterLookAt = rig.RecenterLookAt;
        modes.recenterSpeed = tuning.RecenterSpeed;

        var recenter = Button(controls, RecenterButtonName, "RECENTRE", new Vector2(30, -150), new Vector2(250, 90), FlightSprites.Recenter);
        recenter.OnClick.AddCall(modes, nameof(ControlManager.RecenterDrone));
        var recenterKey = recenter.Owner.Add<ControlShortcut>();
        recenterKey.key = Key.R;
        recenterKey.padButton = GamepadButton.North;
        recenterKey.pointerId = ControlShortcut.FirstPointerId + 1;

        var legend = managerObject.Add<ControlLegend>();
        legend.legend = Legend(controls);
        var keys = Button(controls, KeysButtonName, "KEYS", new Vector2(300, -150), new Vector2(160, 90), null);
        keys.OnClick.AddCall(legend, nameof(ControlLegend.Toggle));
    }

    /// <summary>In auto mode the auto-pilot flies; the panel says so and where to change it.</summary>
    private static SceneObject AutoPanel(SceneObject parent)
    {
        var panel = Span(parent, AutoPanelName, Vector2.Zero, Vector2.One);
        var badge = Place(panel, "AutoPilotBadge", TopCentre, new Vector2(440, 70), new Vector2(0, -150));
        UiKit.Image(badge, Glass, ServiceSprites.RoundedFace);
        Text(badge, "Label", "AUTO-PILOT", 40, Centre, new Vector2(440, 70)).Color = Cyan;
        Text(panel, "Hint", "The auto-pilot flies. Choose Manual controls in the settings to fly yourself.", 26,
            TopCentre, new Vector2(1100, 40), new Vector2(0, -228));
        return panel;
    }

    private static SceneObject Legend(SceneObject parent)
    {
        var legend = Place(parent, LegendName, TopLeft, new Vector2(600, 330), new Vector2(30, -260));
        UiKit.Image(legend, Glass, ServiceSprites.RoundedFace).AcceptsPointer = false;
        Text(legend, "Title", "KEYS", 30, TopLeft, new Vector2(560, 40), new Vector2(20, -14), UiTextAlign.MiddleLeft).Color = Cyan;
        var lines = Text(legend, "Lines", LegendText, 25, TopLeft, new Vector2(560, 260), new Vector2(20, -58), UiTextAlign.TopLeft);
        lines.Wrap = false;
        return legend;
    }

    private static UiButton Button(SceneObject parent, string name, string caption, Vector2 offset, Vector2 size, Sprite? icon)
    {
        var obj = Place(parent, name, TopLeft, size, offset);
        UiKit.Image(obj, new UiColor(0.06f, 0.55f, 0.85f, 1f), ServiceSprites.RoundedFace);
        var button = obj.Add<UiButton>();
        float textLeft = icon is null ? 0f : size.Y * 0.8f;
        if (icon is not null)
        {
            var picture = Place(obj, "Icon", new Vector2(0f, 0.5f), new Vector2(size.Y * 0.7f, size.Y * 0.7f), new Vector2(size.Y * 0.15f, 0));
            UiKit.Image(picture, UiColor.White, icon).AcceptsPointer = false;
        }
        Text(obj, "Caption", caption, size.Y * 0.36f, new Vector2(0f, 0.5f), new Vector2(size.X - textLeft, size.Y), new Vector2(textLeft, 0));
        return button;
    }
}
