using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>At its second trigger stay of a step, disables the collider of the first: one whose turn has passed.</summary>
public sealed class SwitchOffOnStay : Behaviour
{
    public Collider SwitchedOff;
    private Collider firstThisStep;
    private float step = -1f;

    protected override void OnTriggerStay(Collider other)
    {
        if (SwitchedOff is not null) return;
        if (step != Time.FixedTime)
        {
            step = Time.FixedTime;
            firstThisStep = other;
            return;
        }
        SwitchedOff = firstThisStep;
        SwitchedOff.Enabled = false;
    }
}
