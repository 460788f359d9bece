using System.Reflection;

namespace DroneGame.Engine.Input;

/// <summary>One route of an <see cref="InputActionRouter"/>: an action and the method of a component that hears it.</summary>
public sealed class InputRoute
{
    /// <summary>The action: "Map/Action", or an action name (first map first), or an id.</summary>
    public string Action = "";

    /// <summary>The component whose method hears the action.</summary>
    public Component? Target;

    /// <summary>A method of the target (any visibility) that takes one <see cref="InputActionContext"/>.</summary>
    public string Method = "";
}

/// <summary>
/// Routes input actions to components' methods by name: builds its own action collection from
/// <see cref="Definition"/> when it is created, enables the maps of its routes while it runs, and hands each
/// routed action's started, performed and canceled callbacks to the route's method. A callback reaches a
/// target only while the target runs (enabled, on an active object, its scene loaded), so a disabled or
/// unloaded component never hears its action. When the router stops, its maps are disabled first: an action
/// in progress reports its canceled value (0, 0) to targets that still run, so none keeps a stale value.
/// </summary>
public sealed class InputActionRouter : Component, IRemapsReferences
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly struct Subscription
    {
        public Subscription(InputAction action, Action<InputActionContext> handler)
        {
            Action = action;
            Handler = handler;
        }

        public InputAction Action { get; }
        public Action<InputActionContext> Handler { get; }
    }

    private readonly List<Subscription> _subscriptions = new();
    private readonly List<InputActionMap> _enabledMaps = new();

    /// <summary>The input-action definition (JSON text) the router's collection is built from.</summary>
    public string Definition = "";

    /// <summary>Which action goes to which component's method, in order.</summary>
    public List<InputRoute> Routes = new();

    /// <summary>The router's own collection; null before creation or when the definition could not be read.</summary>
    public InputActionCollection? Actions { get; private set; }

    protected internal override void OnCreate()
    {
        try
        {
            Actions = InputActionCollection.FromJson(Definition, InputModule.For(World).System);
        }
        catch (InputDefinitionException e)
        {
            World.Log.Error($"{this}: the input actions could not be built: {e.Message}");
        }
    }

    protected internal override void OnEnable()
    {
        if (Actions is null || Actions.IsDisposed) return;
        foreach (var route in Routes)
        {
            var action = Actions.FindAction(route.Action);
            if (action is null)
            {
                World.Log.Warning($"{this}: no input action '{route.Action}' to route");
                continue;
            }
            var call = Bind(route);
            if (call is null) continue;
            var target = route.Target!;
            Action<InputActionContext> handler = context =>
            {
                if (target.IsRunning) call(context);
            };
            action.Started += handler;
            action.Performed += handler;
            action.Canceled += handler;
            _subscriptions.Add(new Subscription(action, handler));
            if (!action.Map.Enabled)
            {
                action.Map.Enable();
                _enabledMaps.Add(action.Map);
            }
        }
    }

    protected internal override void OnDisable()
    {
        // Maps first, so that an action in progress still tells running targets it ended.
        foreach (var map in _enabledMaps) map.Disable();
        _enabledMaps.Clear();
        foreach (var s in _subscriptions)
        {
            s.Action.Started -= s.Handler;
            s.Action.Performed -= s.Handler;
            s.Action.Canceled -= s.Handler;
        }
        _subscriptions.Clear();
    }

    protected internal override void OnDestroy() => Actions?.Dispose();

    private Action<InputActionContext>? Bind(InputRoute route)
    {
        if (route.Target is null)
        {
            World.Log.Warning($"{this}: the route of '{route.Action}' has no target");
            return null;
        }
        var method = route.Target.GetType().GetMethod(route.Method, AnyInstance, [typeof(InputActionContext)]);
        if (method is null || method.ReturnType != typeof(void))
        {
            World.Log.Warning($"{this}: {route.Target.GetType().Name} has no method {route.Method}(InputActionContext) for '{route.Action}'");
            return null;
        }
        return (Action<InputActionContext>)Delegate.CreateDelegate(typeof(Action<InputActionContext>), route.Target, method);
    }

    void IRemapsReferences.RemapReferences(ReferenceMap map)
    {
        var routes = new List<InputRoute>(Routes.Count);
        foreach (var r in Routes)
            routes.Add(new InputRoute { Action = r.Action, Target = map.Map(r.Target), Method = r.Method });
        Routes = routes;
        Actions = null;
    }
}
