/*
 * Carries a collider reference on one mesh triangle, so a hit leads back to its owner.
 */
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

internal sealed class MeshTriangleShape : TriangleShape, IColliderShape
{
    /// <summary>
    /// MeshCollider passes the same mesh for each index.
    /// </summary>
    public MeshTriangleShape(Collider collider, Jitter2.Collision.Shapes.TriangleMesh mesh, int index) : base(mesh, index) => Collider = collider;

    public Collider Collider { get; }
}
