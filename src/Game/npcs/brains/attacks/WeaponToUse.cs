namespace Game.Npcs.Brains;

/// <summary>Which of the character's three weapons a shooting action fires.</summary>
public enum WeaponToUse
{
    A = 0,
    B = 1,
    C = 2,
}
