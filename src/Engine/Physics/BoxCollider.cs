/*
 * Turns a centre and a full size into one physics shape: a bare box when it sits unturned at the
 * body's origin, otherwise a box wrapped with a translation and orientation. Accepted changes go
 * through GeometryChanged, and UpdateShapes then edits the existing shape in place or returns
 * false when CreateShapes must make another.
 */
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A box of <see cref="Size"/> (full extents) around <see cref="Center"/>, in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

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

    public Vector3 Size
    {
        get => size;
        set
        {
            if (Refused(nameof(Size), value)) return;
            // Stored without signs: (-2, 1, 1) becomes (2, 1, 1).
            size = Vector3.Abs(value);
            GeometryChanged();
        }
    }

    /// <summary>
    /// The floor applies per axis, so a size of zero still gives a box with some thickness.
    /// </summary>
    private Vector3 ScaledSize => Vector3.Max(size * offsetScale, new Vector3(PhysicsSystem.MinimumExtent));

    internal override void CreateShapes()
    {
        if (SitsAtBodyOrigin(center, Quaternion.Identity))
        {
            shapes.Add(new BoxColliderShape(this, ScaledSize));
            return;
        }
        PlaceOnBody(center, Quaternion.Identity, out var translation, out var orientation);
        shapes.Add(new OffsetColliderShape(this, new BoxShape(ScaledSize), translation, orientation));
    }

    internal override bool UpdateShapes()
    {
        switch (shapes[0])
        {
            // A bare box that has gained an offset fails this guard and reaches the default, since
            // it has nowhere to hold a translation.
            case BoxColliderShape box when SitsAtBodyOrigin(center, Quaternion.Identity):
                box.Size = ScaledSize;
                return true;
            case OffsetColliderShape offset:
                ((BoxShape)offset.OriginalShape).Size = ScaledSize;
                PlaceOnBody(center, Quaternion.Identity, out var translation, out var orientation);
                offset.Translation = translation;
                offset.Transformation = orientation;
                return true;
            default:
                return false;
        }
    }

    internal override Bounds ComputeBounds() => WorldBox(center, size * 0.5f);
}
