/*
 * Enables the linked InteractiveTriggerEnabled when a matching collider enters, and that
 * component's OnEnable then raises its broadcast. Start makes the assigned collider a trigger;
 * each tag match starts a delayed SelfDisableStep, which switches this object off if
 * disableSelfAfterTrigger is set.
 */
using Engine;
using Engine.Physics;
using Game.Core;

namespace Game.World;

/// <summary>A contact volume that enables an <see cref="InteractiveTriggerEnabled"/> when a collider with a listed tag enters.</summary>
public class InteractiveTriggerOnTriggerEnter : Behaviour
{
    public InteractiveTriggerEnabled interactiveTriggerEnabled;
    public Collider thisTriggerCollider;
    public List<string> tagsToCompare = new();
    public bool disableSelfAfterTrigger;

    protected override void Start()
    {
        if (thisTriggerCollider.IsAlive())
        {
            thisTriggerCollider.IsTrigger = true;
            return;
        }
        // Reached only without a live collider; with no tags either, OnTriggerEnter could match
        // nothing.
        if (tagsToCompare.Count == 0 && disableSelfAfterTrigger) DisableSelf();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        for (int i = 0; i < tagsToCompare.Count; i++)
        {
            if (!other.CompareTag(tagsToCompare[i])) continue;
            if (interactiveTriggerEnabled.IsAlive()) interactiveTriggerEnabled.Enabled = true;
            // The enabled trigger's listeners may have switched this object off already.
            if (GameObject.ActiveInHierarchy) StartRoutine(CallbackUtil.DelayedCallback(1, SelfDisableStep));
        }
    }

    private void SelfDisableStep()
    {
        if (disableSelfAfterTrigger) DisableSelf();
    }

    /// <summary>
    /// Clears the tags too, so switching the object on again leaves nothing to match.
    /// </summary>
    private void DisableSelf()
    {
        interactiveTriggerEnabled = null;
        thisTriggerCollider = null;
        tagsToCompare.Clear();
        GameObject.SetActive(false);
    }
}
