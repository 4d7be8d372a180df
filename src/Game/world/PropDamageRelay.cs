using Engine;
using Engine.Physics;
using Game.Core;

namespace Game.World;

/// <summary>
/// A second collider of a prop on another layer, passing its hits to the prop above it: shots and blasts reach
/// different layers, so a barrel or crate wears one collider for each.
/// </summary>
public class PropDamageRelay : Behaviour, IDamageable
{
    [Transient] private IDamageable owner;

    /// <summary>The prop this collider belongs to: the first damage receiver above it.</summary>
    public IDamageable Owner => owner ??= Transform.Parent?.GetComponentInParent<IDamageable>();

    public GameObject OwnerObject => (Owner as Component)?.GameObject;

    public void ApplyDamage(float damage) => Owner?.ApplyDamage(damage);

    public void ApplyDamage(float damage, Transform attacker, bool isMeleeAttack) => Owner?.ApplyDamage(damage, attacker, isMeleeAttack);

    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform attacker, bool isPlayer, bool isExplosion,
        Rigidbody hitBody, float bodyForce) => Owner?.ApplyDamage(damage, attackDir, attackerPos, attacker, isPlayer, isExplosion, hitBody, bodyForce);
}
