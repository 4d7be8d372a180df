namespace Game.Npcs;

/// <summary>The label of a loot entry (not read).</summary>
public enum WeaponsAndAmmoToSpawn
{
    Ak47 = 0,
    Ak47Ammo = 1,
    M4 = 2,
    M4ammo = 3,
    M1911 = 4,
    M1911Ammo = 5,
    Mp5 = 6,
    Mp5Ammo = 7,
    Shotgun = 8,
    ShotgunAmmo = 9,
    Sniper = 10,
    SniperAmmo = 11,
}
