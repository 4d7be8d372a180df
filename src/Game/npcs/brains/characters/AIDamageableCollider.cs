using Engine;
using Engine.Physics;
using Game.Core;

namespace Game.Npcs.Brains;

/// <summary>
/// Passes the hits on a child collider of a character on to the character, in the form they came in: to the
/// character's own damage form, so a relay on the character's object never passes a hit to itself.
/// </summary>
public class AIDamageableCollider : Behaviour, IDamageable
{
    public Character _character;
    [Transient] public IDamageable damageable;

    protected override void Start()
    {
        if (!_character.IsAlive() && Transform.Parent is not null) _character = Transform.Parent.GetComponent<Character>();
        damageable = _character.IsAlive() ? _character as IDamageable : null;
    }

    public void ApplyDamage(float damage) => damageable?.ApplyDamage(damage);

    public void ApplyDamage(float damage, Transform attacker, bool isMeleeAttack) => damageable?.ApplyDamage(damage, attacker, isMeleeAttack);

    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform attacker, bool isPlayer, bool isExplosion,
        Rigidbody hitBody, float bodyForce) => damageable?.ApplyDamage(damage, attackDir, attackerPos, attacker, isPlayer, isExplosion, hitBody, bodyForce);
}
