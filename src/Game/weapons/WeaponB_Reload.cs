/*
 * Ties a reload handler to a weapon: Start subscribes the virtual FireAction and then calls
 * Initialize, and OnDestroy unsubscribes and calls CleanUp, so a subclass overrides these hooks
 * and leaves the wiring alone.
 */
using Engine;

namespace Game.Weapons;

/// <summary>An add-on that hears its weapon's magazine reloads from its start to its destruction.</summary>
public class WeaponB_Reload : Behaviour
{
    public WeaponBehavior wepBeh;

    protected override void Start()
    {
        if (wepBeh is null)
        {
            Log.Warning(Name + ": " + GetType().Name + " has no weapon to listen to", this);
            return;
        }
        wepBeh.weaponReloading += FireAction;
        Initialize();
    }

    protected override void OnDestroy()
    {
        if (wepBeh is not null) wepBeh.weaponReloading -= FireAction;
        // Runs even if Start found no weapon and so never called Initialize.
        CleanUp();
    }

    public virtual void Initialize() { }

    public virtual void FireAction() { }

    public virtual void ResetToDefaults() { }

    public virtual void CleanUp() { }
}
