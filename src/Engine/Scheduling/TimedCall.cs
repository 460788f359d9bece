namespace DroneGame.Engine;

/// <summary>One pending call by method name: a place in the due queue and a link in its target's own chain.</summary>
internal sealed class TimedCall
{
    public Component Target = null!;
    public string Method = "";
    public Action<Component> Call = null!;
    public double Due;
    public float Period;
    public long Sequence;
    public bool Cancelled;

    /// <summary>Index in the due queue, or -1 while out of it (running, or scheduled during the pass).</summary>
    public int QueueIndex = -1;

    /// <summary>Neighbours among the target's pending calls, so its calls are found without a search of the queue.</summary>
    public TimedCall? PreviousOfTarget, NextOfTarget;
    public bool LinkedToTarget;
}
