using Engine;

namespace Game.Weapons;

/// <summary>An add-on that hears its weapon's shots and swings from its start to its destruction.</summary>
public class WeaponB_weaponFired : Behaviour
{
    public WeaponBehavior wepBeh;

    protected override void Start()
    {
        if (wepBeh is null)
        {
            Log.Warning(Name + ": " + GetType().Name + " has no weapon to listen to", this);
            return;
        }
        wepBeh.weaponFired += FireAction;
        Initialize();
    }

    protected override void OnDestroy()
    {
        if (wepBeh is not null) wepBeh.weaponFired -= FireAction;
        CleanUp();
    }

    public virtual void Initialize() { }

    public virtual void FireAction(bool isFireArm) { }

    public virtual void ResetToDefaults() { }

    public virtual void CleanUp() { }
}
