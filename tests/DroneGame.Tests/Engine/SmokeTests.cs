/*
 * Runs the shortest path through the engine, from spawning an object to its component's OnFrame,
 * which must be called exactly once per frame.
 */
using DroneGame.Engine;

namespace DroneGame.Tests.Engine;

public class SmokeTests
{
    private sealed class Counter : Component
    {
        public int Frames;
        protected internal override void OnFrame() => Frames++;
    }

    [Fact]
    public void A_spawned_component_gets_frame_hooks()
    {
        var h = new EngineHarness();
        var obj = h.Spawn("a");
        var counter = obj.Add<Counter>();
        h.Frames(3);
        Assert.Equal(3, counter.Frames);
    }
}
