namespace Engine;

/// <summary>An asynchronous scene load: progress runs from 0 to 1 over a few frames, then the scene loads.</summary>
public sealed class SceneLoadOperation : IWait
{
    internal SceneLoadOperation(int buildIndex) => BuildIndex = buildIndex;

    internal int BuildIndex { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }

    bool IWait.KeepWaiting => !IsDone;
}
