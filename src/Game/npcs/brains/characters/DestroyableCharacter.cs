using Engine;
using Engine.Physics;
using Game.Core;

namespace Game.Npcs.Brains;

/// <summary>A character that is only hurt and broken, never moved: a pod, a crate with a brain.</summary>
public class DestroyableCharacter : Character, IDamageable
{
    public AIBrain _AIBrain;

    public virtual void ApplyDamage(float damage) => ProcessDamage(damage);

    public virtual void ApplyDamage(float damage, Transform attacker, bool isMeleeAttack) => ProcessDamage(damage);

    public virtual void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform attacker, bool isPlayer, bool isExplosion,
        Rigidbody hitBody, float bodyForce) => ProcessDamage(damage);

    protected virtual void ProcessDamage(float damage)
    {
        if (LowerHitPoints(damage)) SendToHurtState(_AIBrain);
    }
}
