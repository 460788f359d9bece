using System.Numerics;
using DroneGame.Engine.Input;
using DroneGame.Platform;

namespace DroneGame.Game.Hosting.Scripts;

/// <summary>What a script step does (its first word).</summary>
public enum StepKind
{
    Wait, Frame, Move, Down, Up, Click, Hold, Drag, KeyDown, KeyUp, Key, Text,
    UntilLog, UntilVisible, Callback, Server, Host, Cloud, Device, Shot, Dump, LogFile, Quit,
}

/// <summary>One parsed line of a script; which fields mean something depends on the kind.</summary>
public sealed record ScriptStep(int Line, StepKind Kind)
{
    /// <summary>The control's name or path (pointer steps by name, until-visible), or the object of a callback.</summary>
    public string Name { get; init; } = "";

    /// <summary>Typed text, the log text awaited, a callback's text, a shot's path or a data file's name.</summary>
    public string Text { get; init; } = "";

    /// <summary>The method a callback calls.</summary>
    public string Method { get; init; } = "";

    /// <summary>The pointer position of a step by coordinates (bottom-left pixels), the start of a drag.</summary>
    public Vector2 At { get; init; }

    /// <summary>The end of a drag.</summary>
    public Vector2 To { get; init; }

    /// <summary>Frames: how many to wait, hold, drag or wait at most; the frame to wait for.</summary>
    public int Count { get; init; }

    /// <summary>The key of a key step.</summary>
    public Key Key { get; init; }

    /// <summary>The words of a setting step after its first word (server, host, cloud, device).</summary>
    public IReadOnlyList<string> Words { get; init; } = [];

    /// <summary>Applies a setting step to the platform stand-ins; returns why it cannot, or null.</summary>
    internal Func<DesktopPlatform, string?>? Apply { get; init; }

    /// <summary>A pointer step that names a control rather than giving coordinates.</summary>
    public bool ByName => Name.Length > 0 && Kind is StepKind.Down or StepKind.Up or StepKind.Click or StepKind.Hold;

    /// <summary>Setting steps before the first wait, frame or until-* apply before the first scene starts.</summary>
    public bool IsSetting => Kind is StepKind.Server or StepKind.Host or StepKind.Cloud or StepKind.Device;
}
