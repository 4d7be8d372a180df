using Engine;

namespace Game.Weapons;

/// <summary>A pooled projectile was spawned, aimed at <paramref name="target"/>.</summary>
public delegate void LaunchedMissile(Vector3 target, Transform missile_T);
