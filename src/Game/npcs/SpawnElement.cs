using Engine;

namespace Game.Npcs;

/// <summary>One entry of a loot table: what it is and the object template dropped.</summary>
public sealed class SpawnElement
{
    public WeaponsAndAmmoToSpawn type;
    public GameObject item;
}
