/*
 * Represents the collider as a single shape in one of two forms: a plain sphere at the body's
 * origin, or a sphere wrapped with an offset. CreateShapes picks the form and must run before
 * UpdateShapes, which edits shapes[0] in place or returns false when that form no longer fits. The
 * setters store the value before calling GeometryChanged.
 */
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A sphere around <see cref="Center"/>; the largest axis of the object's scale scales the radius.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

    public Vector3 Center
    {
        get => center;
        set
        {
            if (Refused(nameof(Center), value)) return;
            center = value;
            GeometryChanged();
        }
    }

    public float Radius
    {
        get => radius;
        set
        {
            if (Refused(nameof(Radius), value)) return;
            radius = MathF.Max(0f, value);
            GeometryChanged();
        }
    }

    /// <summary>
    /// The minimum applies after scaling, so radius 0 still gives 1e-4; radius 0.5 with scale (1,
    /// -3, 2) gives 1.5.
    /// </summary>
    private float ScaledRadius => MathF.Max(radius * MaxComponent(offsetScale), PhysicsSystem.MinimumExtent);

    internal static float MaxComponent(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    internal override void CreateShapes()
    {
        if (SitsAtBodyOrigin(center, Quaternion.Identity))
        {
            shapes.Add(new SphereColliderShape(this, ScaledRadius));
            return;
        }
        PlaceOnBody(center, Quaternion.Identity, out var translation, out var orientation);
        shapes.Add(new OffsetColliderShape(this, new SphereShape(ScaledRadius), translation, orientation));
    }

    internal override bool UpdateShapes()
    {
        switch (shapes[0])
        {
            // A plain sphere whose centre has left the origin fails this guard and reaches
            // default, as it holds no offset.
            case SphereColliderShape sphere when SitsAtBodyOrigin(center, Quaternion.Identity):
                sphere.Radius = ScaledRadius;
                return true;
            case OffsetColliderShape offset:
                ((SphereShape)offset.OriginalShape).Radius = ScaledRadius;
                PlaceOnBody(center, Quaternion.Identity, out var translation, out var orientation);
                offset.Translation = translation;
                offset.Transformation = orientation;
                return true;
            default:
                return false;
        }
    }

    internal override Bounds ComputeBounds()
    {
        // Uses the transform's current scale without the minimum extent, so radius 0 gives
        // zero-size bounds.
        float r = radius * MaxComponent(Transform.LossyScale);
        return new Bounds(Transform.TransformPoint(center), new Vector3(2f * r));
    }
}
