namespace Engine.Physics;

/// <summary>
/// What one side of a touching pair learns about the other. It is valid during the callback it is passed to
/// only: the engine refills it for the pair's next callback and reuses it for other pairs once this one ends,
/// so a receiver copies what must outlive the callback (the other object, a contact point) and keeps no
/// reference to the collision itself.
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

    /// <summary>Drops the references of a pair that has ended, so a pooled collision holds no object alive.</summary>
    internal void Forget()
    {
        Collider = null;
        ThisCollider = null;
        RelativeVelocity = Vector3.Zero;
        contacts.Clear();
    }
}
