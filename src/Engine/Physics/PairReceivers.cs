namespace Engine.Physics;

/// <summary>
/// Which callbacks the components of each side of a pair receive. Worked out once, and again only after some
/// receiver was enabled or disabled, so a step does not search the components of pairs nobody listens to.
/// </summary>
internal struct PairReceivers
{
    private int version;
    private PhysicsCallback first;
    private PhysicsCallback second;

    public void Forget() => version = 0;

    public bool Wants(Collider a, Collider b, bool forA, PhysicsCallback callback)
    {
        if (version != Component.ReceiverVersion)
        {
            first = PhysicsDispatch.Receivers(a);
            second = PhysicsDispatch.Receivers(b);
            version = Component.ReceiverVersion;
        }
        return ((forA ? first : second) & callback) != 0;
    }
}
