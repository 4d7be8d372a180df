/*
 * Ties the global string event to an action wired in the scene, listening from Awake until
 * OnDestroy and comparing keys by exact, case-sensitive text.
 */
using Engine;

namespace Game.Core;

/// <summary>Runs its scene-wired reaction when the scene trigger event is raised with its key.</summary>
public class EventTriggeredOmbrelEvent : Behaviour
{
    public Action ombrelEvent;
    public string key;
    [Transient] public bool subscribed;

    protected override void Awake() => Subscribe();

    protected override void Start() => Subscribe();

    protected override void OnDestroy() => GameEvents.OnOmbrelEventTrigger.Remove(Triggered);

    public void Triggered(string key)
    {
        if (string.Equals(key, this.key, StringComparison.Ordinal)) ombrelEvent?.Invoke();
    }

    private void Subscribe()
    {
        // Awake and Start both come here; without the flag the action would run twice per trigger.
        if (subscribed) return;
        subscribed = true;
        GameEvents.OnOmbrelEventTrigger.Add(Triggered);
    }
}
