using Engine;
using Game.Core;

namespace Game.Weapons;

/// <summary>Starts an object's animation on the shots of the kind it is set to.</summary>
public class WeaponB_weaponFired_ObjAnimator : WeaponB_weaponFired
{
    public GameObject activator;
    public IActivator iactivator;
    public bool activatorfound;
    public WeaponFiredActionType fireActionCondition = WeaponFiredActionType.both;

    public override void Initialize()
    {
        iactivator = activator.IsAlive() ? activator.GetComponent<IActivator>() : null;
        activatorfound = iactivator is not null;
        if (!activatorfound) Log.Warning(Name + ": the fire animator has no activator", this);
    }

    public override void FireAction(bool isFireArm)
    {
        if (activatorfound && Matches(fireActionCondition, isFireArm)) iactivator.Activate();
    }

    /// <summary>Whether a shot (true) or swing (false) is of the kind <paramref name="condition"/> reacts to.</summary>
    public static bool Matches(WeaponFiredActionType condition, bool isFireArm) => condition switch
    {
        WeaponFiredActionType.both => true,
        WeaponFiredActionType.fireArm => isFireArm,
        WeaponFiredActionType.melee => !isFireArm,
        _ => false,
    };
}
