namespace Game.Npcs.Brains;

/// <summary>Which side an item is worn on.</summary>
public enum WeaponEquipSide
{
    NONE = 1,
    LEFT = 2,
    RIGHT = 4,
    Any = 6,
}
