using Engine;
using Game.Core;

namespace Game.Weapons;

/// <summary>The player's weapon inventory.</summary>
public partial class PlayerWeapons : Behaviour
{
    /// <summary>A switch between weapons is under way.</summary>
    public bool switching;

    /// <summary>Muzzle-flash colour under water, set by the water zone the camera is in.</summary>
    public Color waterMuzzleFlashColor = new(1f, 1f, 1f, 1f);

    /// <summary>Every weapon object; the index is the weapon number, entry 0 the empty hands.</summary>
    public List<GameObject> weaponOrder = new();

    protected override void Awake() => ServiceLocator.playerWeapons = this;

    /// <summary>Takes the weapon in hand; a number outside the order is refused with a warning.</summary>
    public void EquipWeapon(int index)
    {
        if (index < 0 || index >= weaponOrder.Count)
        {
            Log.Warning(Name + ": no weapon number " + index.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".", this);
            return;
        }
        currentWeapon = index;
    }
}
