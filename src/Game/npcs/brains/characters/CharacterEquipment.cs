using Engine;

namespace Game.Npcs.Brains;

/// <summary>A character's equipment and weapon sockets and the weapons it holds.</summary>
[Serializable]
public class CharacterEquipment
{
    private const string AlreadyAssigned = "AIEquipment_Ref already assigned ";

    public List<AIEquipment_Ref> equipmentReference = new();
    public List<AIWeapon_Ref> weaponEquipReference = new();
    [Transient] public Queue<AIWeapon> lastAttackingWeapon = new();
    public AIWeapon equippedWeapon_A;
    public AIWeapon equippedWeapon_B;
    public AIWeapon equippedWeapon_C;

    /// <summary>Makes the lists and queue a copied or hand-made record may lack.</summary>
    public void EnsureLists()
    {
        equipmentReference ??= new();
        weaponEquipReference ??= new();
        lastAttackingWeapon ??= new();
    }

    public void AddAIEquipmentRef(AIEquipment_Ref reference)
    {
        EnsureLists();
        if (equipmentReference.Contains(reference)) Log.Warning(AlreadyAssigned + reference.name, reference);
        else equipmentReference.Add(reference);
    }

    public void ADD_AIWeaponRef(AIWeapon_Ref reference)
    {
        EnsureLists();
        if (weaponEquipReference.Contains(reference)) Log.Warning(AlreadyAssigned + reference.name, reference);
        else weaponEquipReference.Add(reference);
    }

    /// <summary>True when the weapon needs no socket or a socket of its type and side takes it.</summary>
    public bool TryEquippingWeapon(AIWeapon weapon)
    {
        if (weapon is null) return false;
        if (weapon.weaponEquipType == WeaponEquipType.UNNASIGNED) return true;
        if (weapon.equippable_Prefab is null) return false;
        EnsureLists();
        for (int i = 0; i < weaponEquipReference.Count; i++)
            if (weaponEquipReference[i].IsAlive() && weaponEquipReference[i].EquipNewWeapon(weapon)) return true;
        return false;
    }
}
