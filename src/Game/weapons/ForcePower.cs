namespace Game.Weapons;

/// <summary>The kinds of Force power; only the push and the pull act, the others are carried as data.</summary>
public enum ForcePower
{
    PUSH = 0,
    PULL = 1,
    CHOKE = 2,
    DETECT = 3,
    MEDITATE = 4,
    LIGHTNING = 5,
    FREEZE = 6,
    SLOW = 7,
    MINDCONTROL = 8,
    LOCKOPEN = 9,
}
