namespace DroneGame.Engine;

/// <summary>Work that finishes later (a scene load, a download, a check); routines can wait for it.</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }
    /// <summary>How far it has come, 0 to 1.</summary>
    float Progress { get; }
}
