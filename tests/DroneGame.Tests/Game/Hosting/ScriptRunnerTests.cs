using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Input;
using DroneGame.Engine.UI;
using DroneGame.Game.Hosting;
using DroneGame.Game.Scenes.Services;

namespace DroneGame.Tests.Game.Hosting;

/// <summary>Scripts playing the real game headless: the timing rules of pointer and key steps.</summary>
public sealed class ScriptRunnerTests : IDisposable
{
    private readonly ScriptedRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>Logs the pointer events its control receives, and the keys it sees held.</summary>
    private sealed class PointerJournal : Component, IPointerDownReceiver, IPointerUpReceiver, IPointerDragReceiver, IPointerClickReceiver
    {
        public void PointerDown(in PointerEvent e) => World.Log.Info($"probe down {e.Position.X:0} {e.Position.Y:0}");
        public void PointerUp(in PointerEvent e) => World.Log.Info($"probe up {e.Position.X:0} {e.Position.Y:0}");
        public void PointerDrag(in PointerEvent e) => World.Log.Info($"probe drag {e.Position.X:0} {e.Position.Y:0}");
        public void PointerClick(in PointerEvent e) => World.Log.Info("probe click");

        protected internal override void OnFrame()
        {
            if (InputModule.For(World).System.Keyboard!.IsDown(Key.W)) World.Log.Info("probe W held");
        }
    }

    /// <summary>A test scene at 1280×720: "Probe" in the middle of the screen.</summary>
    private static void AddProbeScene(GameHost host) => host.World.Scenes.Register("Probe", scene =>
    {
        var canvas = UiKit.Canvas(host.World, "ProbeCanvas", sortOrder: 0);
        scene.Add(canvas);
        var probe = UiKit.Element(canvas, "Probe", new Vector2(0.5f, 0.5f), new Vector2(300, 150));
        UiKit.Image(probe, UiColor.White);
        probe.Add<PointerJournal>();
    });

    private ScriptedRun RunProbe(params string[] script)
    {
        _run.Scene = "Probe";
        _run.Setup = AddProbeScene;
        return _run.Run(script);
    }

    [Fact]
    public void Click_takes_one_frame_and_the_next_step_comes_with_the_release()
    {
        RunProbe(
            "frame 5",
            "click 640 360",    // down at 5, up and click at 6
            "click 650 360",    // down at 6, up at 7
            "down 640 360",     // at 7
            "move 700 360",     // at 7, together with the down
            "wait 1",
            "up 700 360",       // at 8
            "keydown W",        // at 8
            "wait 1",
            "keyup W");         // at 9

        Assert.Equal(0, _run.ExitCode);
        var probe = _run.Lines.Where(l => l.text.StartsWith("probe ", StringComparison.Ordinal)).Select(l => $"f{l.frame} {l.text}").ToList();
        Assert.Equal(
        [
            "f5 probe down 640 360", "f6 probe up 640 360", "f6 probe click",
            "f6 probe down 650 360", "f7 probe up 650 360", "f7 probe click",
            "f7 probe down 640 360", "f7 probe drag 700 360", "f8 probe up 700 360", "f8 probe click",
            "f8 probe W held",
        ], probe);
        Assert.Contains("errors: 0", _run.Output);
    }
}
