using DroneGame.Engine;
using DroneGame.Game;
using DroneGame.Game.Services;
using DroneGame.Platform.Host;
using DroneGame.Tests.Engine;

namespace DroneGame.Tests.Game.Services;

/// <summary>A host that records what it is asked, runs each call's first work at once, and may refuse every post.</summary>
public sealed class RecordingHost : IHostActivity
{
    public readonly List<HostCall> Calls = new();
    public bool Refuse;

    /// <summary>Told of each call as it is posted.</summary>
    public Action<HostCall>? Posted;

    public void Post(HostCall call)
    {
        if (Refuse)
            throw new HostPostException("host refused " + call.Method);
        call.RunFirst?.Invoke();
        Calls.Add(call);
        Posted?.Invoke(call);
    }

    public int Count(string method) => Calls.Count(c => c.Method == method);
}

/// <summary>An engine harness with a recording host, and the game's static single instances and events cleared.</summary>
public sealed class ServicesHarness
{
    public ServicesHarness()
    {
        ClearStatics();
        H = new EngineHarness();
        Host = new RecordingHost();
        World.Services.Set<IHostActivity>(Host);
    }

    public EngineHarness H { get; }
    public World World => H.World;
    public RecordingHost Host { get; }

    /// <summary>Worlds of earlier tests are never torn down here: their single instances and listeners go.</summary>
    public static void ClearStatics() => GameStatics.Clear();

    /// <summary>Registers a scene with one object per name, each given its components by <paramref name="fill"/>.</summary>
    public void Scene(string name, Action<World, Scene> build) => World.Scenes.Register(name, scene => build(World, scene));

    public void LoadNow(string name)
    {
        World.Scenes.Load(name);
        H.Frame();
        H.Frame(); // starts run at the next start point
    }

    public bool Logged(string text) => World.Log.Lines.Any(l => l.Text == text);
}
