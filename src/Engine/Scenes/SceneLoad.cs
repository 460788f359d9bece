namespace DroneGame.Engine;

/// <summary>A scene load under way: progress climbs over a few frames, then the scenes swap and it is done.</summary>
public sealed class SceneLoad : IAsyncOperation
{
    internal SceneLoad(string sceneName, int framesToLoad)
    {
        SceneName = sceneName;
        FramesToLoad = framesToLoad;
    }

    public string SceneName { get; }
    public bool IsDone { get; internal set; }
    public float Progress { get; internal set; }

    internal int FramesToLoad { get; }
    internal int FramesElapsed { get; set; }
}
