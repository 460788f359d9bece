using DroneGame.Engine;

namespace DroneGame.Tests.Engine;

/// <summary>A world on a hand-driven clock, run frame by frame; a component call that throws fails the test.</summary>
public sealed class EngineHarness
{
    public const double Frame60 = 1.0 / 60.0;

    public EngineHarness()
    {
        Clock = new ManualClock();
        World = new World(Clock) { ErrorPolicy = ErrorPolicy.Fail };
        World.Log.EchoToConsole = false;
    }

    public ManualClock Clock { get; }

    /// <summary>For tests of how a throwing call is logged: the world logs it and goes on, as the program does.</summary>
    public EngineHarness LoggingFailures()
    {
        World.ErrorPolicy = ErrorPolicy.LogAndContinue;
        return this;
    }
    public World World { get; }

    /// <summary>Runs frames of the given real length (default 1/60 s).</summary>
    public void Frames(int count, double seconds = Frame60)
    {
        for (int i = 0; i < count; i++)
        {
            Clock.Advance(seconds);
            World.RunFrame();
        }
    }

    public void Frame(double seconds = Frame60) => Frames(1, seconds);

    /// <summary>Runs frames until the predicate holds; fails after the limit.</summary>
    public int FramesUntil(Func<bool> done, int limit = 10_000, double seconds = Frame60)
    {
        for (int i = 1; i <= limit; i++)
        {
            Frame(seconds);
            if (done()) return i;
        }
        throw new Xunit.Sdk.XunitException($"condition not reached in {limit} frames");
    }

    public SceneObject Spawn(string name)
    {
        var obj = new SceneObject(World, name);
        World.Spawn(obj);
        return obj;
    }
}
