namespace Game.Weapons;

/// <summary>How the Force button casts a power.</summary>
public enum PowerInput
{
    /// <summary>Cast on release of the Force button.</summary>
    ONCE = 0,
    HELD = 1,
}
