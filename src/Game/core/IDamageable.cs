using Engine;
using Engine.Physics;

namespace Game.Core;

/// <summary>
/// Everything that can be hurt. Each implementer decides which forms act; attackers pick the form by the physics
/// layer of the collider they hit.
/// </summary>
public interface IDamageable
{
    /// <summary>Plain damage.</summary>
    void ApplyDamage(float damage);

    /// <summary>Damage with the attacker and whether it was a melee strike.</summary>
    void ApplyDamage(float damage, Transform attacker, bool isMeleeAttack);

    /// <summary>
    /// Damage with the attack's direction, the attacker's position and transform, whether the attacker is the player,
    /// whether it comes from an explosion, the body that was hit (null when none) and the force to push it with.
    /// </summary>
    void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform attacker, bool isPlayer, bool isExplosion,
        Rigidbody hitBody, float bodyForce);
}
