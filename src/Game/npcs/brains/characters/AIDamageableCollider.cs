using Engine;
using Engine.Physics;
using Game.Core;

namespace Game.Npcs.Brains;

/// <summary>Passes the hits on a child collider of a character on to the character, in the form they came in.</summary>
public class AIDamageableCollider : Behaviour, IDamageable
{
    public Character _character;
    [Transient] public IDamageable damageable;

    protected override void Start()
    {
        if (!_character.IsAlive() && Transform.Parent is not null) _character = Transform.Parent.GetComponent<Character>();
        if (_character.IsAlive()) damageable = _character.GetComponent<IDamageable>();
    }

    public void ApplyDamage(float damage) => damageable?.ApplyDamage(damage);

    public void ApplyDamage(float damage, Transform attacker, bool isMeleeAttack) => damageable?.ApplyDamage(damage, attacker, isMeleeAttack);

    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform attacker, bool isPlayer, bool isExplosion,
        Rigidbody hitBody, float bodyForce) => damageable?.ApplyDamage(damage, attackDir, attackerPos, attacker, isPlayer, isExplosion, hitBody, bodyForce);
}
