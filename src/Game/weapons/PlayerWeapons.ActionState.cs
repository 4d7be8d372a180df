namespace Game.Weapons;

public partial class PlayerWeapons
{
    /// <summary>Behaviour of the held weapon.</summary>
    public WeaponBehavior CurrentWeaponBehaviorComponent;

    /// <summary>Index in the weapon order of the held weapon.</summary>
    public int currentWeapon;

    /// <summary>Index of the offhand grenade.</summary>
    public int grenadeWeapon;

    /// <summary>The offhand grenade has been thrown: the inventory goes back to the weapon held before it.</summary>
    public bool grenadeThrownState;
    public bool offhandThrowActive;
    public bool pullGrenadeState;
}
