namespace Engine.UI;

/// <summary>An event with one argument (a slider's or toggle's new value).</summary>
public sealed class UIEvent<T> : ListenerList<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (var listener in Snapshot())
        {
            try { listener(value); }
            catch (Exception e) { Report(e, listener); }
        }
    }
}
