/*
 * Describes a capsule by total height and radius, while the physics shape wants the radius and the
 * straight part between the caps; StraightLength converts one to the other. Shapes are built from
 * offsetScale, whereas WorldEnds, WorldRadius and ComputeBounds use the transform's current scale.
 * UpdateShapes changes the existing shape in place where it can and returns false when
 * CreateShapes has to make another.
 */
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>
/// A capsule of total <see cref="Height"/> (end to end, caps included) and <see cref="Radius"/> along
/// <see cref="Direction"/>, around <see cref="Center"/>. Height and centre may change every step (stances);
/// contacts survive such changes.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;
    private float height = 2f;
    private CapsuleDirection direction = CapsuleDirection.Y;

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

    public float Height
    {
        get => height;
        set
        {
            if (Refused(nameof(Height), value)) return;
            height = MathF.Max(0f, value);
            GeometryChanged();
        }
    }

    /// <summary>
    /// There is no refusal here; a value outside the enum is treated as Y by the switches below.
    /// </summary>
    public CapsuleDirection Direction { get => direction; set { direction = value; GeometryChanged(); } }

    /// <summary>The world-space centres of the two end spheres.</summary>
    public (Vector3 Bottom, Vector3 Top) WorldEnds
    {
        get
        {
            var t = Transform;
            var scale = t.LossyScale;
            // Height 2 and radius 0.5 at scale 1 leave a straight part of 1, so the sphere centres
            // lie 0.5 either side of the centre.
            float half = StraightLength(scale) * 0.5f;
            var axis = t.TransformDirection(LocalAxis);
            var c = t.TransformPoint(center);
            return (c - axis * half, c + axis * half);
        }
    }

    /// <summary>The world radius, with the object's scale across the axis.</summary>
    public float WorldRadius => radius * CrossScale(Transform.LossyScale);

    private Vector3 LocalAxis => direction switch
    {
        CapsuleDirection.X => Vector3.UnitX,
        CapsuleDirection.Z => Vector3.UnitZ,
        _ => Vector3.UnitY,
    };

    // The physics capsule lies along its local Y.
    private Quaternion Turn => direction switch
    {
        CapsuleDirection.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
        CapsuleDirection.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };

    /// <summary>
    /// A capsule's cross-section stays round, so the larger of the two scales across the axis wins:
    /// along Y, scale (2, 1, 3) gives 3.
    /// </summary>
    private float CrossScale(Vector3 scale) => direction switch
    {
        CapsuleDirection.X => MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)),
        CapsuleDirection.Z => MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)),
        _ => MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)),
    };

    private float AxisScale(Vector3 scale) => MathF.Abs(direction switch
    {
        CapsuleDirection.X => scale.X,
        CapsuleDirection.Z => scale.Z,
        _ => scale.Y,
    });

    /// <summary>
    /// Never negative: when the scaled caps use up the whole height, the capsule becomes a sphere.
    /// With height 2, radius 0.5 and scale (2, 1, 3) along Y, r is 1.5 and 2 - 3 is raised to 0, so
    /// the sphere is 3 tall.
    /// </summary>
    private float StraightLength(Vector3 scale)
    {
        float r = radius * CrossScale(scale);
        return MathF.Max(0f, height * AxisScale(scale) - 2f * r);
    }

    /// <summary>
    /// Only the shape's radius has this floor; StraightLength and WorldRadius work from the
    /// unfloored value.
    /// </summary>
    private float ScaledRadius => MathF.Max(radius * CrossScale(offsetScale), PhysicsSystem.MinimumExtent);

    internal override void CreateShapes()
    {
        // Turn is not the identity for X and Z, so only a Y capsule can take this branch.
        if (SitsAtBodyOrigin(center, Turn))
        {
            shapes.Add(new CapsuleColliderShape(this, ScaledRadius, StraightLength(offsetScale)));
            return;
        }
        PlaceOnBody(center, Turn, out var translation, out var orientation);
        shapes.Add(new OffsetColliderShape(this, new CapsuleShape(ScaledRadius, StraightLength(offsetScale)), translation, orientation));
    }

    // A centred capsule that gains an offset gets new shapes; its contacts carry over to them.
    internal override bool UpdateShapes()
    {
        switch (shapes[0])
        {
            // Fails once the capsule gains an offset or its direction leaves Y, and the default
            // then asks for new shapes.
            case CapsuleColliderShape plain when SitsAtBodyOrigin(center, Turn):
                plain.Radius = ScaledRadius;
                plain.Length = StraightLength(offsetScale);
                return true;
            // Has no guard, as a wrapped capsule can take any placement; one that returns to the
            // origin stays wrapped.
            case OffsetColliderShape offset:
                var capsule = (CapsuleShape)offset.OriginalShape;
                capsule.Radius = ScaledRadius;
                capsule.Length = StraightLength(offsetScale);
                PlaceOnBody(center, Turn, out var translation, out var orientation);
                offset.Translation = translation;
                offset.Transformation = orientation;
                return true;
            default:
                return false;
        }
    }

    internal override Bounds ComputeBounds()
    {
        var (bottom, top) = WorldEnds;
        var r = new Vector3(WorldRadius);
        // Rotation can put either end lower on any axis, so the corners are sorted per component
        // before the radius widens them.
        return Bounds.FromMinMax(Vector3.Min(bottom, top) - r, Vector3.Max(bottom, top) + r);
    }
}
