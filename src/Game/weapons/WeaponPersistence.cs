namespace Game.Weapons;

/// <summary>What a picked-up gun records in the saved keys.</summary>
[Flags]
public enum WeaponPersistence
{
    customizationIndexUnlocked = 1,
    hasAcquired = 2,
}
