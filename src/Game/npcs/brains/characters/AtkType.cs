namespace Game.Npcs.Brains;

/// <summary>The kind of an attack, which picks its animation.</summary>
public enum AtkType
{
    regular = 0,
    special1 = 1,
    special2 = 2,
    jumpRegular = 3,
    jumpSpecial = 4,
    magical = 5,
    Area = 6,
    Screen = 7,
    Self = 8,
    Simple = 9,
}
