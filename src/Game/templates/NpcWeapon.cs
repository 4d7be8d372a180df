namespace Game.Templates;

/// <summary>What an NPC from the templates fights with.</summary>
public enum NpcWeapon
{
    /// <summary>Bursts of 3 to 5 shots, 6 damage each.</summary>
    Rifle,
    /// <summary>Single shots of 20 from 45 m.</summary>
    SniperRifle,
    /// <summary>A bite at arm's length.</summary>
    Bite,
}
