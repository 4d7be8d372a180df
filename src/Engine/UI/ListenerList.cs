namespace Engine.UI;

/// <summary>Listeners added at run time. Calls go to a snapshot, so a listener may add or remove listeners; what a listener throws is logged.</summary>
public abstract class ListenerList<TDelegate> where TDelegate : Delegate
{
    private readonly List<TDelegate> listeners = new();
    private TDelegate[] snapshot = Array.Empty<TDelegate>();
    private bool stale;

    public int ListenerCount => listeners.Count;

    public void AddListener(TDelegate listener)
    {
        if (listener is null) return;
        listeners.Add(listener);
        stale = true;
    }

    public void RemoveListener(TDelegate listener)
    {
        if (listeners.Remove(listener)) stale = true;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        stale = true;
    }

    protected TDelegate[] Snapshot()
    {
        if (stale)
        {
            snapshot = listeners.ToArray();
            stale = false;
        }
        return snapshot;
    }

    protected static void Report(Exception e, TDelegate listener) =>
        Log.Exception(e, listener.Target as EngineObject);
}
