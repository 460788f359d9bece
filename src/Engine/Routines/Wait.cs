namespace DroneGame.Engine;

/// <summary>What a step-wise routine waits for before its next segment.</summary>
public readonly struct Wait
{
    internal enum WaitKind : byte { NextFrame, Seconds, EndOfFrame, Until, Operation }

    internal readonly WaitKind Kind;
    internal readonly float Duration;
    internal readonly Func<bool>? Condition;
    internal readonly IAsyncOperation? Operation;

    private Wait(WaitKind kind, float duration = 0, Func<bool>? condition = null, IAsyncOperation? operation = null)
    {
        Kind = kind;
        Duration = duration;
        Condition = condition;
        Operation = operation;
    }

    /// <summary>Resume at the next frame (also at time scale 0).</summary>
    public static Wait NextFrame => default;

    /// <summary>Resume once this many seconds of game time have passed (stands still at time scale 0).</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Resume at the end of the current frame, after drawing and before destruction.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    /// <summary>Resume at the first later frame at which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, condition: condition ?? throw new ArgumentNullException(nameof(condition)));

    /// <summary>Resume at the first later frame at which the operation is done.</summary>
    public static Wait For(IAsyncOperation operation) => new(WaitKind.Operation, operation: operation ?? throw new ArgumentNullException(nameof(operation)));
}
