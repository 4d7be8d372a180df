namespace Game.Npcs.Brains;

/// <summary>How a weapon walks through its attack steps.</summary>
public enum EnemyAttackPattern
{
    NONE = 0,
    SINGLE = 1,
    ORDERED = 2,
    RANDOM = 3,
}
