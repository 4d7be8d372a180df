using Engine;
using Engine.Physics;
using Game.Core;

namespace Game.Npcs.Bosses;

/// <summary>A hit zone of the tank: the rider's body takes more, armour less; every damage form counts the same.</summary>
public class TankFatLadyDamagePart : Behaviour, IDamageable
{
    public float damageReduction;
    public float dam;
    public TankFatLady tankfatLady;
    public bool isFatLadybody;
    public float damageAmplification;

    public void ApplyDamage(float damage) => ReceiveDamage(damage);

    public void ApplyDamage(float damage, Transform attacker, bool isMeleeAttack) => ReceiveDamage(damage);

    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform attacker, bool isPlayer, bool isExplosion,
        Rigidbody hitBody, float bodyForce) => ReceiveDamage(damage);

    public void ReceiveDamage(float damage)
    {
        if (isFatLadybody)
        {
            Log.Info("Woman damaged ", GameObject);
            dam = Scaled(damage, damageAmplification, true);
        }
        else dam = Scaled(damage, damageReduction, false);
        tankfatLady?.TakeDamage(dam, isFatLadybody);
    }

    /// <summary>The body's amplification adds its percentage; armour's reduction takes its percentage off.</summary>
    public static float Scaled(float damage, float percent, bool isBody) =>
        isBody ? damage * (1f + percent / 100f) : damage * (1f - percent / 100f);
}
