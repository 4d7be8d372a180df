/*
 * Runs a coroutine, started on enabling, that adds ammoToRecharge to the weapon's ammo at once and
 * then after each wait.
 */
using System.Collections;
using Engine;

namespace Game.Weapons;

/// <summary>Recharges a beam weapon's reserve in steps while the weapon is out, stopping at the last step below the maximum.</summary>
public class BeamWeaponAutoCharger : Behaviour
{
    public bool startedOnce;
    [Transient] public WaitSeconds rechargeWait;
    public WeaponBehavior wepBeh_ref;
    public float rechargeRate = 1f;
    public int ammoToRecharge = 1;

    protected override void OnEnable()
    {
        if (!startedOnce)
        {
            startedOnce = true;
            // Built on the first enable only, so a later change of rechargeRate does not alter the
            // pace.
            rechargeWait = new WaitSeconds(rechargeRate);
            wepBeh_ref ??= GetComponent<WeaponBehavior>();
        }
        if (wepBeh_ref is null)
        {
            Log.Warning(Name + ": the beam charger has no weapon on its object", this);
            return;
        }
        StartRoutine(Recharge());
    }

    private IEnumerator Recharge()
    {
        while (true)
        {
            // The comparison is strict: with a maximum of 100 and steps of 1, 98 becomes 99 and 99
            // stays. The loop keeps running, so charging resumes once ammo drops.
            if (wepBeh_ref.ammo + ammoToRecharge < wepBeh_ref.maxAmmo) wepBeh_ref.ammo += ammoToRecharge;
            yield return rechargeWait;
            if (!GameObject.ActiveInHierarchy) yield break;
        }
    }
}
