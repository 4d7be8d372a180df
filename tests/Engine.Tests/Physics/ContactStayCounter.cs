/*
 * Adds collision and trigger stays from its instances into one static total, which carries over
 * until something resets it.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Counts stays without allocating.</summary>
public sealed class ContactStayCounter : Behaviour
{
    public static int Stays;

    protected override void OnCollisionStay(Collision collision) => Stays += collision.ContactCount >= 0 ? 1 : 0;
    protected override void OnTriggerStay(Collider other) => Stays++;
}
