namespace Game.Weapons;

/// <summary>A magazine reload began.</summary>
public delegate void WeaponReloading();
