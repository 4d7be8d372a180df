namespace Game.Npcs.Brains;

/// <summary>The kind of animation parameter an action sets.</summary>
public enum AIAnimType
{
    TRIGGER = 0,
    BOOLEAN = 1,
    INTEGER = 2,
    FLOAT = 3,
}
