using System.Collections.Concurrent;
using System.Numerics;

namespace DroneGame.Engine;

/// <summary>
/// The engine's world: live objects, the frame loop and the services components use.
/// </summary>
/// <remarks>
/// One frame (<see cref="RunFrame"/>), in this order:
///  1. queued external callbacks (host, downloads, cloud);
///  2. pending start hooks;
///  3. each physics step that is due (0.02 s of scaled time each, catch-up bounded): pending starts,
///     step hooks, pending starts again (objects the step hooks switched on, so no contact of theirs
///     is lost), then the modules' simulation and contact delivery;
///  4. input and UI pointer dispatch (modules);
///  5. frame hooks;
///  6. due timed calls, in due order;
///  7. routines whose waits are over;
///  8. tweens (modules);
///  9. late frame hooks (cameras);
/// 10. scene swap when a load is ready;
/// 11. draw;
/// 12. routines waiting for the end of the frame;
/// 13. deferred destruction.
/// At time scale 0 steps 3 and 6 do nothing and game-time waits stand still; the rest goes on.
/// A component call that throws is logged and the frame goes on; under <see cref="ErrorPolicy.Fail"/> the
/// frame then ends with a <see cref="ComponentFailureException"/>.
/// </remarks>
public sealed class World
{
    private readonly IFrameClock _clock;
    private double _lastClockReading;
    private readonly ConcurrentQueue<Action> _mainThreadQueue = new();
    private readonly ObjectList _liveObjects = new(ObjectListKind.Live);
    private readonly ObjectList _keptRoots = new(ObjectListKind.Sibling);
    private readonly Dictionary<string, ObjectList> _byTag = new(StringComparer.Ordinal);
    private readonly List<SceneObject> _teardown = new();
    private long _liveSequence;
    private readonly List<Component> _pendingStarts = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<(SceneObject obj, double due)> _delayedDestroys = new();
    private readonly List<WorldModule> _modules = new();
    private readonly HookList _stepHooks = new(0);
    private readonly HookList _frameHooks = new(1);
    private readonly HookList _lateHooks = new(2);
    private readonly List<string> _failures = new();
    private int _failureCount;

    private static readonly Action<Component> CallStep = static c => c.OnPhysicsStep();
    private static readonly Action<Component> CallFrame = static c => c.OnFrame();
    private static readonly Action<Component> CallLate = static c => c.OnLateFrame();

    public World(IFrameClock clock)
    {
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
        _lastClockReading = clock.NowSeconds;
        Time = new GameClock();
        Log = new EngineLog();
        Random = new GameRandom();
        Scenes = new SceneManager(this);
        TimedCalls = new TimedCallScheduler(this);
        Routines = new RoutineRunner(this);
    }

    public GameClock Time { get; }
    public EngineLog Log { get; }
    public GameRandom Random { get; }
    public SceneManager Scenes { get; }
    public IFrameRenderer? Renderer { get; set; }

    /// <summary>Services provided by the program (platform stand-ins and the like), found by type.</summary>
    public ServiceRegistry Services { get; } = new();

    internal TimedCallScheduler TimedCalls { get; }
    internal RoutineRunner Routines { get; }

    /// <summary>Objects in the world (active scene and kept), for diagnostics and benchmarks.</summary>
    public int LiveObjectCount => _liveObjects.Count;
    public int PendingTimedCallCount => TimedCalls.PendingCount;
    public int RunningRoutineCount => Routines.RunningCount;

    /// <summary>True while a frame is being run; true inside physics steps too.</summary>
    public bool InFrame { get; private set; }

    /// <summary>What a throwing component call does beyond being logged; the program goes on, tests fail.</summary>
    public ErrorPolicy ErrorPolicy { get; set; }

    /// <summary>Component calls that threw so far.</summary>
    public int FailureCount => Volatile.Read(ref _failureCount);

    /// <summary>True once <see cref="Shutdown"/> ran; no frame runs after it.</summary>
    public bool IsShutDown { get; private set; }

