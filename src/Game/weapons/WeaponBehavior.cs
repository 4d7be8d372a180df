using Engine;

namespace Game.Weapons;

/// <summary>One weapon's fire, reload, aim and melee cycle.</summary>
public partial class WeaponBehavior : Behaviour
{
    public bool canZoom = true;
    public bool canJumpZoom;

    /// <summary>An offhand strike is running.</summary>
    public bool meleeActive;

    /// <summary>Starts a reload when one can start; true when it did.</summary>
    public virtual bool CheckForReload() => false;
}
