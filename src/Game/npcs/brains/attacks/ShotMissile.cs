using Engine;

namespace Game.Npcs.Brains;

/// <summary>Raised by a shooting action with the weapon and where the target stood at that moment.</summary>
public delegate void ShotMissile(AIWeapon weapon, Vector3 targetPosition);
