namespace DroneGame.Engine;

/// <summary>What a world does when a component call throws.</summary>
public enum ErrorPolicy
{
    /// <summary>Log the exception as an error and go on with the frame (the program, as the game expects).</summary>
    LogAndContinue,

    /// <summary>Log it as well, then throw a <see cref="ComponentFailureException"/> once the frame is over (at once outside a frame): tests.</summary>
    Fail,
}

/// <summary>Component calls threw in a world whose policy is <see cref="ErrorPolicy.Fail"/>; the message holds each failure.</summary>
public sealed class ComponentFailureException(string message) : Exception(message);
