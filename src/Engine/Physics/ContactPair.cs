using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>Two colliders that touch, with the library contacts (one per shape pair) between them.</summary>
internal sealed class ContactPair
{
    public readonly List<Arbiter> arbiters = new(1);
    public ulong key;
    public Collider a;
    public Collider b;
    public RigidBody bodyA;
    public RigidBody bodyB;
    public bool entered;
    public bool ended;
    public bool finished;
    public Vector3 entryVelocity;
    public int materialStampA;
    public int materialStampB;
    public PairReceivers receivers;

    // Handed to callbacks, refilled for each one and kept when the pair returns to the pool.
    public Collision forA;
    public Collision forB;

    public void Reset(ulong pairKey, Collider first, Collider second)
    {
        key = pairKey;
        a = first;
        b = second;
        bodyA = first.body;
        bodyB = second.body;
        entered = false;
        ended = false;
        finished = false;
        entryVelocity = Vector3.Zero;
        materialStampA = first.MaterialStamp;
        materialStampB = second.MaterialStamp;
        arbiters.Clear();
        receivers.Forget();
    }

    public bool Involves(Collider c) => a == c || b == c;

    public bool Involves(RigidBody body) => bodyA == body || bodyB == body;
}
