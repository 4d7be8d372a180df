namespace Game.Npcs;

/// <summary>Which side of a facing a target must be on.</summary>
public enum TargetDirection
{
    FRONT = 1,
    BACK = 2,
    BOTH = 3,
}
