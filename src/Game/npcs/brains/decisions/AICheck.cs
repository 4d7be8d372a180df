namespace Game.Npcs.Brains;

/// <summary>How a combination joins its decisions.</summary>
public enum AICheck
{
    AND = 1,
    OR = 2,
}
