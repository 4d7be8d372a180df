namespace Engine.UI;

/// <summary>An event without arguments (a button's click).</summary>
public sealed class UIEvent : ListenerList<Action>
{
    public void Invoke()
    {
        foreach (var listener in Snapshot())
        {
            try { listener(); }
            catch (Exception e) { Report(e, listener); }
        }
    }
}
