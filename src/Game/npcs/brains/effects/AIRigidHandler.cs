using Engine;
using Engine.Physics;
using Game.Core;
using Game.World;

namespace Game.Npcs.Brains;

/// <summary>
/// A loose body part: kinematic until a hit or its collection releases it, then it falls for good. With
/// <see cref="enableAttachedRigidsWhenHit"/> it stays put and passes hits to the character instead.
/// </summary>
public class AIRigidHandler : Behaviour, IDamageable
{
    public AIBrain _AIBrain;
    public AIRigidHandlersCollection aIRigidHandlersCollection;
    public Rigidbody rigid;
    public bool enableAttachedRigidsWhenHit;
    public bool addForceOnHit;
    /// <summary>Throws the part once it falls; kept off until then.</summary>
    public AddForceRBody addForceRBody;
    public bool alreadyEnabled;

    protected override void Start()
    {
        if (addForceRBody.IsAlive()) addForceRBody.Enabled = false;
    }

    public void DisableGravity()
    {
        if (!rigid.IsAlive()) return;
        rigid.UseGravity = false;
        rigid.IsKinematic = true;
    }

    public void EnableGravity()
    {
        if (alreadyEnabled) return;
        if (rigid.IsAlive())
        {
            rigid.UseGravity = true;
            rigid.IsKinematic = false;
        }
        if (addForceRBody.IsAlive()) addForceRBody.Enabled = true;
        alreadyEnabled = true;
    }

    public void ApplyDamage(float damage)
    {
        if (Pass(out var character)) character.ApplyDamage(damage);
    }

    public void ApplyDamage(float damage, Transform attacker, bool isMeleeAttack)
    {
        if (Pass(out var character)) character.ApplyDamage(damage, attacker, isMeleeAttack);
    }

    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform attacker, bool isPlayer, bool isExplosion,
        Rigidbody hitBody, float bodyForce)
    {
        if (Pass(out var character)) character.ApplyDamage(damage, attackDir, attackerPos, attacker, isPlayer, isExplosion, hitBody, bodyForce);
    }

    /// <summary>
    /// Whether a hit goes on to the character: not once it is down; only with the attached-parts setting, and then
    /// to the character's own damage form (never to a relay or part on its object); otherwise the part falls.
    /// </summary>
    private bool Pass(out IDamageable character)
    {
        character = null;
        var owner = _AIBrain.IsAlive() ? _AIBrain._character : null;
        if (owner.IsAlive() && owner.current_hp <= 0f) return false;
        character = owner as IDamageable;
        if (character is not null && enableAttachedRigidsWhenHit) return true;
        EnableGravity();
        return false;
    }
}
