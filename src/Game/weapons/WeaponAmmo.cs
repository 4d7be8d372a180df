namespace Game.Weapons;

/// <summary>The kinds of ammunition a modular weapon takes.</summary>
public enum WeaponAmmo { Pistol = 0, SMG = 1, Assault = 2, Arrow = 3, Rocket = 4, Grenade = 5, Sniper = 6 }
