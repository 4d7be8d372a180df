namespace Game.Npcs.Brains;

/// <summary>Sides a state-machine character belongs to; a character may bear several.</summary>
[Flags]
public enum Faction
{
    none = 0,
    ally = 1,
    neutral = 2,
    enemy = 4,
    berseker = 8,
}
