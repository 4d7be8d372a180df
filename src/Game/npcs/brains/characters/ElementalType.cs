namespace Game.Npcs.Brains;

/// <summary>The element of an attack skill.</summary>
public enum ElementalType
{
    None = 1,
    Fire = 3,
    Water = 4,
    Electric = 5,
    Ground = 6,
    Ice = 7,
    Nature = 8,
    Poison = 9,
    Dark = 10,
    Light = 12,
}
