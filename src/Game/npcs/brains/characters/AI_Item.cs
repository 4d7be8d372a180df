using Engine;
using Engine.Rendering;

namespace Game.Npcs.Brains;

/// <summary>An item a character can carry: its names, icon, templates and where it is worn. A data asset.</summary>
public class AI_Item
{
    public int itemId;
    public string itemName = string.Empty;
    public string displayName = string.Empty;
    public Sprite icon;
    public GameObject item_Prefab;

    /// <summary>The model put into a socket.</summary>
    public GameObject equippable_Prefab;
    public WeaponEquipType weaponEquipType;
    public WeaponEquipSide weaponEquipSide;
}
