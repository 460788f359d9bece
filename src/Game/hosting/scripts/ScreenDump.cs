using System.Globalization;
using DroneGame.Engine;
using DroneGame.Engine.UI;

namespace DroneGame.Game.Hosting.Scripts;

/// <summary>
/// What the screen shows, as log lines: one per drawn UI element that shows a text or takes a click, in draw order
/// (later lines draw over earlier ones), "screen: PATH | TEXT | on|off" (on: it takes clicks now), then
/// "screen: scene NAME timescale T".
/// </summary>
internal static class ScreenDump
{
    public static void Write(World world, Action<string> log)
    {
        var drawn = new List<UiGraphic>();
        UiModule.For(world).CollectDrawList(drawn);
        var seen = new HashSet<SceneObject>();
        foreach (var g in drawn)
        {
            var obj = g.Owner;
            if (!seen.Add(obj)) continue;
            string text = obj.Get<UiText>()?.Text ?? "";
            Component? control = ClickTarget(obj);
            if (text.Length == 0 && control is null) continue;
            string shown = text.Replace("\r", "", StringComparison.Ordinal).Replace("\n", "\\n", StringComparison.Ordinal);
            log($"screen: {ControlFinder.PathOf(obj)} | {shown} | {(control is not null && Interactable(control) ? "on" : "off")}");
        }
        log($"screen: scene {world.Scenes.ActiveName} timescale {world.Time.TimeScale.ToString(CultureInfo.InvariantCulture)}");
    }

    /// <summary>The running component on the object that a press reaches, when one of its graphics takes the pointer.</summary>
    private static Component? ClickTarget(SceneObject obj)
    {
        bool takesPointer = false;
        Component? receiver = null;
        foreach (var c in obj.Components)
        {
            if (c is UiGraphic { IsRunning: true, AcceptsPointer: true }) takesPointer = true;
            if (receiver is null && c.IsRunning && c is IPointerClickReceiver or IPointerDownReceiver) receiver = c;
        }
        return takesPointer ? receiver : null;
    }

    private static bool Interactable(Component control) => control switch
    {
        UiButton b => b.Interactable,
        UiSlider s => s.Interactable,
        UiInputField f => f.Interactable,
        _ => true,
    };
}
