namespace Game.Npcs.Brains;

/// <summary>How a hit hurts; some kinds cancel an attack.</summary>
public enum HurtType
{
    none = 0,
    regular = 1,
    hard = 2,
    knockedUp = 3,
    whileAir = 4,
    whileKnockedDown = 5,
    dizzy = 6,
    choked = 7,
    choking = 8,
    frozen = 9,
    burning = 10,
    blasted = 11,
}
