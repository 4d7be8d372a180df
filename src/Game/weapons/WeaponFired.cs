namespace Game.Weapons;

/// <summary>A shot left (<paramref name="fireArm"/> true) or a left-hand swing or offhand strike began (false).</summary>
public delegate void WeaponFired(bool fireArm);
