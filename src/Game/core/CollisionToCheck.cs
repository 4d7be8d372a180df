namespace Game.Core;

/// <summary>Which contact phases a collision relay evaluates.</summary>
[Flags]
public enum CollisionToCheck
{
    enter = 1,
    stay = 2,
    exit = 4,
    All = 7,
}
