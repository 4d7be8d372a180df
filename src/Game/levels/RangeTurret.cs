/*
 * Each launch takes a missile from the shared pool at the muzzle, or at the turret itself without
 * one, starts its movement and then gives it the target to follow.
 */
using Engine;
using Game.Core;
using Game.Templates;
using Game.Weapons;

namespace Game.Levels;

/// <summary>A range turret: every few seconds it launches a homing missile from its pool after its target.</summary>
public sealed class RangeTurret : Behaviour
{
    public Transform target;
    public float interval = 6f;
    public float speed = 9f;
    public int poolIndex = WeaponPools.HomingMissiles;
    public Transform muzzle;
    private float next = 2f;

    protected override void Update()
    {
        if (Time.TimeSinceLevelLoad < next || !target.IsAlive() || !QuibObjectPool.instance.IsAlive()) return;
        // Moves on before the spawn, so a null or unsuitable copy costs a whole interval instead
        // of a retry every frame.
        next = Time.TimeSinceLevelLoad + interval;
        var from = muzzle.IsAlive() ? muzzle : Transform;
        var copy = QuibObjectPool.instance.SpawnPooledObj(poolIndex, from.Position, from.Rotation);
        if (copy?.GetComponent<IMovable>() is not { } missile) return;
        missile.InitializeMovement(target.Position, speed);
        missile.FollowConstantly(target, speed);
    }
}
