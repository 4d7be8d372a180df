using Engine;
using Engine.Audio;
using Game.Core;

namespace Game.World;

/// <summary>
/// Counts the interactives' messages named <see cref="trigger"/>, from all three broadcasts alike, and runs its
/// action once the count (or the summed value) is reached: switch objects and play an interface sound. It listens
/// from its start until it is destroyed, so it also counts while switched off.
/// </summary>
public class InteractiveTrigger : Behaviour
{
    public string trigger;
    /// <summary>Above 0: the summed value of the matching messages that runs the action. 0 or less: values never act.</summary>
    public int valuetoTrigger;
    /// <summary>Matching messages that run the action; a negative count acts on the next message of any name.</summary>
    public int countersToTrigger;
    public AudioClip clipToPlay;
    public List<ObjectToggler> objectsToToggle = new();
    public int counter;
    public int value;
    private bool hasExecutedAction;
    [Transient] private Action<string, int> listener;

    protected override void Start() => Initialize();

    protected override void OnDestroy() => Destroyed();

    public virtual void Initialize()
    {
        listener ??= TriggeredAction;
        InteractiveBreakable.breakableTrigger.Subscribe(this, listener);
        InteractiveCollectable.collectableTrigger.Subscribe(this, listener);
        InteractiveTriggerEnabled.enabledObjTrigger.Subscribe(this, listener);
    }

    public virtual void Destroyed()
    {
        if (listener is null) return;
        InteractiveBreakable.breakableTrigger.Unsubscribe(this, listener);
        InteractiveCollectable.collectableTrigger.Unsubscribe(this, listener);
        InteractiveTriggerEnabled.enabledObjTrigger.Unsubscribe(this, listener);
    }

    public virtual void TriggeredAction(string trigger, int value)
    {
        if (trigger is not null && trigger == this.trigger)
        {
            counter++;
            this.value += value;
            ValueIncreased(value);
            CounterDetected();
            if (valuetoTrigger <= 0 && countersToTrigger <= 0)
            {
                Action();
                return;
            }
        }
        // Once reached, every later message of any name calls the action again (a door opens again).
        if (countersToTrigger != 0 && counter >= countersToTrigger) Action();
        if (valuetoTrigger > 0 && this.value >= valuetoTrigger) Action();
    }

    public virtual void CounterDetected()
    {
    }

    public virtual void ValueIncreased(int amount)
    {
    }

    /// <summary>Switches the objects and plays the sound, the first time only.</summary>
    public virtual void Action()
    {
        if (hasExecutedAction) return;
        hasExecutedAction = true;
        ToggleObjects();
        ServiceLocator.AudioManager_SL?.PlayUISFX(clipToPlay);
    }

    /// <summary>Clears the count and the value; the action still runs only once.</summary>
    [Receiver]
    public virtual void ResetValues()
    {
        counter = 0;
        value = 0;
    }

    public virtual void ToggleObjects() => ObjectToggler.Apply(objectsToToggle);
}
