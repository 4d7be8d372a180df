/*
 * Joins the weapon's launchedMissile event at start and leaves it on destruction. Each launch
 * hands over a target and a projectile transform; the projectile's own IMovable is started with
 * the target and speed, and its IDamageDealer is given the weapon's current damage. The cached
 * fields hold the parts of the latest projectile only.
 */
using Engine;
using Game.Core;

namespace Game.Weapons;

/// <summary>Sends each projectile its weapon launches toward the aimed point and arms it with the weapon's damage.</summary>
public class WeaponB_DirectionalMissile : Behaviour
{
    public LayerMask aimingMask = LayerMask.Everything;
    public WeaponBehavior wepBeh;
    public float linearSpeed = 10f;
    public bool missileFetched;
    public int missileIndexToInitialize;
    public bool debugTest;
    public Transform debugTarget;
    public IMovable cachedIMovable;
    public IDamageDealer damageDealer;

    protected override void Start()
    {
        wepBeh ??= GetComponent<WeaponBehavior>();
        if (wepBeh is null)
        {
            Log.Warning(Name + ": the directional missile add-on has no weapon", this);
            return;
        }
        wepBeh.launchedMissile += Launched;
    }

    protected override void OnDestroy()
    {
        if (wepBeh is not null) wepBeh.launchedMissile -= Launched;
    }

    private void Launched(Vector3 target, Transform missile_T)
    {
        if (!missile_T.IsAlive()) return;
        cachedIMovable = missile_T.GetComponent<IMovable>();
        damageDealer = missile_T.GetComponent<IDamageDealer>();
        // Either part may be missing on its own: a projectile without an IMovable is not started
        // but still gets its damage.
        missileFetched = cachedIMovable is not null;
        cachedIMovable?.InitializeMovement(target, linearSpeed);
        if (damageDealer is not null) damageDealer.damageToDeal = wepBeh.damage;
        if (debugTest && debugTarget.IsAlive()) debugTarget.Position = target;
    }
}
