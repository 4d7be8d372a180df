namespace Engine.Physics;

/// <summary>
/// A spring that pulls the two anchors together once they are more than <see cref="MaxDistance"/> apart (and
/// apart once closer than <see cref="MinDistance"/>): force = spring × stretch + damper × stretching speed.
/// Used to carry loose objects from a kinematic holder.
/// </summary>
public sealed class SpringJoint : Joint
{
    private float spring = 10f;
    private float damper = 0.2f;
    private float minDistance;
    private float maxDistance;

    public float Spring { get => spring; set => spring = MathF.Max(0f, value); }
    public float Damper { get => damper; set => damper = MathF.Max(0f, value); }
    public float MinDistance { get => minDistance; set => minDistance = MathF.Max(0f, value); }
    public float MaxDistance { get => maxDistance; set => maxDistance = MathF.Max(0f, value); }

    /// <summary>The anchors' current distance.</summary>
    public float CurrentDistance => Vector3.Distance(WorldAnchor, WorldConnectedAnchor);

    internal override void PhysicsStep(float stepTime)
    {
        var own = OwnBody;
        var other = ConnectedBody;
        if (own?.body is null || (other is not null && other.body is null)) return;
        var from = WorldAnchor;
        var to = WorldConnectedAnchor;
        var offset = to - from;
        float distance = offset.Length();
        float stretch = distance > maxDistance ? distance - maxDistance : distance < minDistance ? distance - minDistance : 0f;
        if (stretch == 0f || distance < 1e-6f) return;
        var direction = offset / distance;
        var relative = (other?.GetPointVelocity(to) ?? Vector3.Zero) - own.GetPointVelocity(from);
        float force = spring * stretch + damper * Vector3.Dot(relative, direction);
        var impulse = direction * (force * stepTime);
        own.AddForceAtPosition(impulse, from, ForceMode.Impulse);
        other?.AddForceAtPosition(-impulse, to, ForceMode.Impulse);
    }
}
