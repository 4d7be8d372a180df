/*
 * Hits arrive at the long ApplyDamage, which hands them to DamageCalculations. That finds the
 * NPC's CharacterDamage through AIComponent, lets it take the damage, then reads its hit points
 * back to decide whether this hit was the kill that earns the headshot effects. Separately,
 * collisions with the parts of an NPC whose AI is switched off are turned off pair by pair.
 */
using Engine;
using Engine.Audio;
using Engine.Physics;
using Game.Core;

namespace Game.Npcs;

/// <summary>
/// One body-part collider of an NPC: scales the player's hits by the part, stuns on heavy ones, plays the
/// headshot sound on a close killing hit, and passes the damage to the NPC's <see cref="CharacterDamage"/>.
/// </summary>
public class LocationDamage : Behaviour, IDamageable
{
    public const string MissingBrain =
        "<color=red>LocationDamage:</color> NPC body part hit without reference to its main AI script component, please set reference in inspector.";

    public AI AIComponent;
    public float damageMultiplier = 1f;
    public float damageForce = 2.75f;
    public DamagedBodyPart bodyPart = DamagedBodyPart.None;
    public AudioClip headShot;
    private bool headShotState;
    public float sloMoKillChance;
    public float sloMoTime = 0.9f;
    public Transform myTransform;
    public Rigidbody thisRigidBody;

    protected override void OnEnable()
    {
        myTransform = Transform;
        // Re-enabling the part lets its headshot sound play again.
        headShotState = false;
        thisRigidBody = GetComponent<Rigidbody>();
    }

    public void ApplyDamage(float damage)
    {
    }

    public void ApplyDamage(float damage, Transform attacker, bool isMeleeAttack)
    {
    }

    /// <summary>
    /// The caller's hitBody and bodyForce go unused: the part passes on its own rigidbody and
    /// damageForce instead.
    /// </summary>
    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform attacker, bool isPlayer, bool isExplosion,
        Rigidbody hitBody, float bodyForce) => DamageCalculations(damage, attackDir, attackerPos, attacker, isPlayer, isExplosion, true);

    public void DamageCalculations(float damage, Vector3 attackDir, Vector3 attackerPos, Transform attacker, bool isPlayer, bool isExplosion, bool knockback)
    {
        var character = AIComponent?.CharacterDamageComponent ?? AIComponent?.GetComponent<CharacterDamage>();
        if (AIComponent is null || character is null)
        {
            Log.Info(MissingBrain, GameObject);
            return;
        }
        // Hits from anyone but the player go through unscaled and skip the part record, the stun
        // and the headshot effects.
        if (!isPlayer)
        {
            character.ApplyDamage(damage, attackDir, attackerPos, attacker, false, isExplosion, thisRigidBody, damageForce);
            return;
        }
        // Must be read before ApplyDamage, which may bring the hit points to zero; afterwards a
        // fresh kill and an old corpse look the same.
        bool wasAlive = character.hitPoints > 0f;
        character.ApplyDamage(damageMultiplier * damage, attackDir, attackerPos, attacker, true, isExplosion, thisRigidBody, damageForce);
        // Written once ApplyDamage has returned, so code running inside that call still sees the
        // earlier value.
        character.lastDamagedPart = bodyPart;
        // Tests the damage before scaling: 8 on a part with multiplier 2 takes 16 hit points but
        // does not stun.
        if (damage > 10f && knockback) AIComponent.Stun(0.66f);
        // Only the hit that kills: one on a body already dead is none.
        if (headShot is null || headShotState || !wasAlive || character.hitPoints > 0f || isExplosion
            || Vector3.Distance(myTransform.Position, attackerPos) >= 15f) return;
        // Having a clip assigned is what makes a part count here; bodyPart is not consulted.
        PlayAudioAtPos.PlayClipAt(headShot, myTransform.Position, 1f, 0f, 1f, 1f, 500f);
        if (sloMoKillChance >= Random.Value) CharacterDamage.SlowMotion(sloMoTime);
        headShotState = true;
    }

    // A live NPC's parts stop colliding with a dead one's.
    protected override void OnCollisionEnter(Collision collision)
    {
        // A disabled or inactive AI is the sign of a dead NPC, so this side must be active and the
        // other not.
        if (AIComponent is null || !AIComponent.IsActiveAndEnabled) return;
        var other = collision.Collider?.GetComponent<LocationDamage>();
        if (other?.AIComponent is null || other.AIComponent.IsActiveAndEnabled) return;
        if (collision.ThisCollider is not null) Physics.IgnoreCollision(collision.ThisCollider, collision.Collider);
    }
}
