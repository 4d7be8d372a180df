namespace Game.Weapons;

/// <summary>A beam weapon's charge cell: collected like an ammunition pack.</summary>
public class BeamAmmoPickup : AmmoPickupPack
{
}
