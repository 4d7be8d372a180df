using Engine;

namespace Game.Npcs.Brains;

/// <summary>
/// Turns the character toward the brain's target until the facing is close enough (a dot product, not an angle)
/// and puts the brain's aim point on the target.
/// </summary>
public class AILookAtTarget : AIAction
{
    /// <summary>Dot product of facing and direction to the target at or above which no turn is made.</summary>
    public float idealLookAngle;

    /// <summary>Share of the remaining turn made per second.</summary>
    public float rotationSpeed;
    public float targetDotProduct;

    public override void PerformAction()
    {
        var target = _brain.IsAlive() ? _brain.Target : null;
        if (!target.IsAlive() || !_character.IsAlive()) return;
        RotateTowardsTarget();
        if (_brain.aimingTarget.IsAlive()) _brain.aimingTarget.AimTarget(true);
    }

    public void RotateTowardsTarget()
    {
        var t = _character.Transform;
        var toTarget = _brain.Target.Position - t.Position;
        float length = toTarget.Length();
        var direction = length > 0.00001f ? toTarget / length : Vector3.Zero;
        targetDotProduct = Vector3.Dot(direction, t.Forward);
        if (targetDotProduct >= idealLookAngle) return;
        var flat = new Vector3(direction.X, 0f, direction.Z);
        if (flat.LengthSquared() < 1e-10f) return;
        var goal = Rotation.LookRotation(flat);
        t.Rotation = Rotation.Slerp(t.Rotation, goal, rotationSpeed * Time.DeltaTime);
    }
}
