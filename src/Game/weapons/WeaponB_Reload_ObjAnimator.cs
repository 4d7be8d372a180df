/*
 * Looks up an IActivator on the chosen object once, when the base class calls Initialize, and
 * activates it whenever the weapon reports a reload.
 */
using Engine;
using Game.Core;

namespace Game.Weapons;

/// <summary>Starts an object's animation on every reload.</summary>
public class WeaponB_Reload_ObjAnimator : WeaponB_Reload
{
    public GameObject activator;
    public IActivator iactivator;
    public bool activatorfound;

    public override void Initialize()
    {
        iactivator = activator.IsAlive() ? activator.GetComponent<IActivator>() : null;
        // FireAction tests only this flag, so without an activator a reload does nothing here.
        activatorfound = iactivator is not null;
        if (!activatorfound) Log.Warning(Name + ": the reload animator has no activator", this);
    }

    public override void FireAction()
    {
        if (activatorfound) iactivator.Activate();
    }
}
