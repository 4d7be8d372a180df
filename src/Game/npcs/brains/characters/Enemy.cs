using Engine;
using Engine.Physics;
using Game.Core;

namespace Game.Npcs.Brains;

/// <summary>
/// A state-machine enemy: every damage form lowers its hit points and sends its brain to the hurt state, and each
/// frame it works out which side of it its navigation destination lies on.
/// </summary>
public class Enemy : Character, IDamageable
{
    public AIBrain _AIBrain;
    public Action<float> enemyDamaged;

    protected override void Update()
    {
        ImmunityCountdown();
        IsGrounded();
        WalkDirection();
    }

    /// <summary>A fixed creature (no agent) has no destination to turn toward.</summary>
    private void WalkDirection()
    {
        if (!agent.IsAlive()) return;
        var toDestination = agent.Destination - Transform.Position;
        if (toDestination.LengthSquared() < 0.01f) return;
        float length = toDestination.Length();
        var direction = length > 0.00001f ? toDestination / length : Vector3.Zero;
        directionCrossProduct = Vector3.Cross(direction, Transform.Forward);
        currentWalkDirection = directionCrossProduct.Y;
    }

    public virtual void ApplyDamage(float damage) => ProcessDamage(damage);

    public virtual void ApplyDamage(float damage, Transform attacker, bool isMeleeAttack) => ProcessDamage(damage);

    public virtual void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform attacker, bool isPlayer, bool isExplosion,
        Rigidbody hitBody, float bodyForce) => ProcessDamage(damage);

    protected virtual void ProcessDamage(float damage)
    {
        if (!LowerHitPoints(damage)) return;
        enemyDamaged?.Invoke(damage);
        SendToHurtState(_AIBrain);
    }
}
