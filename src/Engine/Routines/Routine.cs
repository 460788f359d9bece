namespace DroneGame.Engine;

/// <summary>A running step-wise routine; done when its steps end or it is stopped.</summary>
public sealed class Routine : IAsyncOperation
{
    internal Routine(Component owner, IEnumerator<Wait> steps, string? methodName)
    {
        Owner = owner;
        Steps = steps;
        MethodName = methodName;
    }

    public Component Owner { get; }
    public string? MethodName { get; }
    public bool IsDone { get; internal set; }
    public float Progress => IsDone ? 1f : 0f;

    internal IEnumerator<Wait> Steps { get; }
    internal Wait Current;
    internal long WaitFrame;
    internal double WaitStartTime;
    internal long LastAdvancedPass = -1;
}
