using Engine;
using Engine.Physics;
using Game.Core;

namespace Game.Player;

/// <summary>The leaning upper body's collider: every hit on it is plain damage to the player.</summary>
public class LeanColliderDamage : Behaviour, IDamageable
{
    public FPSPlayer FPSPlayerComponent;

    protected override void Start() => FPSPlayerComponent = ServiceLocator.fpsPlayer;

    public void ApplyDamage(float damage) => FPSPlayerComponent?.ApplyDamage(damage);

    public void ApplyDamage(float damage, Transform attacker, bool isMeleeAttack) => ApplyDamage(damage);

    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform attacker, bool isPlayer,
        bool isExplosion, Rigidbody hitBody, float bodyForce) => ApplyDamage(damage);
}
