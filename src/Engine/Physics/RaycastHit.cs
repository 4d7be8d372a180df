namespace Engine.Physics;

/// <summary>
/// One hit of a ray or shape cast. A cast that starts inside a solid collider hits it at distance 0, at the
/// start point, with the normal facing back along the cast direction (triggers it starts in are passed over).
/// </summary>
public struct RaycastHit
{
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;
    public Collider Collider;

    public readonly Rigidbody Rigidbody => Collider?.AttachedRigidbody;
    public readonly Transform Transform => Collider?.Transform;
    public readonly GameObject GameObject => Collider?.GameObject;

    public override readonly string ToString() => "Hit " + (Collider?.Name ?? "nothing") + " at " + Point + " (" + Distance + ")";
}
