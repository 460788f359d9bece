namespace DroneGame.Engine.UI;

/// <summary>What a bound action does: call a component method by name, or switch an object on or off.</summary>
public enum BoundActionKind { CallMethod, Activate, Deactivate }

/// <summary>The fixed argument a bound method call passes.</summary>
public enum BoundArgumentKind { None, Int, Float, String, Bool, Object }

/// <summary>One action bound to a control in scene data, with its fixed argument.</summary>
public sealed class BoundAction
{
    private BoundAction(BoundActionKind kind, Component? target, SceneObject? targetObject, string method, BoundArgumentKind argumentKind, object? argument)
    {
        Kind = kind;
        Target = target;
        TargetObject = targetObject;
        Method = method;
        ArgumentKind = argumentKind;
        Argument = argument;
    }

    public BoundActionKind Kind { get; }
    /// <summary>The component whose method is called.</summary>
    public Component? Target { get; private set; }
    /// <summary>The object switched on or off.</summary>
    public SceneObject? TargetObject { get; private set; }
    public string Method { get; }
    public BoundArgumentKind ArgumentKind { get; }
    /// <summary>The argument, boxed once when bound.</summary>
    public object? Argument { get; private set; }

    public static BoundAction Call(Component target, string method) => new(BoundActionKind.CallMethod, target, null, method, BoundArgumentKind.None, null);
    public static BoundAction Call(Component target, string method, int argument) => new(BoundActionKind.CallMethod, target, null, method, BoundArgumentKind.Int, argument);
    public static BoundAction Call(Component target, string method, float argument) => new(BoundActionKind.CallMethod, target, null, method, BoundArgumentKind.Float, argument);
    public static BoundAction Call(Component target, string method, string argument) => new(BoundActionKind.CallMethod, target, null, method, BoundArgumentKind.String, argument);
    public static BoundAction Call(Component target, string method, bool argument) => new(BoundActionKind.CallMethod, target, null, method, BoundArgumentKind.Bool, argument);
    /// <summary>A call with an object argument (a scene object, a component, a template, a record).</summary>
    public static BoundAction CallWithObject(Component target, string method, object? argument) => new(BoundActionKind.CallMethod, target, null, method, BoundArgumentKind.Object, argument);
    public static BoundAction SetActive(SceneObject target, bool active) =>
        new(active ? BoundActionKind.Activate : BoundActionKind.Deactivate, null, target, "", BoundArgumentKind.None, null);

    /// <summary>Runs the action; a missing target or method is a warning, a failing call an error, never a throw.</summary>
    internal void Run(EngineLog log)
    {
        if (Kind != BoundActionKind.CallMethod)
        {
            if (TargetObject is null || TargetObject.IsDestroyed) { log.Warning("bound action: the object to " + Kind.ToString().ToLowerInvariant() + " is missing"); return; }
            TargetObject.SetActive(Kind == BoundActionKind.Activate);
            return;
        }
        if (Target is null || Target.IsDestroyed) { log.Warning($"bound action '{Method}': the target is missing"); return; }
        var call = BoundMethodCache.Find(Target.GetType(), Method, ArgumentKind, Argument?.GetType());
        if (call is null)
        {
            log.Warning($"bound action: {Target.GetType().Name} has no method '{Method}' taking {Describe(ArgumentKind)}");
            return;
        }
        try { call(Target, Argument); }
        catch (Exception e)
        {
            Target.World.ReportFailure($"bound action {Target.GetType().Name}.{Method} failed", e);
        }
    }

    internal BoundAction CopyRemapped(ReferenceMap map) =>
        new(Kind, map.Map(Target), map.Map(TargetObject), Method, ArgumentKind, Argument is SceneObject or Component ? map.Map(Argument) : Argument);

    private static string Describe(BoundArgumentKind kind) => kind == BoundArgumentKind.None ? "no argument" : "a " + kind.ToString().ToLowerInvariant();

    public override string ToString() => Kind == BoundActionKind.CallMethod ? $"{Target?.GetType().Name}.{Method}({Argument})" : $"{Kind} {TargetObject}";
}
