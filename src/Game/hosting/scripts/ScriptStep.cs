using System.Numerics;
using DroneGame.Engine.Input;

namespace DroneGame.Game.Hosting.Scripts;

/// <summary>What a script step does (its first word).</summary>
public enum StepKind { Wait, Frame, Move, Down, Up, Click, KeyDown, KeyUp, Key, Text }

/// <summary>One parsed line of a script; which fields mean something depends on the kind.</summary>
public sealed record ScriptStep(int Line, StepKind Kind)
{
    /// <summary>Typed text.</summary>
    public string Text { get; init; } = "";

    /// <summary>The pointer position (bottom-left pixels).</summary>
    public Vector2 At { get; init; }

    /// <summary>Frames: how many to wait; the frame to wait for.</summary>
    public int Count { get; init; }

    /// <summary>The key of a key step.</summary>
    public Key Key { get; init; }
}
