using Engine;
using Engine.Physics;
using Game.Core;
using Game.Player;

namespace Game.World;

/// <summary>
/// A volume that hurts what stands in it, one hit per <see cref="delay"/>. The zone keeps one timer for everyone
/// inside, so with several targets only the first reported after the wait is hurt.
/// </summary>
public class DamageZone : Behaviour
{
    public float damage = 1f;
    public float delay = 1.75f;
    /// <summary>No further damage before this game time.</summary>
    public float damageTime;
    public FPSPlayer FPSPlayerComponent;

    protected override void Start() => FPSPlayerComponent = ServiceLocator.fpsPlayer;

    protected override void OnTriggerStay(Collider other)
    {
        if (Time.TimeSinceStart <= damageTime || !other.GameObject.TryGetComponent<IDamageable>(out var target)) return;
        target.ApplyDamage(damage);
        damageTime = Time.TimeSinceStart + delay;
    }
}
