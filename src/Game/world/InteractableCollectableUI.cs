/*
 * Listens to the collectable broadcast from Start until destruction, adding the value of each
 * message whose name matches to a running count and rewriting the text.
 */
using Engine;
using Engine.UI;
using Game.Gameflow;

namespace Game.World;

/// <summary>The heads-up count of one kind of collectable ("2/3"); its text bounces once the goal is reached.</summary>
public class InteractableCollectableUI : Behaviour
{
    public string trigger;
    public int counter;
    public int totalCounters;
    /// <summary>Set in the scene; the count does not use it.</summary>
    public Image image;
    public Text counterText;
    public TextBounce textBounce;
    [Transient] private Action<string, int> listener;

    protected override void Start() => Initialize();

    protected override void OnDestroy() => Destroyed();

    public virtual void Initialize()
    {
        if (textBounce.IsAlive() && textBounce.Enabled) textBounce.Enabled = false;
        listener ??= TriggeredAction;
        // The broadcast accepts the same pair twice, so a second Initialize without Destroyed
        // would count each message double.
        InteractiveCollectable.collectableTrigger.Subscribe(this, listener);
    }

    public virtual void Destroyed()
    {
        if (listener is not null) InteractiveCollectable.collectableTrigger.Unsubscribe(this, listener);
    }

    public virtual void TriggeredAction(string trigger, int value)
    {
        if (trigger is not null && trigger == this.trigger)
        {
            counter += value;
            if (counterText.IsAlive()) counterText.Value = Count(counter, totalCounters);
        }
        // This runs for messages of any name, so a goal of 0 starts the bounce on the first one.
        // With 1 of 3 counted, a value of 2 shows "3/3" and starts it too.
        if (counter >= totalCounters && textBounce.IsAlive()) textBounce.Enabled = true;
    }

    public static string Count(int counter, int total) =>
        counter.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + total.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