    // ---- modules ----

    public T AddModule<T>(T module) where T : WorldModule
    {
        module.Attach(this);
        _modules.Add(module);
        return module;
    }

    public T? GetModule<T>() where T : WorldModule
    {
        foreach (var m in _modules)
            if (m is T t) return t;
        return null;
    }

    // ---- the frame ----

    /// <summary>Runs one frame; the step is the time the clock moved since the last frame.</summary>
    public void RunFrame()
    {
        if (IsShutDown) throw new InvalidOperationException("the world has been shut down");
        double now = _clock.NowSeconds;
        double delta = now - _lastClockReading;
        _lastClockReading = now;
        InFrame = true;
        try
        {
            Time.BeginFrame(delta);
            DrainMainThreadQueue();
            RunPendingStarts();

            int steps = Time.TakeDueSteps();
            for (int s = 0; s < steps; s++)
            {
                RunPendingStarts();
                _stepHooks.ForEach(this, CallStep, "physics step");
                RunPendingStarts(); // what the step hooks switched on starts before its contacts are found
                foreach (var m in _modules) Guard(m, static (mod, dt) => mod.OnPhysicsSimulate(dt), Time.FixedDeltaTime);
            }

            foreach (var m in _modules) Guard(m, static (mod, _) => mod.OnInputDispatch(), 0f);
            _frameHooks.ForEach(this, CallFrame, "frame");
            if (Time.TimeScale > 0)
            {
                TimedCalls.RunDue(Time.Time);
                RunDelayedDestroys();
            }
            Routines.ResumeDue();
            foreach (var m in _modules) Guard(m, static (mod, dt) => mod.OnAfterRoutines(dt), Time.DeltaTime);
            _lateHooks.ForEach(this, CallLate, "late frame");
            Scenes.AdvanceLoads();
            foreach (var m in _modules) Guard(m, static (mod, _) => mod.OnBeforeDraw(), 0f);
            if (Renderer is not null)
            {
                try { Renderer.DrawFrame(this); }
                catch (Exception e) { Log.Exception(e, "draw failed"); }
            }
            Routines.ResumeEndOfFrame();
            DestroyQueued();
        }
        finally
        {
            InFrame = false;
        }
        if (_failures.Count > 0) ThrowFailures();
    }

    /// <summary>Queues work from any thread; it runs on the main thread at the start of the next frame, also at time scale 0.</summary>
    public void PostToMainThread(Action action) => _mainThreadQueue.Enqueue(action ?? throw new ArgumentNullException(nameof(action)));

    private void DrainMainThreadQueue()
    {
        int n = _mainThreadQueue.Count; // work queued while draining waits for the next frame
        for (int i = 0; i < n && _mainThreadQueue.TryDequeue(out var action); i++)
        {
            try { action(); }
            catch (Exception e) { ReportFailure("queued callback failed", e); }
        }
    }

    private void Guard(WorldModule module, Action<WorldModule, float> call, float dt)
    {
        try { call(module, dt); }
        catch (Exception e) { ReportFailure(module.GetType().Name + " failed", e); }
    }

    internal void ReportException(Component c, string hook, Exception e) => ReportFailure($"{c} {hook}", e);

    /// <summary>A component call (hook, handler, listener, callback) threw: logged as an exception with its type, message and stack, then the policy applies.</summary>
    public void ReportFailure(string where, Exception e)
    {
        Log.Exception(e, where);
        var thrown = e is System.Reflection.TargetInvocationException { InnerException: { } inner } ? inner : e;
        Fail($"{where}: {thrown.GetType().Name}: {thrown.Message}{Environment.NewLine}{thrown.StackTrace}");
    }

    /// <summary>A component call failed, described by <paramref name="text"/>; logged as an error, then the policy applies.</summary>
    public void ReportFailure(string text)
    {
        Log.Error(text);
        Fail(text);
    }

