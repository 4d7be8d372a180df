namespace Engine.Physics;

/// <summary>A physics-library shape that belongs to a collider: how the broad phase, contacts and queries find the owner.</summary>
internal interface IColliderShape
{
    Collider Collider { get; }
}
