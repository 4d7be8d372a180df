using Engine;
using Engine.Physics;
using Game.Core;

namespace Game.Npcs;

/// <summary>An NPC's hit points and the point the player's tackle aims at.</summary>
public class CharacterDamage : Behaviour, IDamageable
{
    public float hitPoints = 100f;
    public bool canBeTackled = true;

    /// <summary>Where a tackle locks on; the NPC's own transform when not set.</summary>
    public Transform tacklePoint;

    protected override void Awake() => tacklePoint ??= Transform;

    public void ApplyDamage(float damage) => hitPoints -= damage;

    public void ApplyDamage(float damage, Transform attacker, bool isMeleeAttack) => hitPoints -= damage;

    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform attacker, bool isPlayer, bool isExplosion,
        Rigidbody hitBody, float bodyForce) => hitPoints -= damage;
}
