/*
 * Builds a HUD and an input action set in a bare world, then drives both with scripted input and
 * reports the cost per frame. Run sets up the elements, holds a second pointer down and warms up,
 * then takes its own time and allocation readings around a loop of Frame calls. Frame derives its
 * input from the frame index alone, so each run of the loop replays the same pattern. The printed
 * counts of graphics and action callbacks show whether drawing and input were really at work.
 */
using System.Diagnostics;
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Input;
using DroneGame.Engine.UI;

namespace DroneGame.Bench;

/// <summary>
/// A play-scene HUD: 80 images and labels, buttons, two sliders, an on-screen stick feeding the flight
/// action, a drag area, and the flight actions enabled. Each frame moves the mouse, drags the stick with a
/// second pointer, presses or releases a key and builds the draw list. Prints time and allocation per frame.
/// </summary>
public static class UiBench
{
    private const int Frames = 5000;
    /// <summary>
    /// A lower bound only: the warm-up loop also runs until two seconds have passed.
    /// </summary>
    private const int WarmUpFrames = 500;

    /// <summary>
    /// The action name must match the one Run looks up. Of the keys bound here, Frame presses only
    /// W.
    /// </summary>
    private const string Definition = """
        { "name": "bench", "maps": [ { "name": "Movements",
          "actions": [ { "name": "droneMovement", "type": "Value", "expectedControlType": "Vector2", "initialStateCheck": true },
                       { "name": "Back", "type": "Button", "expectedControlType": "Button" } ],
          "bindings": [ { "name": "WASD", "path": "2DVector", "action": "droneMovement", "isComposite": true },
                        { "name": "up", "path": "<Keyboard>/w", "action": "droneMovement", "isPartOfComposite": true },
                        { "name": "down", "path": "<Keyboard>/s", "action": "droneMovement", "isPartOfComposite": true },
                        { "name": "right", "path": "<Keyboard>/d", "action": "droneMovement", "isPartOfComposite": true },
                        { "name": "left", "path": "<Keyboard>/a", "action": "droneMovement", "isPartOfComposite": true },
                        { "path": "<Gamepad>/leftStick", "action": "droneMovement" },
                        { "path": "*/{Back}", "action": "Back" } ] } ] }
        """;

    /// <summary>
    /// Its handlers only copy values into fields, so they add no allocations of their own to the
    /// result. The last event from either pointer wins, and Run prints that position.
    /// </summary>
    private sealed class DragArea : Component, IPointerDownReceiver, IPointerUpReceiver, IPointerMoveReceiver
    {
        public Vector2 Last;
        public bool Pressed;
        public void PointerDown(in PointerEvent e) { Pressed = true; Last = e.Position; }
        public void PointerUp(in PointerEvent e) => Pressed = false;
        public void PointerMove(in PointerEvent e) => Last = e.Position;
    }

    public static int Run(string[] args)
    {
        // Anything but a positive whole number as the first argument, such as "0" or "abc", falls
        // back to 5000 frames.
        int frames = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : Frames;
        var clock = new ManualClock();
        var world = new World(clock);
        world.Log.EchoToConsole = false;
        var ui = world.AddModule(new UiModule { ScreenSize = new Vector2(1280, 720) });
        var input = world.AddModule(new InputModule());
        var canvas = new SceneObject(world, "Hud");
        world.Spawn(canvas);
        canvas.Add<UiCanvas>();

        var area = Element(world, canvas, new Vector2(960, 540), new Vector2(1920, 1080)).Add<DragArea>();
        for (int i = 0; i < 60; i++) Element(world, canvas, new Vector2(100 + i * 25, 1000), new Vector2(20, 20));
        for (int i = 0; i < 10; i++)
        {
            var label = Element(world, canvas, new Vector2(200 + i * 150, 900), new Vector2(140, 40));
            label.Add<UiText>().Text = "Score " + i;
        }
        for (int i = 0; i < 6; i++) Element(world, canvas, new Vector2(1700, 200 + i * 110), new Vector2(100, 100)).Add<UiButton>();
        var health = Element(world, canvas, new Vector2(960, 60), new Vector2(400, 30)).Add<UiSlider>();
        health.MaxValue = 100;
        Element(world, canvas, new Vector2(960, 100), new Vector2(400, 30)).Add<UiSlider>().MaxValue = 100;
        var stick = Element(world, canvas, new Vector2(250, 250), new Vector2(300, 300)).Add<OnScreenStick>();
        // The knob is a child of the stick, so (150, 150) is the middle of the 300x300 stick, not
        // a point on the canvas.
        stick.Knob = UiRect.Of(Element(world, stick.Owner, new Vector2(150, 150), new Vector2(100, 100)));

        var actions = InputActionCollection.FromJson(Definition, input.System);
        var move = actions.FindAction("droneMovement", true)!;
        long performed = 0;
        move.Performed += _ => performed++;
        actions.Enable();

        // Pointer 1 is pressed once and not released, so its later moves in Frame count as a drag.
        ui.PointerDown(1, new Vector2(250, 250));
        var warmUp = Stopwatch.StartNew();
        // Both limits must be met. With frames of 50 us, 500 of them would last just 25 ms, so the
        // two-second floor decides.
        for (int i = 0; i < WarmUpFrames || warmUp.Elapsed.TotalSeconds < 2; i++) Frame(world, clock, ui, input.System, i, health);
        // The second collection frees what the finalizers run in between have let go, so less
        // leftover garbage from set-up is collected during the timed loop.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // Counts this thread's allocations only; work done on another thread would not show.
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        long performedBefore = performed;
        var watch = Stopwatch.StartNew();
        // The index starts again at 0, so the measured input does not depend on how long the
        // warm-up ran.
        for (int i = 0; i < frames; i++) Frame(world, clock, ui, input.System, i, health);
        watch.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        Console.WriteLine($"graphics drawn: {ui.DrawList.Count}, frames: {frames}, action callbacks: {performed - performedBefore}, area last: {area.Last}");
        Console.WriteLine($"ui_input_frame_us: {watch.Elapsed.TotalMicroseconds / frames:F1}");
        // Whole-number division: 4,000 bytes over 5,000 frames prints 0.
        Console.WriteLine($"ui_input_alloc_bytes_per_frame: {allocated / frames}");
        return 0;
    }

    private static void Frame(World world, ManualClock clock, UiModule ui, InputSystem input, int i, UiSlider health)
    {
        ui.PointerMove(0, new Vector2(400 + i % 500, 400));
        // Sweeps x over 200 to 299 and y over 220 to 279, around the press point; the path repeats
        // after 300 frames.
        ui.PointerMove(1, new Vector2(250 + (i % 100) - 50, 250 + (i % 60) - 30));
        // W is down for ten frames and up for ten, so the key changes state on every tenth frame.
        input.Keyboard!.SetKey(Key.W, i % 20 < 10);
        // Runs from 0 to 100, the slider's full range, and changes on each frame.
        health.Value = i % 101;
        clock.Advance(1.0 / 60.0);
        world.RunFrame();
    }

    private static SceneObject Element(World world, SceneObject parent, Vector2 center, Vector2 size)
    {
        // With the anchor at the parent's bottom left and the pivot in the middle, the offset is
        // the element's centre: (960, 540) at 1920x1080 spans (0, 0) to (1920, 1080).
        var obj = parent.Child("Element").Place(anchor: Anchor.BottomLeft, size: (size.X, size.Y), offset: (center.X, center.Y), pivot: Anchor.Centre);
        obj.Add<UiImage>();
        return obj;
    }
}
