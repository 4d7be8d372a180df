using Engine;

namespace Game.World;

/// <summary>
/// A process-wide (message, value) broadcast of the interactives: listeners are (component, handler) pairs heard
/// in the order they subscribed. The list is copied on every change, so a raise walks the array it started with:
/// changes during a raise count from the next one, a nested raise runs on its own snapshot, and raising allocates
/// nothing.
/// </summary>
public sealed class InteractiveBroadcast
{
    private Listener[] listeners = Array.Empty<Listener>();

    public int Count => listeners.Length;

    public bool HasListeners => listeners.Length > 0;

    /// <summary>Adds the pair at the end; the same pair may be added more than once. Dead listeners are dropped here.</summary>
    public void Subscribe(Component owner, Action<string, int> handler)
    {
        if (owner is null || handler is null) return;
        var live = 0;
        foreach (var l in listeners)
            if (l.Owner.IsAlive()) live++;
        var next = new Listener[live + 1];
        int i = 0;
        foreach (var l in listeners)
            if (l.Owner.IsAlive()) next[i++] = l;
        next[i] = new Listener(owner, handler);
        listeners = next;
    }

    /// <summary>Removes the last entry equal to the pair; a pair not listed changes nothing.</summary>
    public void Unsubscribe(Component owner, Action<string, int> handler)
    {
        for (int i = listeners.Length - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(listeners[i].Owner, owner) || !Equals(listeners[i].Handler, handler)) continue;
            var next = new Listener[listeners.Length - 1];
            Array.Copy(listeners, 0, next, 0, i);
            Array.Copy(listeners, i + 1, next, i, listeners.Length - i - 1);
            listeners = next;
            return;
        }
    }

    /// <summary>
    /// Calls every listener present now, first subscribed first. A listener whose component was destroyed without
    /// unsubscribing is skipped; one that throws is logged and the rest still hear the message.
    /// </summary>
    public void Raise(string message, int value)
    {
        var snapshot = listeners;
        for (int i = 0; i < snapshot.Length; i++)
        {
            var listener = snapshot[i];
            if (!listener.Owner.IsAlive()) continue;
            try
            {
                listener.Handler(message, value);
            }
            catch (Exception e)
            {
                Log.Exception(e, listener.Owner);
            }
        }
    }

    private readonly record struct Listener(Component Owner, Action<string, int> Handler);
}