    private void Fail(string text)
    {
        Interlocked.Increment(ref _failureCount);
        if (ErrorPolicy != ErrorPolicy.Fail) return;
        if (!InFrame) throw new ComponentFailureException(text);
        lock (_failures) _failures.Add(text);
    }

    private void ThrowFailures()
    {
        string text;
        lock (_failures)
        {
            text = _failures.Count == 1
                ? _failures[0]
                : $"{_failures.Count} component calls failed in one frame:{Environment.NewLine}" + string.Join(Environment.NewLine, _failures);
            _failures.Clear();
        }
        throw new ComponentFailureException(text);
    }

    // ---- finding ----

    /// <summary>The first active object with the tag, in the order they came alive (kept objects included, destroyed ones not), or null.</summary>
    public SceneObject? FindByTag(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var bucket)) return null;
        foreach (var o in bucket)
            if (o.ActiveInHierarchyCache && !o.MarkedForDestruction) return o;
        return null;
    }

    /// <summary>Adds every active object with the tag, in the order they came alive.</summary>
    public void FindAllByTag(string tag, List<SceneObject> into)
    {
        if (!_byTag.TryGetValue(tag, out var bucket)) return;
        foreach (var o in bucket)
            if (o.ActiveInHierarchyCache && !o.MarkedForDestruction) into.Add(o);
    }

    internal void Retag(SceneObject obj, string oldTag)
    {
        if (_byTag.TryGetValue(oldTag, out var old)) old.Remove(obj);
        TagBucket(obj.Tag).AddInLiveOrder(obj);
    }

    private ObjectList TagBucket(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var bucket))
        {
            bucket = new ObjectList(ObjectListKind.Tag);
            _byTag.Add(tag, bucket);
        }
        return bucket;
    }

    /// <summary>An active object with the name, or null.</summary>
    public SceneObject? FindByName(string name)
    {
        foreach (var o in _liveObjects)
            if (o.ActiveInHierarchyCache && !o.MarkedForDestruction && o.Name == name) return o;
        return null;
    }

    /// <summary>Visits every live object (not for per-frame use).</summary>
    public void ForEachLiveObject(Action<SceneObject> visit)
    {
        foreach (var o in _liveObjects.ToArray()) visit(o);
    }

    // ---- creating, copying, keeping, destroying ----

    /// <summary>Brings a free-standing tree alive in the active scene; active objects get their creation and enable hooks now.</summary>
    public SceneObject Spawn(SceneObject root)
    {
        if (root.World != this) throw new ArgumentException("the object belongs to another world", nameof(root));
        if (root.Parent is not null) throw new ArgumentException("spawn a top-level object; parent others under a live one", nameof(root));
        if (root.IsLive) return root;
        Register(root, Scenes.Active);
        Scenes.Active.Roots.Add(root);
        if (root.ActiveSelf) ActivateTree(root);
        return root;
    }

    /// <summary>A live deep copy of a template (see the copier's rules); active sets the copy's own active flag.</summary>
    public SceneObject SpawnCopy(SceneObject template, bool active = true)
    {
        var copy = TemplateCopier.Copy(template);
        copy.SetActiveSelfField(active);
        return Spawn(copy);
    }

    /// <summary>A live deep copy placed at a world position and rotation.</summary>
    public SceneObject SpawnCopy(SceneObject template, Vector3 position, Quaternion rotation, bool active = true)
    {
        var copy = TemplateCopier.Copy(template);
        copy.SetActiveSelfField(active);
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalRotation = rotation;
        return Spawn(copy);
    }

    /// <summary>A free-standing deep copy (no hooks run); for building templates from templates.</summary>
    public SceneObject CopyTemplate(SceneObject template) => TemplateCopier.Copy(template);

    /// <summary>Keeps the object's whole tree across scene loads.</summary>
    public void KeepAcrossLoads(SceneObject obj)
    {
        var root = obj;
        while (root.Parent is not null) root = root.Parent;
        if (!root.IsLive) throw new InvalidOperationException("only live objects can be kept");
        if (root.OwnerScene is null) return;
        root.OwnerScene.Roots.Remove(root);
        SetScene(root, null);
        _keptRoots.Add(root);
    }

    /// <summary>Marks the object for destruction (it reads as absent from now on) and destroys it at the end of the frame.
    /// With a delay, in game seconds, the mark comes when the delay has passed.</summary>
    public void Destroy(SceneObject obj, float delaySeconds = 0)
    {
        if (obj.MarkedForDestruction) return;
        if (delaySeconds > 0)
        {
            _delayedDestroys.Add((obj, Time.Time + delaySeconds));
            return;
        }
        MarkTree(obj);
        if (obj.IsLive) _destroyQueue.Add(obj);
    }

    private void RunDelayedDestroys()
    {
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (obj, due) = _delayedDestroys[i];
            if (due > Time.Time) continue;
            _delayedDestroys.RemoveAt(i);
            Destroy(obj);
        }
    }

    /// <summary>From the mark on nothing runs for the tree: no hooks, no routines (timed calls check the mark when due).</summary>
    private void MarkTree(SceneObject obj)
    {
        obj.MarkedForDestruction = true;
        foreach (var c in obj.ComponentList)
        {
            RemoveFromHooks(c);
            Routines.StopAll(c);
        }
        foreach (var child in obj.ChildList) MarkTree(child);
    }

    private void DestroyQueued()
    {
        // Destroy hooks may destroy more; those go in the same pass.
        for (int i = 0; i < _destroyQueue.Count; i++) DestroyNow(_destroyQueue[i]);
        _destroyQueue.Clear();
    }

    private void DestroyNow(SceneObject obj)
    {
        if (!obj.IsLive) return;
        var parent = obj.Parent;
        TearDown(obj);
        if (parent is not null) parent.DetachChild(obj);
        else
        {
            obj.OwnerScene?.Roots.Remove(obj);
            _keptRoots.Remove(obj);
        }
        obj.SetParentField(null);
    }

    /// <summary>Disable and destroy hooks, children first, then each object leaves the world.</summary>
    private void TearDown(SceneObject root)
    {
        // The tree is listed first (children before parents), since disable hooks may move children elsewhere.
        int start = _teardown.Count;
        ListChildrenFirst(root);
        for (int i = start; i < _teardown.Count; i++)
            if (_teardown[i].IsLive) TearDownOne(_teardown[i]);
        _teardown.RemoveRange(start, _teardown.Count - start);
    }

    private void ListChildrenFirst(SceneObject obj)
    {
        var children = obj.ChildList;
        for (int i = 0; i < children.Count; i++) ListChildrenFirst(children[i]);
        _teardown.Add(obj);
    }

    private void TearDownOne(SceneObject obj)
    {
        foreach (var c in obj.ComponentList)
        {
            if (c.EnableHookActive)
            {
                c.EnableHookActive = false;
                CallGuarded(c, static x => x.OnDisable(), "disable");
            }
            Routines.StopAll(c);
        }
        TimedCalls.CancelAllOf(obj);
        foreach (var c in obj.ComponentList)
            if (c.Created) CallGuarded(c, static x => x.OnDestroy(), "destroy");
        obj.ActiveInHierarchyCache = false;
        foreach (var m in _modules) m.OnObjectDestroyed(obj);
        obj.IsLive = false;
        _liveObjects.Remove(obj);
        if (_byTag.TryGetValue(obj.Tag, out var bucket)) bucket.Remove(obj);
    }

    // ---- shutting down ----

    /// <summary>
    /// Ends the world: every object of the active scene, then every kept one, is disabled and destroyed (children
    /// first, in scene order), pending starts, destructions and queued callbacks are dropped, and no frame runs after.
    /// </summary>
    public void Shutdown()
    {
        if (IsShutDown) return;
        if (InFrame) throw new InvalidOperationException("a world cannot shut down inside its own frame");
        UnloadScene(Scenes.Active);
        var kept = _keptRoots.ToArray();
        foreach (var root in kept) MarkTree(root);
        foreach (var root in kept) DestroyNow(root);
        DestroyQueued();
        _keptRoots.Clear();
        _pendingStarts.Clear();
        _delayedDestroys.Clear();
        _mainThreadQueue.Clear();
        IsShutDown = true;
    }

    // ---- scenes ----

    internal void UnloadScene(Scene scene)
    {
        var roots = scene.Roots.ToArray();
        foreach (var root in roots) MarkTree(root);
        foreach (var root in roots) DestroyNow(root);
        scene.Roots.Clear();
    }

    /// <summary>Registers a built scene and runs every creation and enable hook of its active objects; starts come later.</summary>
    internal void BringSceneAlive(Scene scene)
    {
        var roots = scene.Roots.ToArray();
        foreach (var root in roots) Register(root, scene);
        foreach (var root in roots)
            if (root.ActiveSelf) ActivateTree(root);
    }

    private void Register(SceneObject obj, Scene? scene)
    {
        obj.IsLive = true;
        obj.OwnerScene = scene;
        obj.ActiveInHierarchyCache = false;
        obj.LiveSequence = ++_liveSequence;
        _liveObjects.Add(obj);
        TagBucket(obj.Tag).Add(obj);
        foreach (var child in obj.ChildList) Register(child, scene);
    }

    private static void SetScene(SceneObject obj, Scene? scene)
    {
        obj.OwnerScene = scene;
        foreach (var child in obj.ChildList) SetScene(child, scene);
    }

    // ---- hierarchy ----

    internal void Reparent(SceneObject obj, SceneObject? parent, bool keepWorldPose)
    {
        if (parent == obj.Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == obj) throw new InvalidOperationException("an object cannot be parented under itself");
        if (parent is not null && parent.World != this) throw new ArgumentException("the parent belongs to another world", nameof(parent));
        if (obj.IsLive && parent is not null && !parent.IsLive)
            throw new InvalidOperationException("a live object cannot move under a free-standing one");

        var worldPosition = obj.Transform.Position;
        var worldRotation = obj.Transform.Rotation;
        var worldScale = obj.Transform.LossyScale;
        bool wasActive = obj.ActiveInHierarchy;

        if (obj.Parent is not null) obj.Parent.DetachChild(obj);
        else if (obj.IsLive)
        {
            obj.OwnerScene?.Roots.Remove(obj);
            _keptRoots.Remove(obj);
        }
        obj.SetParentField(parent);
        if (parent is not null) parent.AttachChild(obj);
        else if (obj.IsLive)
        {
            if (obj.OwnerScene is null) _keptRoots.Add(obj);
            else obj.OwnerScene.Roots.Add(obj);
        }
        obj.Transform.MarkDirty();

        if (keepWorldPose)
        {
            var parentScale = parent?.Transform.LossyScale ?? Vector3.One;
            obj.Transform.Position = worldPosition;
            obj.Transform.Rotation = worldRotation;
            obj.Transform.LocalScale = new Vector3(
                parentScale.X == 0 ? worldScale.X : worldScale.X / parentScale.X,
                parentScale.Y == 0 ? worldScale.Y : worldScale.Y / parentScale.Y,
                parentScale.Z == 0 ? worldScale.Z : worldScale.Z / parentScale.Z);
        }

        if (parent is not null && parent.IsLive && !obj.IsLive)
        {
            Register(obj, parent.OwnerScene);
            if (obj.ActiveSelf && parent.ActiveInHierarchyCache) ActivateTree(obj);
            return;
        }
        if (!obj.IsLive) return;
        if (parent is not null) SetScene(obj, parent.OwnerScene);
        bool isActive = obj.ActiveSelf && (parent is null || parent.ActiveInHierarchyCache);
        if (isActive && !wasActive) ActivateTree(obj);
        else if (!isActive && wasActive) DeactivateTree(obj);
    }

    // ---- activation and the component lifecycle ----

    internal void ActivateTree(SceneObject obj)
    {
        if (obj.ActiveInHierarchyCache) return;
        obj.ActiveInHierarchyCache = true;
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            WakeComponent(components[i]);
            if (!obj.ActiveInHierarchyCache) return; // a hook switched the object off again
        }
        foreach (var m in _modules) m.OnObjectActivationChanged(obj, true);
        var children = obj.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf) ActivateTree(children[i]);
            if (!obj.ActiveInHierarchyCache) return;
        }
    }

    internal void DeactivateTree(SceneObject obj)
    {
        if (!obj.ActiveInHierarchyCache) return;
        obj.ActiveInHierarchyCache = false;
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            Routines.StopAll(c);
            if (c.EnableHookActive) StopComponent(c);
        }
        foreach (var m in _modules) m.OnObjectActivationChanged(obj, false);
        var children = obj.ChildList;
        for (int i = 0; i < children.Count; i++) DeactivateTree(children[i]);
    }

    /// <summary>Creation hook on first activation, then the enable hook when the component is enabled.</summary>
    internal void WakeComponent(Component c)
    {
        if (!c.Created)
        {
            c.Created = true;
            CallGuarded(c, static x => x.OnCreate(), "create");
        }
        if (c.Enabled && c.Owner.ActiveInHierarchyCache && !c.EnableHookActive) EnableComponent(c);
    }

    internal void EnableComponent(Component c)
    {
        if (!c.Created)
        {
            WakeComponent(c);
            return;
        }
        c.EnableHookActive = true;
        CallGuarded(c, static x => x.OnEnable(), "enable");
        if (!c.EnableHookActive) return; // disabled inside its own enable hook
        if (!c.Started)
        {
            if (!c.StartQueued)
            {
                c.StartQueued = true;
                _pendingStarts.Add(c);
            }
        }
        else AddToHooks(c);
    }

    internal void DisableComponent(Component c)
    {
        if (c.EnableHookActive) StopComponent(c);
    }

    private void StopComponent(Component c)
    {
        c.EnableHookActive = false;
        RemoveFromHooks(c);
        CallGuarded(c, static x => x.OnDisable(), "disable");
    }

    private void RunPendingStarts()
    {
        // Starts may wake more components; they start in the same pass.
        for (int i = 0; i < _pendingStarts.Count; i++)
        {
            var c = _pendingStarts[i];
            c.StartQueued = false;
            if (c.Started || !c.IsRunning) continue; // inactive ones queue again at their next enable
            c.Started = true;
            CallGuarded(c, static x => x.OnStart(), "start");
            if (c.IsRunning) AddToHooks(c);
        }
        _pendingStarts.Clear();
    }

    private void AddToHooks(Component c)
    {
        if (c.InHookLists || c.IsDestroyed) return;
        c.InHookLists = true;
        var kinds = HookDetector.For(c.GetType());
        if ((kinds & HookKinds.PhysicsStep) != 0) _stepHooks.Add(c);
        if ((kinds & HookKinds.Frame) != 0) _frameHooks.Add(c);
        if ((kinds & HookKinds.LateFrame) != 0) _lateHooks.Add(c);
        foreach (var m in _modules) m.OnComponentRunningChanged(c, true);
    }

    private void RemoveFromHooks(Component c)
    {
        if (!c.InHookLists) return;
        c.InHookLists = false;
        _stepHooks.Remove(c);
        _frameHooks.Remove(c);
        _lateHooks.Remove(c);
        foreach (var m in _modules) m.OnComponentRunningChanged(c, false);
    }

    private void CallGuarded(Component c, Action<Component> hook, string name)
    {
        try { hook(c); }
        catch (Exception e) { ReportException(c, name, e); }
    }

    /// <summary>Delivers a contact-begin to a running component (physics calls this).</summary>
    internal void DeliverContact(Component receiver, Physics.Collider other)
    {
        if (!receiver.IsRunning || !receiver.Started) return;
        try { receiver.OnTriggerContact(other); }
        catch (Exception e) { ReportException(receiver, "trigger contact", e); }
    }
}
