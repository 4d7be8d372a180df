namespace Game.Npcs.Brains;

/// <summary>Where an item is worn.</summary>
public enum WeaponEquipType
{
    UNNASIGNED = 0,
    Helmet = 1,
    hand = 2,
    TAIL = 3,
}
