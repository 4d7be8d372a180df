using Engine;

namespace Game.World;

/// <summary>A trigger that also opens a door each time its action is called, and lights an effect part-way there.</summary>
public class InteractiveDoor : InteractiveTrigger
{
    public GameObject particleEffect;
    /// <summary>Matching messages at which <see cref="particleEffect"/> comes on.</summary>
    public int countersforEffect;
    private int contersHit;

    public override void CounterDetected()
    {
        contersHit++;
        if (contersHit >= countersforEffect) EnableEffect();
    }

    public override void Action()
    {
        base.Action();
        OpenDoor();
    }

    public virtual void OpenDoor()
    {
    }

    [Receiver]
    private void EnableEffect()
    {
        if (particleEffect.IsAlive()) particleEffect.SetActive(true);
    }
}
