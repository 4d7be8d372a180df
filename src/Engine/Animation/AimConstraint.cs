namespace Engine.Animation;

/// <summary>
/// Turns its object so that <see cref="AimAxis"/> (local) points at <see cref="Target"/>, blended over the
/// animated pose by its own weight times its rig's. Runs after every pose of the frame was written; when nothing
/// animated the object since, it starts again from the rotation it found, so weights below 1 do not creep.
/// </summary>
public sealed class AimConstraint : Behaviour, IConstraint
{
    private float weight = 1f;
    [Transient] private bool hasWritten;
    [Transient] private Quaternion written;
    [Transient] private Quaternion unconstrained;

    public Rig Rig { get; set; }
    public Transform Target { get; set; }
    public Vector3 AimAxis { get; set; } = Vector3.UnitZ;

    public float Weight
    {
        get => weight;
        set => weight = Math.Clamp(value, 0f, 1f);
    }

    protected override void OnEnable() => AnimationSystem.Add(this);

    protected override void OnDisable()
    {
        AnimationSystem.Remove(this);
        if (hasWritten && Transform.LocalRotation == written) Transform.LocalRotation = unconstrained;
        hasWritten = false;
    }

    void IConstraint.Solve()
    {
        var t = Transform;
        var local = t.LocalRotation;
        if (!hasWritten || local != written) unconstrained = local;
        float w = weight * (Rig.IsAlive() ? Rig.Weight : 1f);
        if (!Target.IsAlive() || w <= 0f)
        {
            if (hasWritten && local == written) t.LocalRotation = unconstrained;
            hasWritten = false;
            return;
        }
        t.LocalRotation = unconstrained;
        var toTarget = Target.Position - t.Position;
        if (toTarget.LengthSquared() < 1e-10f) return;
        var current = t.Rotation;
        var axisNow = current.Rotate(AimAxis);
        var aimed = Engine.Rotation.FromToRotation(axisNow, toTarget) * current;
        t.Rotation = Quaternion.Slerp(current, aimed, w);
        written = t.LocalRotation;
        hasWritten = true;
    }
}
