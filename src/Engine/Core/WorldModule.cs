namespace DroneGame.Engine;

/// <summary>An engine subsystem (physics, UI, input, sound, tweens) plugged into the frame loop.</summary>
public abstract class WorldModule
{
    private World? _world;

    public World World => _world ?? throw new InvalidOperationException("the module is not added to a world");

    internal void Attach(World world)
    {
        if (_world is not null) throw new InvalidOperationException("a module belongs to one world");
        _world = world;
        OnAttached();
    }

    protected internal virtual void OnAttached() { }
    /// <summary>After the step hooks of each physics step: integrate bodies, find and deliver contacts.</summary>
    protected internal virtual void OnPhysicsSimulate(float dt) { }
    /// <summary>Frame step for input devices, action callbacks and UI pointer dispatch.</summary>
    protected internal virtual void OnInputDispatch() { }
    /// <summary>After routines; dt is the frame's scaled time (tweens).</summary>
    protected internal virtual void OnAfterRoutines(float dt) { }
    /// <summary>After the late frame hooks, before the draw (sound, camera effects).</summary>
    protected internal virtual void OnBeforeDraw() { }
    protected internal virtual void OnObjectActivationChanged(SceneObject obj, bool activeInHierarchy) { }
    /// <summary>A component started or stopped receiving hooks (enabled/disabled, started, destroyed).</summary>
    protected internal virtual void OnComponentRunningChanged(Component component, bool running) { }
    protected internal virtual void OnObjectDestroyed(SceneObject obj) { }
}

/// <summary>Draws a frame; the desktop layer supplies one, headless runs have none.</summary>
public interface IFrameRenderer
{
    void DrawFrame(World world);
}
