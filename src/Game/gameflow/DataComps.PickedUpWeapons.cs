using Engine;
using Game.Core;

namespace Game.Gameflow;

public partial class DataComps
{
    /// <summary>When set, a weapon counts as owned only once it is picked up.</summary>
    public bool GiveWeaponWhenPickUp;
    /// <summary>Per heads-up slot, whether a picked-up weapon fills it.</summary>
    public bool[] weaponSlotStatus = Array.Empty<bool>();
    public int nextSlotToEquip;

    /// <summary>A picked-up weapon takes the first free heads-up slot (else the one filled last) and is equipped.</summary>
    public void EquipPickedUpWeapon(int index)
    {
        var inventory = ServiceLocator.playerWeapons;
        var weapon = inventory?.BehaviourAt(index);
        if (weapon is null)
        {
            Log.Warning(Name + ": no weapon " + index + " to put in a slot", this);
            return;
        }
        int free = Array.IndexOf(weaponSlotStatus, false);
        if (free >= 0) nextSlotToEquip = free;
        if (nextSlotToEquip >= 0 && nextSlotToEquip < weaponSlotStatus.Length) weaponSlotStatus[nextSlotToEquip] = true;
        if (nextSlotToEquip >= 0 && nextSlotToEquip < weaponSlotEquippedGun.Length) weaponSlotEquippedGun[nextSlotToEquip] = index;
        if (GiveWeaponWhenPickUp) weapon.haveWeapon = true;
        if (index != inventory.currentWeapon) inventory.EquipWeapon(index);
    }
}
