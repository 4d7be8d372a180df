namespace Game.Npcs.Brains;

/// <summary>The character values a brain can compare.</summary>
public enum CharacterStat
{
    HP = 0,
    HEIGHT = 1,
}
