namespace Engine.Physics;

/// <summary>A trigger and a collider that overlap it; <see cref="stamp"/> is the last step that saw the overlap.</summary>
internal sealed class TriggerPair
{
    public ulong key;
    public Collider trigger;
    public Collider other;
    public int stamp;
    public bool entered;
    public bool ended;
    public bool finished;
    public PairReceivers receivers;

    public void Reset(ulong pairKey, Collider t, Collider o, int step)
    {
        key = pairKey;
        trigger = t;
        other = o;
        stamp = step;
        entered = false;
        ended = false;
        finished = false;
        receivers.Forget();
    }

    public bool Involves(Collider c) => trigger == c || other == c;
}
