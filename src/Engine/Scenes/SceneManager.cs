namespace DroneGame.Engine;

/// <summary>Scene builders by name, the active scene, and loads that swap scenes at the frame's swap point.</summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<SceneLoad> _loads = new();

    internal SceneManager(World world)
    {
        _world = world;
        Active = new Scene(world, "");
    }

    /// <summary>Frames an asynchronous load takes before it swaps, so its progress can be shown.</summary>
    public int AsyncLoadFrames { get; set; } = 6;

    internal Scene Active { get; private set; }

    /// <summary>The name of the loaded scene ("" before the first load).</summary>
    public string ActiveName => Active.Name;

    public void Register(string name, Action<Scene> build) => _builders[name] = build ?? throw new ArgumentNullException(nameof(build));

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Loads a scene at once, without progress: it replaces the current one at this frame's swap point.</summary>
    public SceneLoad Load(string name) => Queue(name, 0);

    /// <summary>Loads a scene in the background: progress climbs for a few frames, then it replaces the current one.</summary>
    public SceneLoad LoadAsync(string name) => Queue(name, System.Math.Max(1, AsyncLoadFrames));

    private SceneLoad Queue(string name, int frames)
    {
        if (!_builders.ContainsKey(name)) throw new InvalidOperationException($"Scene '{name}' is not registered");
        var load = new SceneLoad(name, frames);
        _loads.Add(load);
        return load;
    }

    /// <summary>The frame's swap point: advances loads and swaps in those that are ready, in the order asked.</summary>
    internal void AdvanceLoads()
    {
        if (_loads.Count == 0) return;
        int count = _loads.Count; // loads asked for during a swap start counting next frame
        for (int i = 0; i < count; i++)
        {
            var load = _loads[i];
            load.FramesElapsed++;
            if (load.FramesElapsed >= load.FramesToLoad)
            {
                Swap(load.SceneName);
                load.Progress = 1f;
                load.IsDone = true;
            }
            else
            {
                load.Progress = 0.9f * load.FramesElapsed / load.FramesToLoad;
            }
        }
        _loads.RemoveAll(static l => l.IsDone);
    }

    /// <summary>Unloads the current scene (its objects read as absent at once and get their disable hooks) and brings the new one alive.</summary>
    private void Swap(string name)
    {
        _world.UnloadScene(Active);
        var scene = new Scene(_world, name);
        Active = scene;
        _builders[name](scene);
        _world.BringSceneAlive(scene);
        _world.Log.Info($"scene loaded: {name}");
    }
}
