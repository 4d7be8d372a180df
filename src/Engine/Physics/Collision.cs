namespace Engine.Physics;

/// <summary>
/// What one side of a touching pair learns about the other. The engine refills it for every callback of that
/// pair while they touch; keep what must outlive the callback.
/// </summary>
public sealed class Collision
{
    internal readonly List<ContactPoint> contacts = new(4);

    /// <summary>The other collider.</summary>
    public Collider Collider { get; internal set; }

    /// <summary>This side's collider.</summary>
    public Collider ThisCollider { get; internal set; }

    public GameObject GameObject => Collider?.GameObject;
    public Transform Transform => Collider?.Transform;
    public Rigidbody Rigidbody => Collider?.AttachedRigidbody;

    /// <summary>Velocity of the other side relative to this one; at the first contact, as it was just before impact.</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    public IReadOnlyList<ContactPoint> Contacts => contacts;
    public int ContactCount => contacts.Count;
    public ContactPoint GetContact(int index) => contacts[index];
}
