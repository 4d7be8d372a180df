using Engine;

namespace Game.Weapons;

/// <summary>One weapon's fire, reload, aim and melee cycle.</summary>
public partial class WeaponBehavior : Behaviour
{
    /// <summary>The player owns this weapon.</summary>
    public bool haveWeapon;

    /// <summary>The weapon's icon on the radial weapon panel.</summary>
    public Engine.Rendering.Sprite weaponIcon;

    public bool canZoom = true;
    public bool canJumpZoom;

    /// <summary>An offhand strike is running.</summary>
    public bool meleeActive;

    /// <summary>Starts a reload when one can start; true when it did.</summary>
    public virtual bool CheckForReload() => false;
}
